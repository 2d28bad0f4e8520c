/*
 * Composes the game's short sounds in code, from the same instruments and drums that the scores
 * use. All maps each name to a delegate, so a sound is rendered only when its Studio job runs. A
 * recipe creates a Stereo of fixed length and layers notes, drums and raw samples onto it with
 * chained helpers, which change that one buffer and hand it back. Finish then adds the room, fades
 * the end and sets the level, so it must come last.
 */
using static Kiro.Composer.Signal;

namespace Kiro.Composer;

/// <summary>The game's short sounds. Each is levelled to sit under the music, the ones heard during play lowest.</summary>
public static class SoundEffects
{
    /// <summary>
    /// WheelTicks fits the pegs into this time, 13.5 a second on average, so a change to either
    /// constant changes the tick rate.
    /// </summary>
    private const double SpinSeconds = 4;
    private const int SpinPegs = 54;

    /// <summary>
    /// Studio uses each key as the name of the job and of the .ogg file. The first argument of
    /// Finish is the target loudness, so -27 makes the click the quietest.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<Stereo>> All { get; } = new Dictionary<string, Func<Stereo>>
    {
        ["click"] = () => Finish(-27, new Stereo(0.14).Run("marimba", "g5", 0, 0.02).Strike(Drum.Block, 0, 0.5)),
        ["confirm"] = () => Finish(-20, new Stereo(0.7).Run("bells", "g5 c6 g6", 0, 0.06).Run("pluck", "c5 e5 g5", 0, 0.06)),
        ["cancel"] = () => Finish(-23, new Stereo(0.4).Run("marimba", "e5 a4", 0, 0.08)),
        ["intro3"] = () => Count("c5"),
        ["intro2"] = () => Count("e5"),
        ["intro1"] = () => Count("g5"),
        ["intro-go"] = () => Finish(-18, new Stereo(0.95)
            .Run("giraffe", "c6", 0, 0.45).Stab("brass", "c4 g4 c5 e5", 0, 0.35).Strike(Drum.Kick, 0).Strike(Drum.Crash, 0)),

        // The two sounds of play have no pitch, so they fit a song in any key.
        ["strong-note"] = () => Finish(-22, new Stereo(0.5)
            .Strike(Drum.Clap, 0).Strike(Drum.Crash, 0).Strike(Drum.Floor, 0, 0.6)),
        ["miss"] = () => Finish(-24, new Stereo(0.25).With(Scratch(), 0)),

        ["drop-mic"] = () => Finish(-19, DropMic()),
        ["win"] = () => Finish(-18, Fanfare()),
        ["daily-claim"] = () => Finish(-19, new Stereo(1.3)
            .Run("bells", "f5 a5 c6 g6 f6 c7", 0, 0.07).Stab("epiano", "f4 a4 c5 g5", 0.28, 0.6)),
        ["spin-claim"] = () => Finish(-19, new Stereo(1.5)
            .Stab("brass", "d4 g4 b4", 0, 0.1).Stab("brass", "g4 b4 d5", 0.15, 0.45).Strike(Drum.Crash, 0.15)
            .Run("bells", "d6 g6 e6 a6 g6 b6 a6 d7", 0.15, 0.07)),
        ["spin-loop"] = () => Finish(-23, WheelTicks()),
    };

    /// <summary>
    /// The three counts differ only in pitch, climbing c5, e5, g5 towards the c6 of "intro-go".
    /// </summary>
    private static Stereo Count(string note) =>
        Finish(-20, new Stereo(0.5).Run("giraffe", note, 0, 0.2).Run("marimba", note, 0, 0.2).Strike(Drum.Rim, 0));

    /// <summary>
    /// Hits fall on multiples of 0.14 s (0, 1, 3, 4 and 6), and the drums repeat the times of the
    /// chords, so a new tempo means changing both. The last chord is let go at 1.74 s, which leaves
    /// the rest of the 2.4 s to ring out.
    /// </summary>
    private static Stereo Fanfare() => new Stereo(2.4)
        .Stab("brass", "f4 ab4 c5", 0, 0.1).Stab("brass", "f4 ab4 c5", 0.14, 0.1).Stab("brass", "f4 bb4 d5", 0.42, 0.1)
        .Stab("brass", "g4 bb4 f5", 0.56, 0.1).Stab("brass", "c3 g4 c5 e5 g5", 0.84, 0.9)
        .Strike(Drum.Snare, 0).Strike(Drum.Snare, 0.14).Strike(Drum.Tom, 0.42).Strike(Drum.Floor, 0.56)
        .Strike(Drum.Kick, 0.84).Strike(Drum.Crash, 0.84).Run("bells", "c6 e6 g6 d7 c7", 0.84, 0.07);

    /// <summary>A needle dragged back across the record.</summary>
    private static float[] Scratch()
    {
        var (groove, noise, filter) = (new Oscillator(), new Noise(1), new Filter(1000));
        return Render(0.2, 0.06, time =>
        {
            // One falling value drives both pitch and brightness, as on a record that slows down.
            // It starts at 1 and is about 0.37 after 0.07 s, which takes the saw from 315 to 151
            // Hz and the cutoff from 2000 to 925 Hz.
            var speed = Decay(time, 0.07);
            filter.Tune(300 + 1700 * speed, 2);
            return filter.Low(groove.Next(55 + 260 * speed, 0) + 0.7 * noise.Next()) * Ramp(time, 0.002);
        });
    }

    /// <summary>The microphone hits the boards, bounces, and the speakers sag.</summary>
    private static Stereo DropMic()
    {
        var sound = new Stereo(1.4);
        // The gaps shrink, 0.26, 0.17 and 0.11 s, while each hit has a little over half the force
        // of the one before, like a real bounce.
        foreach (var (time, force) in new[] { (0, 1), (0.26, 0.55), (0.43, 0.3), (0.54, 0.16) })
        {
            sound.Strike(Drum.Boom, time, force).Strike(Drum.Rim, time, force);
        }

        // The hum slides from 440 Hz down to about 91 over its second, and ends at 1.2 s, inside
        // the 1.4 s buffer.
        var (hum, filter) = (new Oscillator(), new Filter(1100));
        var sag = Render(1, 0.5, time => 0.2 * filter.Low(hum.Next(60 + 380 * Decay(time, 0.4), 0.4)) * Ramp(time, 0.05));
        return sound.With(sag, 0.2);
    }

    /// <summary>A tick for each peg that passes the pointer, on the curve that the wheel turns by.</summary>
    private static Stereo WheelTicks()
    {
        var sound = new Stereo(SpinSeconds);
        var passed = 0;
        // One step can sound one peg at most. That is enough, because even at top speed, about 25
        // pegs a second, they are some 40 ms apart and the step is 1 ms.
        for (var time = 0.0; time < SpinSeconds; time += 0.001)
        {
            // The share of the spin that has passed. The polynomial below eases it from 0 to 1
            // with no speed at either end; at 2 s it gives 0.5, or 27.01 pegs, so peg 27 has just
            // ticked. The extra 0.02 lets peg 54 tick shortly before 3.9 s; without it the curve
            // would have to reach exactly 1, which the loop stops short of.
            var t = time / SpinSeconds;

            // The pointer starts against a peg, so the first tick answers the button at once.
            if (t * t * t * (t * (6 * t - 15) + 10) * (SpinPegs + 0.02) >= passed)
            {
                // Ticks alternate between full and three-quarter force, so the rattle sounds less
                // mechanical.
                sound.Strike(Drum.Block, time, passed++ % 2 == 0 ? 1 : 0.75).Strike(Drum.Rim, time, 0.4);
            }
        }

        return sound;
    }

    /// <summary>
    /// The order matters: the reverb is made from the dry sound, the fade then covers its tail too,
    /// the level is set on the result, and the limiter comes last because the level change can
    /// raise peaks. The fade takes the final 30%, or 0.42 s of a 1.4 s sound.
    /// </summary>
    private static Stereo Finish(double loudness, Stereo sound)
    {
        sound.Add(Reverb.Of(sound), 0.12);
        sound.FadeOut(0.3 * sound.Length / Rate);
        Loudness.Set(sound, loudness);
        Limiter.Apply(sound);
        return sound;
    }

    private static Stereo With(this Stereo sound, float[] samples, double time, double gain = 1, double pan = 0)
    {
        sound.Add(samples, time, gain, pan);
        return sound;
    }

    /// <summary>
    /// Take 0 makes repeated strikes of a drum identical but for their force, and without a pan
    /// they sit in the centre.
    /// </summary>
    private static Stereo Strike(this Stereo sound, Drum drum, double time, double force = 1) =>
        sound.With(DrumKit.Strike(drum, 0), time, force);

    /// <summary>Notes one after another.</summary>
    private static Stereo Run(this Stereo sound, string instrument, string notes, double time, double each) =>
        sound.Notes(instrument, notes, time, each, stagger: each, gain: 1);

    /// <summary>Notes together.</summary>
    private static Stereo Stab(this Stereo sound, string instrument, string notes, double time, double length) =>
        sound.Notes(instrument, notes, time, length, stagger: 0, gain: 0.55);

    /// <summary>
    /// Shared by Run and Stab: stagger spaces the starts, and 0 makes a chord. Names are split at
    /// single spaces, so a doubled space would pass an empty name to Pitch.Parse.
    /// </summary>
    private static Stereo Notes(
        this Stereo sound, string instrument, string notes, double time, double length, double stagger, double gain)
    {
        foreach (var (i, name) in notes.Split(' ').Index())
        {
            // The position also serves as the take, so repeated notes can differ. The first note
            // stays in the centre, then odd ones go to 0.3 and even ones to -0.3: "g5 c6 g6" with
            // a stagger of 0.06 starts at 0, 0.06 and 0.12 s, panned 0, 0.3 and -0.3.
            var samples = Instruments.ByName[instrument].Play(Pitch.Parse(name), length, i);
            sound.Add(samples, time + i * stagger, gain, i == 0 ? 0 : i % 2 * 0.6 - 0.3);
        }

        return sound;
    }
}
