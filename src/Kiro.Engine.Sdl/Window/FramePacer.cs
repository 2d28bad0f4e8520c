using System.Diagnostics;

namespace Kiro.Engine.Sdl;

/// <summary>Sleeps away what is left of each frame. Where the display does the waiting, nothing is left.</summary>
internal sealed class FramePacer
{
    /// <summary>
    /// A display whose rate is a hair above the target must be the one that sets the pace, or frames would be skipped.
    /// </summary>
    private const double Haste = 1.005;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double due;

    /// <param name="framesPerSecond">Zero or less sets no limit.</param>
    public void Wait(int framesPerSecond)
    {
        var now = clock.Elapsed.TotalSeconds;
        due = Math.Max(now, framesPerSecond > 0 ? due + 1 / (framesPerSecond * Haste) : 0);
        if (due > now)
        {
            SDL_DelayNS((ulong)((due - now) * 1e9));
        }
    }
}
