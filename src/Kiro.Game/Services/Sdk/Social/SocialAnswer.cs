namespace Kiro.Game;

/// <param name="Raw">The service's answer as JSON.</param>
/// <param name="Error">Null when the request went through.</param>
public sealed record SocialAnswer(string Raw = "", string? Error = null, bool Cancelled = false);
