namespace Kiro.Game;

/// <param name="FetchTimeout">How long a fetch may take before it is cancelled.</param>
public sealed record RemoteConfigSettings(TimeSpan FetchTimeout);
