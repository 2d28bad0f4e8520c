namespace Kiro.Testing;

/// <summary>Records the left channel of a world's sound output from the moment it is made.</summary>
public sealed class Tape
{
    private readonly List<float> samples = [];

    public Tape(TestWorld world) => world.Host.Speaker.Capture = Record;

    public IReadOnlyList<float> Samples => samples;

    public double Seconds => (double)samples.Count / Sound.SampleRate;

    /// <summary>The greatest amplitude in the last tenth of a second.</summary>
    public float Level => Latest(0.1).Max(Math.Abs);

    /// <summary>A sine wave of amplitude 0.25.</summary>
    public static SoundClip Tone(double hertz, double seconds = 2, int sampleRate = 44_100) =>
        Clip(seconds, sampleRate, frame => 0.25f * (float)Math.Sin(Math.Tau * hertz * frame / sampleRate));

    /// <summary>A click of a quarter of a millisecond at the start of every second.</summary>
    public static SoundClip Clicks(double seconds, int sampleRate = 8000) =>
        Clip(seconds, sampleRate, frame => frame % sampleRate < sampleRate / 4000 ? 0.8f : 0);

    /// <summary>The seconds into the recording at which a click begins.</summary>
    public double[] Onsets() =>
    [
        .. Enumerable.Range(1, samples.Count - 1)
            .Where(i => samples[i] > 0.4f && samples[i - 1] <= 0.4f)
            .Select(i => (double)i / Sound.SampleRate),
    ];

    /// <summary>The pitch of the last half second, from its zero crossings.</summary>
    public double Hertz()
    {
        var latest = Latest(0.5);
        return Enumerable.Range(1, latest.Count - 1).Count(i => latest[i] > 0 && latest[i - 1] <= 0) / 0.5;
    }

    private static SoundClip Clip(double seconds, int sampleRate, Func<int, float> sample) =>
        new("Test", [.. Enumerable.Range(0, (int)(seconds * sampleRate)).Select(sample)], channels: 1, sampleRate);

    private List<float> Latest(double seconds) => samples[^(int)(seconds * Sound.SampleRate)..];

    private void Record(ReadOnlySpan<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            samples.Add(stereo[i]);
        }
    }
}
