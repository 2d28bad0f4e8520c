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
    public static void Settle()
    {
        World.Current.Renderer?.Rasters.ReleaseUnusedFor((int)(StaleArtSeconds * Clock.TargetFrameRate));
        World.Current.Host.ReleaseFreeMemory();
    }
}
