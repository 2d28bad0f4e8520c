namespace Kiro.Composer;

/// <summary>Saw and pulse waves, with their edges rounded off so that high notes do not alias.</summary>
public sealed class Oscillator(double phase = 0.5)
{
    /// <summary>The next sample of a pulse of the given width, or of a saw when the width is 0.</summary>
    public double Next(double hertz, double width)
    {
        var step = hertz / Signal.Rate;
        phase = Wrap(phase + step);
        return width > 0 ? Saw(phase, step) - Saw(Wrap(phase + width), step) : Saw(phase, step);
    }

    private static double Wrap(double phase) => phase >= 1 ? phase - 1 : phase;

    private static double Saw(double phase, double step)
    {
        var (after, before) = (Math.Max(0, 1 - phase / step), Math.Max(0, 1 - (1 - phase) / step));
        return 2 * phase - 1 + after * after - before * before;
    }
}
