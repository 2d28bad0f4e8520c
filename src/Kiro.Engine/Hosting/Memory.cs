namespace Kiro.Engine;

/// <summary>The process's memory, as the system counts it.</summary>
public static class Memory
{
    /// <summary>Art that has not been drawn for this long is not on the screens that a load leads to.</summary>
    private const double StaleArtSeconds = 5;

    /// <summary>
    /// Gives back to the system what the last screens have let go of, and the art of screens left a while ago. It may
    /// stop every thread for some milliseconds, so it belongs behind a loading screen or just after a change of screen,
    /// not in play.
    /// </summary>
    public static void Settle() => Settle((int)(StaleArtSeconds * Clock.TargetFrameRate));

    /// <inheritdoc cref="Settle()"/>
    /// <param name="keepArtDrawnInLast">As for <see cref="ReleaseArt"/>.</param>
    public static void Settle(int keepArtDrawnInLast) => Release(keepArtDrawnInLast, compactHeap: true);

    /// <summary>
    /// Lets go of art, and gives back what is free outside the managed heap. It takes a few milliseconds and stops no
    /// other thread, so it may come in any frame but those of play.
    /// </summary>
    /// <param name="keepArtDrawnInLast">
    /// Art drawn or prepared in so many of the last frames stays, and the rest is rasterised again when it is wanted. A
    /// screen that has covered the one before it for so many frames lets go of all that one's art.
    /// </param>
    public static void ReleaseArt(int keepArtDrawnInLast) => Release(keepArtDrawnInLast, compactHeap: false);

    private static void Release(int keepArtDrawnInLast, bool compactHeap)
    {
        World.Current.Renderer?.Rasters.ReleaseUnusedFor(keepArtDrawnInLast);
        World.Current.Host.ReleaseFreeMemory(compactHeap);
    }
}
