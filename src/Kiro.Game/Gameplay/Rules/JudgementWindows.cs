namespace Kiro.Game;

/// <summary>
/// How near its beat a press must be for each judgement. The notes are judged by their distance from the arrow, so the
/// windows are set in world units for one note speed: the Normal speed, which every level in the shipped table has.
/// </summary>
public static class JudgementWindows
{
    /// <summary>World units a second at the Normal difficulty.</summary>
    public const float NormalSpeed = 16;

    public const float SickSeconds = 0.05f;
    public const float GoodSeconds = 0.1f;
    public const float BadSeconds = 0.15f;
}
