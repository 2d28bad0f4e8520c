/*
 * Samples frame times in a routine and sorts the resulting rates into three bands. StartCounting
 * clears the flags and starts Count, which closes a window about once a second; CloseWindow then
 * updates the extremes and marks the bands. StopCounting ends the routine and, if asked, sends one
 * event for each flag that is set. The flags and the state field are shared between the public
 * methods and the routine, so state changes take effect only when Count next resumes.
 */
using System.Globalization;
using static Kiro.Game.ProductGameTrackingConst.Event;

namespace Kiro.Game;

/// <summary>
/// Measures the frame rate during a song, second by second, and reports every band that the highest, the lowest and the
/// average rate have been in.
/// </summary>
public sealed class FPSTracking : SingletonMono<FPSTracking>
{
    /// <summary>
    /// Seconds skipped at the start of Count, so frames from just after the start enter neither the
    /// average nor the extremes.
    /// </summary>
    private const float WarmUp = 1f;
    private const float Window = 1f;
    /// <summary>
    /// The bands have inclusive lower ends: 50 is high, 30 up to just under 50 is mid, and anything
    /// under 30 is low.
    /// </summary>
    private const float HighRate = 50f;
    private const float MidRate = 30f;

    private static readonly string[] suffixes = ["Bytes", "KB", "MB", "GB", "TB", "PB"];
    private static readonly Rect OverlayArea = new(10, 150, 300, 150);
    private static readonly GuiStyle OverlayStyle = GuiStyle.Label with { TextColor = Color.Black };

    public bool enableDebug;

    /// <summary>
    /// Flags only accumulate during a run, so several in one row can be true at once. SetFlag
    /// overwrites all nine.
    /// </summary>
    public bool count_highest_fps_high, count_highest_fps_mid, count_highest_fps_low;
    public bool count_lowest_fps_high, count_lowest_fps_mid, count_lowest_fps_low;
    public bool count_avg_fps_high, count_avg_fps_mid, count_avg_fps_low;

    /// <summary>
    /// Filled once in OnCreate and passed unchanged with each frame-rate event.
    /// </summary>
    private readonly Dictionary<string, object?> eventParams = [];
    private State state = State.Started;
    private Routine? counting;

    public enum State
    {
        Started = 0,
        Paused = 1,
        Stoped = 2,
    }

    public float MinFPS { get; set; }

    public float MaxFPS { get; set; }

    /// <summary>
    /// The average over all frames counted since the warm-up, not the mean of the one-second rates.
    /// </summary>
    public float AvgFPS { get; set; }

    public float LastSecondFPS { get; set; }

    /// <summary>The device's memory, in MB.</summary>
    public int TotalMemory { get; set; }

    public long AllocatedMemory { get; set; }

    /// <summary>
    /// Moves up a unit while the next one would round to at least 1. Math.Round takes halves to the
    /// even number, so 512 gives 0.5, rounds to 0 and stays "512.000Bytes", while 513 becomes
    /// "0.501KB". Negative sizes stay in bytes.
    /// </summary>
    public static string FormatSize(long bytes)
    {
        decimal size = bytes;
        var unit = 0;
        while (unit < suffixes.Length - 1 && Math.Round(size / 1024) >= 1)
        {
            size /= 1024;
            unit++;
        }

        return size.ToString("N3", CultureInfo.InvariantCulture) + suffixes[unit];
    }

    public void StartCounting()
    {
        SetFlag(false);
        // The extremes start at opposite ends, so the first closed window replaces both.
        MinFPS = int.MaxValue;
        MaxFPS = int.MinValue;
        state = State.Started;
        // A routine still running from an earlier start would count the same frames again and
        // write to the same properties. The new one starts with empty tallies, as those are locals
        // of Count.
        counting?.Stop();
        counting = StartRoutine(Count());
    }

    /// <summary>
    /// The flags are left set, so a second call with logEvent true reports them again;
    /// StartCounting clears them.
    /// </summary>
    public void StopCounting(bool logEvent)
    {
        state = State.Stoped;
        if (!logEvent)
        {
            return;
        }

        Report(count_highest_fps_high, HIGHEST_FPS_HIGH);
        Report(count_highest_fps_mid, HIGHEST_FPS_MID);
        Report(count_highest_fps_low, HIGHEST_FPS_LOW);
        Report(count_lowest_fps_high, LOWEST_FPS_HIGH);
        Report(count_lowest_fps_mid, LOWEST_FPS_MID);
        Report(count_lowest_fps_low, LOWEST_FPS_LOW);
        Report(count_avg_fps_high, AVG_FPS_HIGH);
        Report(count_avg_fps_mid, AVG_FPS_MID);
        Report(count_avg_fps_low, AVG_FPS_LOW);
    }

    public void PauseCounting() => state = State.Paused;

    /// <summary>
    /// Undoes a pause only. Once Count has seen the stopped state it has ended, and it takes
    /// StartCounting to run it again.
    /// </summary>
    public void ResumeCounting() => state = State.Started;

    public void SetFlag(bool Reset)
    {
        count_highest_fps_high = count_highest_fps_mid = count_highest_fps_low = Reset;
        count_lowest_fps_high = count_lowest_fps_mid = count_lowest_fps_low = Reset;
        count_avg_fps_high = count_avg_fps_mid = count_avg_fps_low = Reset;
    }

    public void SetDebuggable(bool debuggable) => enableDebug = debuggable;

    protected override void OnCreate()
    {
        TotalMemory = Device.MemoryMb;
        eventParams["device_name"] = Device.Model;
        eventParams["device_range"] = DeviceProfile.GetDeviceProfile();
    }

    protected override void OnGui()
    {
        if (enableDebug)
        {
            var text = FormattableString.Invariant($"Min: {MinFPS}\nMax: {MaxFPS}\nAvg: {AvgFPS}\nCurrent: {LastSecondFPS}\n")
                + $"TotalMemory: {TotalMemory}MB\nCurrent profile : {DeviceProfile.GetDeviceProfile()}";
            Gui.Label(OverlayArea, text, OverlayStyle);
        }
    }

    /// <summary>
    /// Uses |= so that a band once reached stays marked. A lowest rate that goes from 55 to 42 to
    /// 20 over three windows sets high, mid and low.
    /// </summary>
    private static void MarkBand(float rate, ref bool high, ref bool mid, ref bool low)
    {
        high |= rate >= HighRate;
        mid |= rate is >= MidRate and < HighRate;
        low |= rate < MidRate;
    }

    private void Report(bool reached, string eventName)
    {
        if (reached)
        {
            AnalyticService.Instance.LogEvent(eventName, eventParams, ANALYTIC_MODULE.FIREBASE);
        }
    }

    private Steps Count()
    {
        FrameTally total = default, window = default;
        yield return Wait.Seconds(WarmUp);
        while (true)
        {
            yield return Wait.Frame;
            if (state == State.Stoped)
            {
                yield break;
            }

            // Paused frames are left out of both tallies, but a half-filled window is kept and
            // carries on after the resume.
            if (state == State.Paused)
            {
                continue;
            }

            total.Add(Clock.Delta);
            window.Add(Clock.Delta);
            AvgFPS = total.Rate;
            // Closes on the frame that reaches the limit, so a window can run over. Three frames
            // of 0.4 s close it at 1.2 s with a rate of 2.5, since the rate divides by the true
            // length.
            if (window.Seconds >= Window)
            {
                CloseWindow(window.Rate);
                window = default;
            }
        }
    }

    private void CloseWindow(float rate)
    {
        // The extremes must be updated before the bands are marked, because MarkBand reads them.
        // AvgFPS was already refreshed by Count for this frame.
        LastSecondFPS = rate;
        MinFPS = Math.Min(MinFPS, rate);
        MaxFPS = Math.Max(MaxFPS, rate);
        MarkBand(MaxFPS, ref count_highest_fps_high, ref count_highest_fps_mid, ref count_highest_fps_low);
        MarkBand(MinFPS, ref count_lowest_fps_high, ref count_lowest_fps_mid, ref count_lowest_fps_low);
        MarkBand(AvgFPS, ref count_avg_fps_high, ref count_avg_fps_mid, ref count_avg_fps_low);
    }
}
