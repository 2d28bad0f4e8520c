using static Kiro.Composer.Signal;

namespace Kiro.Composer;

/// <summary>Detuned oscillators through a swept low-pass filter: basses, pads, brass and reeds.</summary>
public sealed record Synth : Instrument
{
    /// <summary>Pulse width, or 0 for a saw.</summary>
    public double Width { get; init; }

    public int Voices { get; init; } = 1;

    /// <summary>Semitones between the lowest and the highest voice.</summary>
    public double Detune { get; init; }

    /// <summary>Level of a pure tone under the oscillators.</summary>
    public double Body { get; init; }

    public double Cutoff { get; init; } = 3000;

    public double Resonance { get; init; } = 0.8;

    /// <summary>How far above the cutoff the filter starts, and how quickly it closes.</summary>
    public (double Hertz, double Seconds) Sweep { get; init; } = (0, 1);

    public double Attack { get; init; } = 0.003;

    /// <summary>The level a held note sinks to, and how quickly.</summary>
    public (double Level, double Seconds) Sustain { get; init; } = (1, 1);

    public override float[] Play(int pitch, double seconds, int take)
    {
        var hertz = Pitch.Hertz(pitch);
        var chance = new Noise(pitch + 128 * take);
        (Oscillator Source, double Hertz) Detuned(int voice) => (
            new Oscillator(Math.Abs(chance.Next())),
            hertz * Math.Pow(2, Detune * ((voice + 0.2 * chance.Next()) / (Voices - 1) - 0.5) / 12));

        var voices = Voices > 1 ? Enumerable.Range(0, Voices).Select(Detuned).ToArray() : [(new Oscillator(), hertz)];
        var filter = new Filter(Cutoff);
        var count = 0;
        return Render(seconds * 0.94 + Release, Release, time =>
        {
            var rise = Ramp(time, Attack);
            if (count++ % 16 == 0)
            {
                filter.Tune(Cutoff + Sweep.Hertz * rise * Decay(time, Sweep.Seconds), Resonance);
            }

            var sum = 0.0;
            foreach (var voice in voices)
            {
                sum += voice.Source.Next(voice.Hertz, Width);
            }

            var sound = filter.Low(sum / Math.Sqrt(Voices)) + (Body > 0 ? Body * Sine(hertz * time) : 0);
            return 0.4 * sound * rise * double.Lerp(Sustain.Level, 1, Decay(time, Sustain.Seconds));
        });
    }
}
