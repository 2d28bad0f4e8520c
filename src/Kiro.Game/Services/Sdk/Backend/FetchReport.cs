namespace Kiro.Game;

/// <param name="Status">What became of the last fetch.</param>
/// <param name="Time">When the server last answered with values.</param>
/// <param name="ThrottledUntil">When a server that has turned us away may be asked again.</param>
public sealed record FetchReport(FetchStatus Status, DateTimeOffset Time = default, DateTimeOffset ThrottledUntil = default);
