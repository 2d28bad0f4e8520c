/*
 * Builds a hall's echo: Of sums the channels to mono, cuts the lows and smears the input through
 * four all-pass stages, then feeds eight circular delay lines whose damped ends run back into each
 * other. Even lines sound on the left, odd ones on the right. The result is as long as the input,
 * so the tail is heard only if the caller leaves silence at the end.
 */
namespace Kiro.Composer;

/// <summary>A hall made of eight delay lines that feed each other.</summary>
public static class Reverb
{
    private const double DecaySeconds = 1.5;

    private static readonly int[] Delays = [1123, 1381, 1663, 1949, 2251, 2579, 2887, 3251];
    private static readonly int[] Diffusers = [149, 211, 379, 541];

    /// <summary>What the hall gives back, without the sound itself.</summary>
    public static Stereo Of(Stereo dry)
    {
        var wet = new Stereo(new float[dry.Length], new float[dry.Length]);
        var lines = Array.ConvertAll(Delays, delay => new double[delay]);
        var diffusers = Array.ConvertAll(Diffusers, delay => new double[delay]);
        // A longer line loses more per pass, 60 dB times its share of DecaySeconds, so all the
        // lines fade at one rate.
        var losses = Array.ConvertAll(Delays, delay => Signal.Gain(-60.0 * delay / Signal.Rate / DecaySeconds));
        var taps = new double[lines.Length];
        var mud = new Filter(260);
        for (var i = 0; i < dry.Length; i++)
        {
            var input = mud.High(dry.Left[i] + dry.Right[i]) / 4;
            foreach (var diffuser in diffusers)
            {
                ref var stored = ref diffuser[i % diffuser.Length];
                var fed = input + 0.6 * stored;
                (input, stored) = (stored - 0.6 * fed, fed);
            }

            var sum = 0.0;
            for (var n = 0; n < lines.Length; n++)
            {
                // Smoothing each line makes the highs die first, as they do in air.
                taps[n] += 0.6 * (lines[n][i % Delays[n]] * losses[n] - taps[n]);
                sum += taps[n];
            }

            for (var n = 0; n < lines.Length; n++)
            {
                // Taking two eighths of the sum from the rotated taps keeps their total energy, so
                // only losses and smoothing make the hall fade.
                lines[n][i % Delays[n]] = (n % 3 == 0 ? -input : input) + taps[(n + 1) % lines.Length] - sum * 2 / lines.Length;
            }

            wet.Left[i] = (float)(taps[0] - taps[2] + taps[4] - taps[6]);
            wet.Right[i] = (float)(taps[1] - taps[3] + taps[5] - taps[7]);
        }

        return wet;
    }
}
