/*
 * Keeps one world's times: Advance sets the frame's values together, while RealTime is measured
 * from launch at each read and so moves within a frame.
 */
namespace Kiro.Engine;

/// <summary>One world's times; <see cref="Clock"/> explains each.</summary>
internal sealed class FrameClock(TimeProvider wall)
{
    private readonly long launch = wall.GetTimestamp();

    public double Time { get; private set; }

    public double Delta { get; private set; }

    public double RealDelta { get; private set; }

    public double RealTime => wall.GetElapsedTime(launch).TotalSeconds;

    public int FrameCount { get; private set; }

    public float TimeScale { get; set; } = 1;

    public int TargetFrameRate { get; set; } = 60;

    public void Advance(double gameSeconds, double realSeconds)
    {
        // Scaling comes before the sum, so a TimeScale of 0 stops Time but not FrameCount.
        Delta = gameSeconds * TimeScale;
        Time += Delta;
        RealDelta = realSeconds;
        FrameCount++;
    }
}
