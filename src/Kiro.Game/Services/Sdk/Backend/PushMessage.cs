namespace Kiro.Game;

/// <summary>A message from the publisher. Any of its parts may be missing.</summary>
public sealed record PushMessage
{
    public (string Title, string Body)? Notification { get; init; }

    public string From { get; init; } = "";

    public Uri? Link { get; init; }

    public IReadOnlyDictionary<string, string> Data { get; init; } = new Dictionary<string, string>();
}
