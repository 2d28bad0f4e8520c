namespace Kiro.Engine;

/// <summary>
/// Stands in for a phone's vibration motor: it keeps what the motor would be doing. Durations are in milliseconds.
/// </summary>
public static class Haptics
{
    private const long PopMs = 15;
    private const long DefaultMs = 400;

    private static readonly WorldLocal<Motor> State = new(() => new Motor());

    /// <summary>The stand-in takes every request, so callers behave as they do on a phone.</summary>
    public static bool HasVibrator => true;

    public static bool IsInitialized => State.Value.IsInitialized;

    public static bool IsVibrating => Clock.RealTime < State.Value.EndTime;

    public static int PopCount => State.Value.Pops;

    public static int VibrationCount => State.Value.Vibrations;

    /// <summary>The length of the latest vibration, or of one pass through its pattern.</summary>
    public static long LastDurationMs => State.Value.LastDurationMs;

    public static void Initialize()
    {
        State.Value.IsInitialized = true;
        Log.Info("Haptics ready; this machine has no motor, so nothing will be felt.");
    }

    /// <summary>A short tick. It comes with every tap, so it is counted but not logged.</summary>
    public static void Pop()
    {
        State.Value.Pops++;
        State.Value.EndTime = Math.Max(State.Value.EndTime, Clock.RealTime + (PopMs / 1000.0));
    }

    public static void Vibrate(long milliseconds = DefaultMs) => Start(milliseconds, repeats: false);

    /// <param name="pattern">Rests and vibrations by turns.</param>
    /// <param name="repeat">The index to repeat from until <see cref="Cancel"/>, or -1 to play once.</param>
    public static void Vibrate(long[] pattern, int repeat) => Start(pattern.Sum(), repeats: repeat >= 0);

    public static void Cancel() => State.Value.EndTime = 0;

    private static void Start(long milliseconds, bool repeats)
    {
        var motor = State.Value;
        motor.Vibrations++;
        motor.LastDurationMs = milliseconds;
        motor.EndTime = repeats ? double.PositiveInfinity : Clock.RealTime + (milliseconds / 1000.0);
        Log.Info($"Vibrate {milliseconds} ms{(repeats ? ", repeating" : "")}");
    }

    private sealed class Motor
    {
        public bool IsInitialized;
        public int Pops;
        public int Vibrations;
        public long LastDurationMs;
        public double EndTime;
    }
}
