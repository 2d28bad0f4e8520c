namespace Kiro.Game;

public enum FetchStatus
{
    NeverFetched,
    Pending,
    Success,
    Throttled,
    Error,

    /// <summary>The server answered, but not with values.</summary>
    Unreadable,
}
