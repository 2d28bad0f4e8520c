namespace Kiro.Game;

public enum FetchStatus
{
    NeverFetched,
    Pending,
    Success,
    Throttled,
    Error,
}
