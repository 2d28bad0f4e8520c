namespace Kiro.Composer;

/// <summary>Gated loudness in LUFS, after ITU-R BS.1770.</summary>
public static class Loudness
{
    private const double Silence = -70;

    public static double Of(Stereo sound)
    {
        // Weighted energy in slices of 100 ms; a block is four of them, and a shorter sound is padded to one.
        var slice = Signal.Samples(0.1);
        var energy = new double[Math.Max(4, (sound.Length + slice - 1) / slice)];
        foreach (var channel in sound.Channels)
        {
            var (head, rumble) = (new Filter(1682), new Filter(38, 0.5));
            for (var i = 0; i < channel.Length; i++)
            {
                // A shelf of +4 dB: low, band and high add up to the input, so each is weighted by the gain at its frequency.
                var (low, band) = head.Split(channel[i]);
                var weighted = rumble.High(low + 1.259 * band + 1.585 * (channel[i] - low - band));
                energy[i / slice] += weighted * weighted / slice;
            }
        }

        var blocks = Enumerable.Range(0, energy.Length - 3)
            .Select(i => energy[i..(i + 4)].Average())
            .Where(power => Lufs(power) > Silence)
            .ToList();
        if (blocks.Count == 0)
        {
            return Silence;
        }

        var gate = blocks.Average() / 10;
        return Lufs(blocks.Where(power => power > gate).Average());
    }

    public static void Set(Stereo sound, double lufs)
    {
        var gain = Signal.Gain(lufs - Of(sound));
        Signal.Scale(sound.Left, gain);
        Signal.Scale(sound.Right, gain);
    }

    private static double Lufs(double power) => 10 * Math.Log10(power) - 0.691;
}
