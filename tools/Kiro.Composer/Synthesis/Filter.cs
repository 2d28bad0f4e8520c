namespace Kiro.Composer;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff is swept.</summary>
public sealed class Filter
{
    private double slope;
    private double damping;
    private double scale;
    private double bandState;
    private double lowState;

    public Filter(double hertz, double resonance = 0.707) => Tune(hertz, resonance);

    public void Tune(double hertz, double resonance = 0.707)
    {
        slope = Math.Tan(Math.PI * Math.Min(hertz, 18000) / Signal.Rate);
        damping = 1 / resonance;
        scale = 1 / (1 + slope * (slope + damping));
    }

    public double Low(double input) => Split(input).Low;

    /// <summary>The band around the cutoff, at unit gain whatever the resonance.</summary>
    public double Band(double input) => Split(input).Band;

    public double High(double input)
    {
        var (low, band) = Split(input);
        return input - low - band;
    }

    public (double Low, double Band) Split(double input)
    {
        // The tiny offset keeps silence from decaying into denormal numbers, which are very slow.
        var band = scale * (bandState + slope * (input + 1e-18 - lowState)) + 1e-20;
        var low = lowState + slope * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, band * damping);
    }
}
