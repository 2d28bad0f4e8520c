using static Kiro.Composer.Signal;

namespace Kiro.Composer;

/// <summary>A cartoon voice singing scat: a buzzing source shaped by a mouth that opens from a consonant to a vowel.</summary>
public sealed record Singer : Instrument
{
    /// <summary>Silence before the next syllable, which is what makes its start easy to hear.</summary>
    private const double Gap = 0.03;

    private static readonly Dictionary<char, double[]> Formants = new()
    {
        ['a'] = [800, 1250, 2800],
        ['e'] = [560, 1900, 2650],
        ['i'] = [360, 2300, 3050],
        ['o'] = [520, 900, 2700],
        ['u'] = [380, 820, 2500],
    };

    /// <summary>The mouth as it leaves a "d" and a "b".</summary>
    private static readonly double[][] Consonants = [[330, 1800, 2700], [330, 950, 2300]];

    private static readonly double[] FormantLevels = [1, -0.9, 0.7];

    /// <summary>The vowels it sings; a pitch always gets the same one, so a hook keeps its words.</summary>
    public string Vowels { get; init; } = "aeo";

    /// <summary>Pulse width of the source: 0 is a full saw, 0.5 hollow, near 0.1 nasal.</summary>
    public double Width { get; init; }

    /// <summary>Scales the formants: below 1 for a big animal, above for a small one.</summary>
    public double Mouth { get; init; } = 1;

    /// <summary>Semitones the voice slides up into each note.</summary>
    public double Scoop { get; init; } = 0.7;

    /// <summary>Depth in semitones on held notes.</summary>
    public double Vibrato { get; init; } = 0.22;

    /// <summary>A flutter in loudness: slow is a bleat, fast a growl.</summary>
    public (double Hertz, double Depth) Flutter { get; init; }

    public override float[] Play(int pitch, double seconds, int take)
    {
        var hertz = Pitch.Hertz(pitch);
        var (from, to) = (Consonants[pitch % 2], Formants[Vowels[pitch % Vowels.Length]]);
        var (source, body, air) = (new Oscillator(), new Filter(hertz * 1.6), new Filter(7000));
        var mouth = Array.ConvertAll(from, formant => new Filter(formant));
        var count = 0;
        var samples = Render(Math.Max(0.06, seconds - Gap), 0.03, time =>
        {
            if (count++ % 16 == 0)
            {
                for (var i = 0; i < mouth.Length; i++)
                {
                    mouth[i].Tune(Mouth * double.Lerp(to[i], from[i], Decay(time, 0.018)), 3.5 + i);
                }
            }

            var bend = Vibrato * Ramp(time - 0.16, 0.25) * Sine(5.6 * time) - Scoop * Decay(time, 0.014);
            var buzz = source.Next(hertz * Math.Pow(2, bend / 12), Width);
            var sound = 0.4 * body.Low(buzz);
            for (var i = 0; i < mouth.Length; i++)
            {
                sound += FormantLevels[i] * mouth[i].Band(buzz);
            }

            var flutter = 1 - Flutter.Depth * (0.5 - 0.5 * Math.Cos(Math.Tau * Flutter.Hertz * time));
            return air.Low(sound) * flutter * Ramp(time, 0.0015) * (0.7 + 0.5 * Decay(time, 0.07));
        });

        // A harmonic that lands on a formant would make that note jump out of the tune.
        Scale(samples, 0.3 / Rms(samples.AsSpan(0, Math.Min(samples.Length, Samples(0.12)))));

        var (noise, tongue) = (new Noise(pitch), new Filter(3600 * Mouth, 1.2));
        foreach (var (i, tick) in Render(0.02, 0.005, time => tongue.Band(noise.Next()) * Decay(time, 0.004)).Index())
        {
            samples[i] += 0.9f * tick;
        }

        return samples;
    }
}
