namespace Kiro.Engine;

/// <summary>The process's memory, as the system counts it.</summary>
public static class Memory
{
    /// <summary>Art that has not been drawn for this long is not on the screens that a load leads to.</summary>
    private const double StaleArtSeconds = 5;

    private static int StaleArtFrames => (int)(StaleArtSeconds * Clock.TargetFrameRate);

    /// <summary>
    /// Gives back to the system what the last screens have let go of, and the art of screens left a while ago. It may
    /// stop every thread for some milliseconds, so it belongs behind a loading screen or just after a change of screen,
    /// not in play.
    /// </summary>
    public static void Settle() => Release(StaleArtFrames, StaleArtFrames, compactHeap: true);

    /// <inheritdoc cref="Settle()"/>
    /// <param name="keepArtDrawnInLast">Art drawn in so many of the last frames stays.</param>
    /// <param name="keepArtPreparedInLast">
    /// Art prepared in so many of the last frames stays too: a load prepares what comes after it, while what was drawn
    /// as it began, such as an ad that led to it, is not wanted again.
    /// </param>
    public static void Settle(int keepArtDrawnInLast, int keepArtPreparedInLast) =>
        Release(keepArtDrawnInLast, keepArtPreparedInLast, compactHeap: true);

    /// <summary>
    /// Lets go of art, and gives back what is free outside the managed heap. It takes a few milliseconds and stops no
    /// other thread, so it may come in any frame but those of play.
    /// </summary>
    /// <param name="keepArtDrawnInLast">
    /// Art drawn or prepared in so many of the last frames stays, and the rest is rasterised again when it is wanted. A
    /// screen that has covered the one before it for so many frames lets go of all that one's art.
    /// </param>
    public static void ReleaseArt(int keepArtDrawnInLast) => Release(keepArtDrawnInLast, keepArtDrawnInLast, compactHeap: false);

    private static void Release(int keepArtDrawnInLast, int keepArtPreparedInLast, bool compactHeap)
    {
        World.Current.Renderer?.Rasters.ReleaseUnusedFor(keepArtDrawnInLast, keepArtPreparedInLast);
        World.Current.Host.ReleaseFreeMemory(compactHeap);
    }
}
