/*
 * Record copies the mixer's finished stereo output into a ring, and Read turns the newest frames
 * of one channel into amplitudes by frequency. They share the ring and its write position without
 * a lock. The window that Read keeps also sets how many frames SoundMixer.Skip still mixes.
 */
using FftFlat;

namespace Kiro.Engine;

/// <summary>
/// Keeps the latest output for the main thread to analyse. A read that overlaps a write only blurs one picture.
/// </summary>
internal sealed class OutputSpectrum
{
    private const int MostBins = 1024;
    private const int KeptFrames = MostBins * 4;

    private readonly float[] recent = new float[KeptFrames * SoundMixer.Channels];
    private volatile int next;
    private RealFourierTransform? transform;
    private double[] window = [];
    private double[] work = [];

    /// <summary>How many of the latest frames are analysed; none until someone asks.</summary>
    public int FramesWanted => window.Length;

    public void Record(ReadOnlySpan<float> output)
    {
        while (!output.IsEmpty)
        {
            // A block that crosses the ring's end is split: 1,024 samples at 8,000 go in as 192
            // and 832.
            var count = Math.Min(output.Length, recent.Length - next);
            output[..count].CopyTo(recent.AsSpan(next));
            output = output[count..];
            next = (next + count) % recent.Length;
        }
    }

    public void Read(Span<float> bins, int channel)
    {
        var frames = bins.Length * 2;
        if (transform is null || window.Length != frames)
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(bins.Length, MostBins);
            transform = new RealFourierTransform(frames);
            window = BlackmanHarris(frames);
            // The transform works in place and yields frames / 2 + 1 complex values, hence two
            // extra doubles.
            work = new double[frames + 2];
        }

        // The added length keeps this from going negative: for 1,024 bins with next at 0, the left
        // channel starts at 4,096 of 8,192.
        var first = next + recent.Length - frames * SoundMixer.Channels + channel;
        for (var i = 0; i < frames; i++)
        {
            work[i] = recent[(first + i * SoundMixer.Channels) % recent.Length] * window[i];
        }

        var spectrum = transform.Forward(work);
        // The spectrum's last value, at half the sample rate, is dropped.
        for (var i = 0; i < bins.Length; i++)
        {
            bins[i] = (float)spectrum[i].Magnitude / bins.Length;
        }
    }

    private static double[] BlackmanHarris(int length) =>
    [
        .. Enumerable.Range(0, length)
            .Select(i => Math.Tau * i / length)
            .Select(x => 0.35875 - 0.48829 * Math.Cos(x) + 0.14128 * Math.Cos(2 * x) - 0.01168 * Math.Cos(3 * x)),
    ];
}
