namespace Kiro.Composer;

/// <summary>Small tools for mono sample buffers.</summary>
public static class Signal
{
    public const int Rate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>A sine wave; <paramref name="cycles"/> counts whole turns.</summary>
    public static double Sine(double cycles) => Math.Sin(Math.Tau * cycles);

    /// <summary>Falls from 1, to about a third after each <paramref name="seconds"/>.</summary>
    public static double Decay(double time, double seconds) => Math.Exp(-time / seconds);

    /// <summary>Rises in a line from 0 to 1 over <paramref name="seconds"/> and stays there.</summary>
    public static double Ramp(double time, double seconds) => Math.Clamp(time / seconds, 0, 1);

    /// <summary>Samples a function of time, in order, and fades its last <paramref name="release"/> seconds to silence.</summary>
    public static float[] Render(double seconds, double release, Func<double, double> wave)
    {
        var samples = new float[Samples(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Rate;
            var fade = Ramp(seconds - time, release);
            samples[i] = (float)(wave(time) * fade * fade);
        }

        return samples;
    }

    public static double Rms(ReadOnlySpan<float> samples) => Math.Sqrt(Dot(samples, samples) / samples.Length);

    /// <summary>The sum of the products of two equally long runs of samples: large when they are alike.</summary>
    public static double Dot(ReadOnlySpan<float> first, ReadOnlySpan<float> second)
    {
        var sum = 0.0;
        for (var i = 0; i < first.Length; i++)
        {
            sum += first[i] * second[i];
        }

        return sum;
    }

    public static float[] Scale(float[] samples, double gain)
    {
        foreach (ref var sample in samples.AsSpan())
        {
            sample *= (float)gain;
        }

        return samples;
    }
}
