using System.Numerics;
using static Kiro.Composer.Signal;

namespace Kiro.Composer;

/// <summary>A set of partials that each die away at their own pace: strings, bars, tines, pans and pipes.</summary>
/// <param name="Partials">Each one's frequency as a multiple of the pitch, its level, and its decay time at middle C.</param>
public sealed record Resonator(params (double Ratio, double Level, double Seconds)[] Partials) : Instrument
{
    /// <summary>Level of the noise that the pick or hammer makes.</summary>
    public double Knock { get; init; } = 0.1;

    /// <summary>A string plucked at <paramref name="point"/> along it; a low <paramref name="dullness"/> twangs.</summary>
    public static Resonator Plucked(double point, double dullness, double seconds, double stiffness = 0.00005) => new([..
        Enumerable.Range(1, 28).Select(n => (
            n * Math.Sqrt(1 + stiffness * n * n),
            Math.Sin(Math.PI * n * point) / Math.Sin(Math.PI * point) / Math.Pow(n, dullness),
            seconds / (1 + 0.3 * (n - 1))))]);

    public override float[] Play(int pitch, double seconds, int take)
    {
        var chance = new Noise(pitch + 128 * take);
        var hertz = Pitch.Hertz(pitch) * (1 + (IsBass ? 0 : 0.002 * chance.Next()));
        var audible = Array.FindAll(Partials, partial => partial.Ratio * hertz < 12000);
        var phasors = Array.ConvertAll(audible, partial => new Complex(partial.Level, 0));
        var turns = Array.ConvertAll(audible, partial => Complex.FromPolarCoordinates(
            Decay(1.0 / Rate, partial.Seconds * Math.Pow(262 / hertz, 0.4)), Math.Tau * partial.Ratio * hertz / Rate));
        var knock = new Filter(Math.Min(hertz * 8, 4000));
        return Render(seconds * 0.96 + Release, Release, time =>
        {
            var sum = time < 0.04 ? Knock * 4 * knock.Band(chance.Next()) * Decay(time, 0.005) : 0;
            for (var i = 0; i < phasors.Length; i++)
            {
                if (Math.Abs(phasors[i].Real) + Math.Abs(phasors[i].Imaginary) > 1e-7)
                {
                    phasors[i] *= turns[i];
                    sum += phasors[i].Imaginary;
                }
            }

            return 0.3 * sum * Ramp(time, 0.001);
        });
    }
}
