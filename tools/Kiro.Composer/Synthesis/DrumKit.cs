/*
 * Builds every drum from sine tones, pulse waves and seeded noise, as mono samples that start on
 * the first sample. Strike seeds one noise stream for the drum and take and picks a recipe; most
 * recipes mix Skin, Hiss and Cymbal through Layer, while Clap and Riser shape the noise
 * themselves. All of them go through Signal.Render, which asks for samples in time order, as the
 * filters, oscillators and noise need because each keeps state from one sample to the next. Pan is
 * separate, for the caller to apply.
 */
using static Kiro.Composer.Signal;

namespace Kiro.Composer;

/// <summary>Synthesises the drums, already in balance with each other.</summary>
public static class DrumKit
{
    /// <summary>Frequencies with no common pitch, which ring together like a cymbal.</summary>
    private static readonly double[] Clang = [317, 431, 569, 677, 853, 1039];

    /// <summary>
    /// Only the riser uses barSeconds; the other drums get their length from their own ring time.
    /// </summary>
    public static float[] Strike(Drum drum, int take, double barSeconds = 2)
    {
        // Sixteen seeds are set aside per drum, so takes 0 to 15 never share a seed with another
        // drum: Hat is 6, and its take 3 gets 99. Layers of one drum draw from this stream in
        // turn, so swapping two noisy layers changes the sound.
        var noise = new Noise((int)drum * 16 + take);
        return drum switch
        {
            Drum.Kick => Layer(Skin(52, 150, 0.018, 0.085, 1), Hiss(noise, 2800, 0.8, 0.004, 0.45)),
            Drum.Boom => Layer(Skin(47, 110, 0.022, 0.19, 1), Hiss(noise, 2200, 0.8, 0.004, 0.3)),
            Drum.Snare => Layer(Hiss(noise, 3600, 0.45, 0.055, 0.85), Skin(185, 90, 0.008, 0.04, 0.45)),
            Drum.Brush => Layer(Hiss(noise, 3800, 0.5, 0.06, 0.5), Skin(200, 40, 0.008, 0.03, 0.15)),
            Drum.Clap => Clap(noise),
            Drum.Rim => Layer(Skin(470, 300, 0.002, 0.014, 0.35), Hiss(noise, 1900, 3, 0.012, 1)),
            Drum.Hat => Cymbal(noise, 7500, 0.02, 0.48),
            Drum.Open => Cymbal(noise, 7000, 0.085, 0.3),
            Drum.Ride => Layer(Cymbal(noise, 5500, 0.26, 0.12), Hiss(noise, 5200, 9, 0.03, 0.6)),
            Drum.Crash => Cymbal(noise, 3800, 0.5, 0.28),
            Drum.Shaker => Hiss(noise, 7000, 1.6, 0.026, 0.55, attack: 0.008),
            Drum.Tom => Layer(Skin(145, 80, 0.03, 0.09, 0.5), Hiss(noise, 1800, 0.7, 0.012, 0.35)),
            Drum.Floor => Layer(Skin(92, 60, 0.035, 0.13, 0.6), Hiss(noise, 1200, 0.7, 0.014, 0.35)),
            Drum.Conga => Layer(Skin(215, 45, 0.008, 0.06, 0.33), Hiss(noise, 1500, 1.5, 0.006, 0.4)),
            Drum.Bongo => Layer(Skin(370, 90, 0.005, 0.035, 0.28), Hiss(noise, 2600, 1.5, 0.005, 0.4)),
            Drum.Block => Layer(Skin(930, 200, 0.001, 0.017, 0.28), Hiss(noise, 2500, 4, 0.008, 0.5)),
            _ => Riser(noise, barSeconds),
        };
    }

    /// <summary>Where the drum stands, from -1 (left) to 1 (right).</summary>
    public static double Pan(Drum drum) => drum switch
    {
        Drum.Hat or Drum.Open or Drum.Bongo => 0.35,
        Drum.Ride or Drum.Floor or Drum.Block => 0.45,
        Drum.Shaker or Drum.Conga => -0.5,
        Drum.Crash or Drum.Tom => -0.3,
        _ => 0,
    };

    /// <summary>A drum head: a tone that starts sharp by <paramref name="bend"/> hertz and settles.</summary>
    private static float[] Skin(double hertz, double bend, double settle, double ring, double level) =>
        Render(ring * 5, ring * 2, time =>
            level * Math.Tanh(1.6 * Sine(hertz * time + bend * settle * (1 - Decay(time, settle))) * Decay(time, ring)));

    /// <summary>
    /// Filtered noise under a fast attack and an exponential decay. It runs for six ring times,
    /// where the decay is down to about 0.0025, and Render fades the last of them, so the cut makes
    /// no click.
    /// </summary>
    private static float[] Hiss(Noise noise, double hertz, double resonance, double ring, double level, double attack = 0.0006)
    {
        var filter = new Filter(hertz, resonance);
        return Render(ring * 6, ring, time => level * filter.Band(noise.Next()) * Ramp(time, attack) * Decay(time, ring));
    }

    private static float[] Cymbal(Noise noise, double lowest, double ring, double level)
    {
        var (high, low) = (new Filter(lowest), new Filter(13000));
        // Random starting phases, from 0 to 1, keep the six plates from peaking together and make
        // each take differ.
        var plates = Array.ConvertAll(Clang, _ => new Oscillator(Math.Abs(noise.Next())));
        return Render(ring * 5, ring, time =>
        {
            var sound = noise.Next();
            for (var i = 0; i < plates.Length; i++)
            {
                // A width of 0.5 makes a square wave, whose many harmonics blur the plates into
                // metal rather than a chord.
                sound += 0.5 * plates[i].Next(Clang[i], 0.5);
            }

            return level * low.Low(high.High(sound)) * Ramp(time, 0.001) * Decay(time, ring);
        });
    }

    /// <summary>Three hands a moment apart, then the room.</summary>
    private static float[] Clap(Noise noise)
    {
        // The time % 0.009 in the envelope restarts the decay, giving bursts at 0 and 9 ms; the
        // third, at 18 ms, has the long tail. At 10 ms the burst is 1 ms old and stands at about
        // 0.78.
        var filter = new Filter(1400, 1.1);
        return Render(0.3, 0.05, time =>
            1.5 * filter.Band(noise.Next()) * (time < 0.018 ? Decay(time % 0.009, 0.004) : Decay(time - 0.018, 0.045)));
    }

    private static float[] Riser(Noise noise, double seconds)
    {
        var filter = new Filter(400);
        return Render(seconds, 0.02, time =>
        {
            var progress = time / seconds;
            // The cutoff climbs by equal ratios, from 400 Hz through about 1700 at the middle to
            // 7200 at the end. Tuning the same filter keeps its state, so the sweep has no steps.
            filter.Tune(400 * Math.Pow(18, progress), 2);
            return 0.3 * progress * progress * filter.Band(noise.Next());
        });
    }

    /// <summary>
    /// Adds two sounds sample by sample, counting the shorter one as silence past its end. The
    /// snare's skin lasts 0.2 s and its hiss 0.33 s, so the last 0.13 s is hiss alone.
    /// </summary>
    private static float[] Layer(float[] first, float[] second) =>
        [.. Enumerable.Range(0, Math.Max(first.Length, second.Length))
            .Select(i => first.ElementAtOrDefault(i) + second.ElementAtOrDefault(i))];
}
