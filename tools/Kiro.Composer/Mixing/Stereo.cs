/*
 * Holds a sound as two sample arrays and does the arithmetic that mixing needs. The array
 * constructor keeps the arrays it is given, while the other one makes silence to add to. Both Add
 * methods end in Mix, which sums without limiting. Scale, FadeOut and Process also work in place,
 * and Slice copies its range into a new sound.
 */
namespace Kiro.Composer;

/// <summary>Two channels of sound at <see cref="Signal.Rate"/>.</summary>
public sealed class Stereo(float[] left, float[] right)
{
    public Stereo(double seconds)
        : this(new float[Signal.Samples(seconds)], new float[Signal.Samples(seconds)])
    {
    }

    public float[] Left { get; } = left;

    public float[] Right { get; } = right;

    public float[][] Channels => [Left, Right];

    /// <summary>
    /// Taken from the left channel alone, so both arrays must be equally long.
    /// </summary>
    public int Length => Left.Length;

    /// <summary>Mixes a mono sound in at a time in seconds. Whatever runs past the end is dropped.</summary>
    public void Add(float[] samples, double time, double gain, double pan)
    {
        // Equal-power panning: pan 0 gives each side 0.707, and -1 gives the left everything and
        // the right nothing.
        var (toRight, toLeft) = Math.SinCos((Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4);
        Mix(samples, Left, Signal.Samples(time), gain * toLeft);
        Mix(samples, Right, Signal.Samples(time), gain * toRight);
    }

    public void Add(Stereo other, double gain)
    {
        Mix(other.Left, Left, 0, gain);
        Mix(other.Right, Right, 0, gain);
    }

    /// <summary>Runs each channel through an effect of its own, sample by sample.</summary>
    public void Process(Func<Func<double, double>> makeEffect)
    {
        foreach (var channel in Channels)
        {
            var effect = makeEffect();
            foreach (ref var sample in channel.AsSpan())
            {
                sample = (float)effect(sample);
            }
        }
    }

    public void Scale(int index, double gain)
    {
        Left[index] *= (float)gain;
        Right[index] *= (float)gain;
    }

    public void FadeOut(double seconds)
    {
        var count = Signal.Samples(seconds);
        for (var i = 0; i < count; i++)
        {
            // Works back from the end, where the last sample gets 0; the sound must hold at least
            // count samples.
            Scale(Length - 1 - i, (double)i / count);
        }
    }

    public Stereo Slice(Range range) => new(Left[range], Right[range]);

    private static void Mix(float[] source, float[] target, int start, double gain)
    {
        // Negative when the start lies past the end, and then nothing is mixed.
        var count = Math.Min(source.Length, target.Length - start);
        for (var i = 0; i < count; i++)
        {
            target[start + i] += source[i] * (float)gain;
        }
    }
}
