namespace Kiro.Game;

/// <summary>
/// The order of play within a frame. The clock moves first and the notes with it, so that input, spawning and everything
/// else at order 0 sees them as they will be drawn.
/// </summary>
internal static class PlayOrder
{
    public const int Clock = -200;
    public const int Notes = -100;
}
