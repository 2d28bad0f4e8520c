namespace Kiro.Game;

/// <summary>
/// Measures how long a sound takes from the frame that starts it to the ear, by playing the clip on its own object a few
/// times. It goes by the sound output's clock, so time spent minimised or behind a card is not taken for latency.
/// </summary>
public sealed class AutoDetectLatency : Nivora.Utils.SingletonMono<AutoDetectLatency>, ISoundFilter
{
    /// <summary>The seconds that the probe may take, its first second of waiting included.</summary>
    public const float DETECT_TIME = 3;

    private const float MinuteMs = 60_000;

    private static readonly WorldLocal<Findings> Found = new(() => new Findings());

    // The audio thread has no current world, so it keeps these two at hand.
    private readonly Findings findings = Found.Value;
    private readonly ISoundClock clock = Sound.Clock;

    // Roomy, so that the audio thread does not have to grow it.
    private readonly List<float> delayTimes = new(64);

    private SoundSource shortSound = null!;
    private float shortSoundLength;
    private int times;
    private volatile float startTime;
    private float endTime;

    /// <summary>Whether this pass has its measurement already.</summary>
    private volatile bool isDetecting = true;

    /// <summary>The mean delay in seconds; 0 until the first measurement.</summary>
    public static float timeLatency
    {
        get => Found.Value.Latency;
        set => Found.Value.Latency = value;
    }

    public static ref bool detectCompleted => ref Found.Value.Completed;

    public bool isDetectCompleted => detectCompleted;

    public void GetLatency() => StartRoutine(Probe());

    public void OnSoundBuffer(Span<float> samples, int channels)
    {
        if (isDetecting || channels <= 0 || Sum(samples[..(samples.Length / channels)]) <= 0)
        {
            return;
        }

        endTime = MillisecondOfMinute(clock.BufferTime);
        if (endTime < startTime)
        {
            endTime += MinuteMs;
        }

        // A device that has dropped out can deliver the sound of the pass before, which would read as almost a minute.
        if (endTime - startTime < DETECT_TIME * 1000)
        {
            delayTimes.Add(endTime - startTime);
            findings.Latency = delayTimes.Sum() / delayTimes.Count / 1000;
            isDetecting = true;
        }
    }

    protected override void OnFirstFrame() => GetLatency();

    private static float MillisecondOfMinute(double seconds) => (float)(seconds * 1000 % MinuteMs);

    private static float Sum(ReadOnlySpan<float> samples)
    {
        float sum = 0;
        foreach (var sample in samples)
        {
            sum += sample;
        }

        return sum;
    }

    private Steps Probe()
    {
        yield return Wait.Seconds(1);
        shortSound = Owner.Get<SoundSource>()!;
        shortSoundLength = shortSound.Clip!.Length;
        times = (int)((DETECT_TIME - 1) / (2 * shortSoundLength));
        do
        {
            times--;
            startTime = MillisecondOfMinute(clock.FrameTime);
            isDetecting = false;
            shortSound.Play();
            yield return Wait.Seconds(2 * shortSoundLength);
            if (isDetecting)
            {
                Log.Info(FormattableString.Invariant($"Delay {delayTimes.Count}: {(endTime - startTime) / 1000}"));
            }
        }
        while (times > 0);

        detectCompleted = true;
        Log.Info(FormattableString.Invariant($"Latency: {timeLatency}"));
    }

    private sealed class Findings
    {
        public volatile float Latency;
        public bool Completed;
    }
}
