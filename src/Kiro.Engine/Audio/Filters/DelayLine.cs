namespace Kiro.Engine;

/// <summary>The latest samples of a signal.</summary>
internal sealed class DelayLine(int capacity)
{
    private readonly float[] samples = new float[BitOperations.RoundUpToPowerOf2((uint)capacity)];
    private int next;

    public void Write(float sample)
    {
        // A feedback loop would otherwise decay into denormal numbers, which are many times slower to work with.
        samples[next] = Math.Abs(sample) > 1e-12f ? sample : 0;
        next = (next + 1) & (samples.Length - 1);
    }

    /// <summary>The sample written that many writes ago, 1 being the latest.</summary>
    public float Read(int age) => samples[(next - age) & (samples.Length - 1)];

    /// <summary>For interleaved stereo: the channel that is written next, as it was that many frames ago (1 or more).</summary>
    public float ReadFrames(float age)
    {
        var whole = (int)age;
        return float.Lerp(Read(whole * SoundMixer.Channels), Read((whole + 1) * SoundMixer.Channels), age - whole);
    }

    /// <summary>The frames in a delay given in milliseconds, held between one frame and a limit.</summary>
    public static int Frames(float milliseconds, float mostMilliseconds) =>
        Math.Max(1, (int)(Math.Min(milliseconds, mostMilliseconds) * (SoundMixer.SampleRate / 1000)));

    public static DelayLine Stereo(float milliseconds) => new((Frames(milliseconds, milliseconds) + 2) * SoundMixer.Channels);
}
