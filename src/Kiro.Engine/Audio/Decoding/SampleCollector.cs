namespace Kiro.Engine;

/// <summary>Gathers a decoder's output, and refuses more of it than any song needs.</summary>
internal sealed class SampleCollector
{
    /// <summary>128 MB, which is eleven minutes of stereo at 48 kHz.</summary>
    public const int MostSamples = 64 << 20;

    private readonly int channels;
    private readonly int sampleRate;
    private short[] samples;
    private int count;

    /// <param name="expected">How many samples are likely to come; the right number saves a copy of the whole sound.</param>
    public SampleCollector(int channels, int sampleRate, long expected)
    {
        if (channels is not (1 or 2) || sampleRate is < 1000 or > 384_000)
        {
            throw new InvalidDataException($"A sound of {channels} channels at {sampleRate} Hz cannot be played.");
        }

        this.channels = channels;
        this.sampleRate = sampleRate;
        samples = new short[Math.Clamp(expected, 0, MostSamples)];
    }

    /// <summary>What has been gathered so far.</summary>
    public ReadOnlySpan<short> Samples => samples.AsSpan(0, count);

    public void Add(ReadOnlySpan<float> block)
    {
        var needed = count + block.Length;
        if (needed > MostSamples)
        {
            throw new InvalidDataException("The sound is too long.");
        }

        if (needed > samples.Length)
        {
            Array.Resize(ref samples, Math.Clamp(samples.Length * 2, needed, MostSamples));
        }

        foreach (var value in block)
        {
            samples[count++] = SoundSamples.Quantise(value);
        }
    }

    public SoundSamples Finish()
    {
        if (count < channels)
        {
            throw new InvalidDataException("The file holds no sound.");
        }

        if (count < samples.Length * 0.9)
        {
            Array.Resize(ref samples, count);
        }

        return new SoundSamples(samples, count / channels, channels, sampleRate);
    }
}
