namespace Kiro.Engine;

/// <summary>The process's memory, as the system counts it.</summary>
public static class Memory
{
    /// <summary>
    /// Gives back to the system what loading has let go of. It may stop every thread for some milliseconds, so it
    /// belongs behind a loading screen, not in play.
    /// </summary>
    public static void Settle() => World.Current.Host.ReleaseFreeMemory();
}
