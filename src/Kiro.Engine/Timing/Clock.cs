namespace Kiro.Engine;

/// <summary>Game time, real time and the date. All spans are in seconds.</summary>
public static class Clock
{
    /// <summary>Game time that this frame covers: scaled, never negative, and never clamped after a stall.</summary>
    public static float Delta => (float)World.Current.Clock.Delta;

    /// <summary>Game time since launch, as of this frame. It stands still while the world is held.</summary>
    public static double Time => World.Current.Clock.Time;

    /// <summary>Real time that this frame covers.</summary>
    public static float RealDelta => (float)World.Current.Clock.RealDelta;

    /// <summary>Real time since launch, as of this call.</summary>
    public static double RealTime => World.Current.Clock.RealTime;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => DateTime.SpecifyKind(World.Current.Host.Time.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => World.Current.Host.Time.GetUtcNow().UtcDateTime;

    public static int FrameCount => World.Current.Clock.FrameCount;

    public static float TimeScale
    {
        get => World.Current.Clock.TimeScale;
        set => World.Current.Clock.TimeScale = Math.Max(0, value);
    }

    public static int TargetFrameRate
    {
        get => World.Current.Clock.TargetFrameRate;
        set => World.Current.Clock.TargetFrameRate = value;
    }
}
