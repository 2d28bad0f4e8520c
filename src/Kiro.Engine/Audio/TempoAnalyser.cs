namespace Kiro.Engine;

/// <summary>
/// Estimates the tempo of a piece of music. It marks where the sound swells in each of a few frequency bands, then looks for the
/// beat length at which those marks repeat: after half a beat, a beat, a bar and several bars.
/// </summary>
public static class TempoAnalyser
{
    private const int SlotsPerSecond = 200;
    private const int SlowestBpm = 60;
    private const int FastestBpm = 240;

    /// <summary>Fine enough that the error stays within a slot or two at the longest of <see cref="RepeatsInBeats"/>.</summary>
    private const double BpmStep = 0.05;

    /// <summary>A tempo and its double fit about equally well; the one nearer to this wins.</summary>
    private const double UsualBpm = 125;

    /// <summary>The least correlation that counts as a pulse. Noise stays well under it.</summary>
    private const double MinCorrelation = 0.05;

    /// <summary>How far a band's level may fall in a slot. It rides over the ripple of a low note, which is no onset.</summary>
    private const float LevelRelease = 0.9f;

    private static ReadOnlySpan<float> BandEdgesHz => [150, 600, 2400];

    private static ReadOnlySpan<double> RepeatsInBeats => [0.5, 1, 2, 4, 8, 16];

    /// <summary>Whole beats a minute, or 0 for sound that has no pulse or is too short to show one.</summary>
    public static int EstimateBpm(ReadOnlySpan<float> interleaved, int channels, int sampleRate)
    {
        var slotFrames = Math.Max(1, sampleRate / SlotsPerSecond);
        var slotsPerMinute = 60.0 * sampleRate / slotFrames;
        var onsets = OnsetStrengths(interleaved, channels, sampleRate, slotFrames);
        var longestLag = (int)(RepeatsInBeats[^1] * slotsPerMinute / SlowestBpm) + 2;
        var correlation = Autocorrelate(onsets, Math.Min(longestLag, onsets.Length / 2));

        var (bestBpm, bestScore) = (0.0, MinCorrelation);
        for (double bpm = SlowestBpm; bpm <= FastestBpm; bpm += BpmStep)
        {
            var octavesFromUsual = Math.Log2(bpm / UsualBpm);
            var score = Fit(correlation, slotsPerMinute / bpm) * Math.Exp(-0.15 * octavesFromUsual * octavesFromUsual);
            if (score > bestScore)
            {
                (bestBpm, bestScore) = (bpm, score);
            }
        }

        return (int)Math.Round(bestBpm);
    }

    /// <summary>For each slot, how much louder the bands have just become.</summary>
    private static float[] OnsetStrengths(ReadOnlySpan<float> interleaved, int channels, int sampleRate, int slotFrames)
    {
        var slotSamples = slotFrames * channels;
        var onsets = new float[interleaved.Length / slotSamples];
        var edges = BandEdgesHz.Length;
        Span<float> gains = stackalloc float[edges];
        Span<float> lowPassed = stackalloc float[edges];
        Span<float> energies = stackalloc float[edges + 1];
        Span<float> levels = stackalloc float[edges + 1];
        for (var edge = 0; edge < edges; edge++)
        {
            gains[edge] = 1 - MathF.Exp(-MathF.Tau * BandEdgesHz[edge] / sampleRate);
        }

        for (var slot = 0; slot < onsets.Length; slot++)
        {
            energies.Clear();
            for (var i = slot * slotSamples; i < (slot + 1) * slotSamples; i += channels)
            {
                var rest = 0f;
                for (var channel = 0; channel < channels; channel++)
                {
                    rest += interleaved[i + channel];
                }

                for (var edge = 0; edge < edges; edge++)
                {
                    var band = lowPassed[edge] += gains[edge] * (rest - lowPassed[edge]);
                    energies[edge] += band * band;
                    rest -= band;
                }

                energies[edges] += rest * rest;
            }

            for (var band = 0; band <= edges; band++)
            {
                var level = Math.Max(MathF.Sqrt(energies[band] / slotFrames), levels[band] * LevelRelease);
                onsets[slot] += Math.Max(0, MathF.Sqrt(level) - MathF.Sqrt(levels[band]));
                levels[band] = level;
            }
        }

        return onsets;
    }

    /// <summary>How alike the onsets are to themselves at each lag, from -1 to 1; empty when they never vary.</summary>
    private static double[] Autocorrelate(float[] onsets, int lags)
    {
        if (lags == 0)
        {
            return [];
        }

        // Smoothed, because a beat is seldom a whole number of slots.
        var mean = onsets.Average();
        var values = new float[onsets.Length];
        for (var i = 1; i < values.Length - 1; i++)
        {
            values[i] = (onsets[i - 1] + 2 * onsets[i] + onsets[i + 1]) / 4 - mean;
        }

        var products = new double[lags];
        for (var lag = 0; lag < lags; lag++)
        {
            products[lag] = Dot(values.AsSpan(lag), values);
        }

        return products[0] > 0 ? Array.ConvertAll(products, product => product / products[0]) : [];
    }

    private static float Dot(ReadOnlySpan<float> shorter, ReadOnlySpan<float> longer)
    {
        var (sum, i) = (0f, 0);
        for (; i + Vector<float>.Count <= shorter.Length; i += Vector<float>.Count)
        {
            sum += Vector.Dot(new Vector<float>(shorter[i..]), new Vector<float>(longer[i..]));
        }

        for (; i < shorter.Length; i++)
        {
            sum += shorter[i] * longer[i];
        }

        return sum;
    }

    /// <summary>The mean correlation at the repeats of a beat; a repeat longer than the piece counts as none.</summary>
    private static double Fit(double[] correlation, double beatSlots)
    {
        var sum = 0.0;
        foreach (var beats in RepeatsInBeats)
        {
            var lag = beats * beatSlots;
            var whole = (int)lag;
            if (whole + 1 < correlation.Length)
            {
                sum += double.Lerp(correlation[whole], correlation[whole + 1], lag - whole);
            }
        }

        return sum / RepeatsInBeats.Length;
    }
}
