namespace Kiro.Composer;

/// <summary>Turns peaks down ahead of time. It looks ahead in the finished sound, so it delays nothing.</summary>
public static class Limiter
{
    /// <summary>In dB. The encoder and the peaks between samples add up to 2 dB, and the file must stay under -1.</summary>
    private const double Ceiling = -3.2;

    private const double AttackSeconds = 0.004;
    private const double ReleaseSeconds = 0.07;

    public static void Apply(Stereo sound)
    {
        var ceiling = Signal.Gain(Ceiling);
        var gains = new double[sound.Length];
        var gain = 1.0;
        for (var i = sound.Length - 1; i >= 0; i--)
        {
            var peak = Math.Max(Math.Abs(sound.Left[i]), Math.Abs(sound.Right[i]));
            gains[i] = gain = Math.Min(gain + 1 / (AttackSeconds * Signal.Rate), ceiling / Math.Max(peak, ceiling));
        }

        for (var i = 0; i < sound.Length; i++)
        {
            gain = Math.Min(gains[i], gain + (1 - gain) / (ReleaseSeconds * Signal.Rate));
            sound.Scale(i, gain);
        }
    }
}
