/*
 * Measures the frame rate in a routine that StartCounting begins. Count adds the time of each
 * frame to two tallies: one for the whole run, which gives AvgFPS, and one that restarts after
 * each second, which gives the last, lowest and highest rates. Pausing, resuming and stopping
 * merely set the state field, which the routine looks at once a frame. OnGui shows the figures
 * while enableDebug is set, and LogEvent sends them to analytics.
 */
using System.Globalization;

namespace Kiro.DevTools;

/// <summary>Frame-rate statistics, with an optional overlay and an analytics event.</summary>
public sealed class FPSCounter : SingletonMono<FPSCounter>
{
    private const float WarmUpSeconds = 1;

    private static readonly string[] suffixes = ["Bytes", "KB", "MB", "GB", "TB", "PB"];

    /// <summary>The text is black, so it needs a light ground on our night-time screens.</summary>
    private static readonly GuiStyle Style =
        GuiStyle.Label with { TextColor = Color.Black, Background = Palette.Cream.WithAlpha(0.85f), FontSize = 10 };

    public bool enableDebug;

    private Routine? counting;
    private State state;

    public enum State
    {
        Started = 0,
        Paused = 1,
        Stoped = 2,
    }

    public float MinFPS { get; private set; }

    public float MaxFPS { get; private set; }

    public float AvgFPS { get; private set; }

    public float LastSecondFPS { get; private set; }

    /// <summary>In megabytes.</summary>
    public int TotalMemory { get; private set; }

    public long AllocatedMemory { get; }

    /// <summary>A size moves up a unit once it exceeds 512 of its own. Anything larger than petabytes stays in them.</summary>
    public static string FormatSize(long bytes)
    {
        // Math.Round takes a half to the even number, so 512 bytes (0.5) stay "512.000Bytes",
        // while 513 bytes (0.50098) become "0.501KB".
        var (size, unit) = ((decimal)bytes, 0);
        while (unit < suffixes.Length - 1 && Math.Round(size / 1024) >= 1)
        {
            (size, unit) = (size / 1024, unit + 1);
        }

        return string.Create(CultureInfo.InvariantCulture, $"{size:n3}{suffixes[unit]}");
    }

    public void StartCounting()
    {
        (MinFPS, MaxFPS, state) = (int.MaxValue, int.MinValue, State.Started);
        // Ends a routine that is still running, or two would update the same figures.
        counting?.Stop();
        counting = StartRoutine(Count());
    }

    public void PauseCounting() => state = State.Paused;

    /// <summary>
    /// Lifts a pause. Once the routine has seen Stoped it has ended, and only StartCounting begins
    /// a new one.
    /// </summary>
    public void ResumeCounting() => state = State.Started;

    public void StopCounting(bool logEvent)
    {
        state = State.Stoped;
        if (logEvent)
        {
            LogEvent();
        }
    }

    public void LogEvent() => AnalyticService.Instance.LogEvent(
        "gameplay_fps",
        new()
        {
            ["highest"] = MaxFPS,
            ["lowest"] = MinFPS,
            ["avg"] = AvgFPS,
            ["device_name"] = Device.Model,
            ["profile_range"] = DeviceProfile.GetDeviceProfile(),
        },
        ANALYTIC_MODULE.FIREBASE);

    public void SetDebuggable(bool debuggable) => enableDebug = debuggable;

    protected override void OnCreate() => TotalMemory = Device.MemoryMb;

    protected override void OnGui()
    {
        if (enableDebug)
        {
            Gui.Label(new Rect(0, Gui.Height - 76, 130, 76), string.Create(CultureInfo.InvariantCulture, $"""
                Min: {MinFPS}
                Max: {MaxFPS}
                Avg: {AvgFPS}
                Current: {LastSecondFPS}
                TotalMemory: {TotalMemory}MB
                Current profile : {DeviceProfile.GetDeviceProfile()}
                """), Style);
        }
    }

    private Steps Count()
    {
        FrameTally whole = default, second = default;
        // Frames of the warm-up second enter neither tally.
        yield return Wait.Seconds(WarmUpSeconds);
        while (state != State.Stoped)
        {
            // Paused frames add no time, so a second that was cut short goes on after the pause.
            if (state == State.Started)
            {
                whole.Add(Clock.Delta);
                second.Add(Clock.Delta);
                AvgFPS = whole.Rate;
            }

            // The extremes are rates of whole seconds, so one slow frame is averaged with its
            // neighbours. Until the first second is full, MinFPS and MaxFPS keep the values set by
            // StartCounting.
            if (second.Seconds >= 1)
            {
                LastSecondFPS = second.Rate;
                (MinFPS, MaxFPS) = (Math.Min(MinFPS, second.Rate), Math.Max(MaxFPS, second.Rate));
                second = default;
            }

            yield return Wait.Frame;
        }
    }
}
