namespace Kiro.Game;

/// <summary>How the call to fetch ended. What a completed one achieved is in its <see cref="FetchReport"/>.</summary>
public enum FetchEnd
{
    Completed,
    Canceled,
    Faulted,
}
