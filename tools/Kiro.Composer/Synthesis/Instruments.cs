/*
 * Names every ready-made sound that a score or a sound effect can ask for, and sets its
 * parameters. Singer models the voices, Resonator adds up decaying partials for struck and plucked
 * sounds and the organ, and Synth covers the rest. Callers look an entry up in ByName and call
 * Play on it, which returns the mono samples of one note. One entry serves all callers, and
 * Program runs jobs in parallel, so Play must keep a note's filters, phases and noise in local
 * variables, as Singer and Resonator do.
 */
namespace Kiro.Composer;

/// <summary>The voices and instruments that a score can name.</summary>
public static class Instruments
{
    /// <summary>The decay time of a partial that is blown, not struck.</summary>
    private const double Held = 60;

    /// <summary>
    /// Lookup is case-sensitive, and a key listed twice would silently keep its later entry. A
    /// Singer's Vowels may hold only a, e, i, o and u, and the pitch modulo their count picks one:
    /// with "aeaoi", pitch 61 sings "e". A Resonator partial is ratio, level and decay: at 262 Hz
    /// the marimba's (4, 0.45, 0.07) sounds at 1048 Hz and falls to a third in 0.07 s. The vibes'
    /// 1.008 beats against 1 about twice a second there. Held loses only some 3% in two seconds, so
    /// the organ seems steady while its third partial, at 0.3 s, gives the attack.
    /// </summary>
    public static IReadOnlyDictionary<string, Instrument> ByName { get; } = new Dictionary<string, Instrument>
    {
        // The cast.
        ["giraffe"] = new Singer { Vowels = "aeaoi", Width = 0.3, Mouth = 1.1 },
        ["llama"] = new Singer { Vowels = "aia", Width = 0.42, Mouth = 1.2, Vibrato = 0.3 },
        ["owl"] = new Singer { Vowels = "uo", Width = 0.5, Mouth = 0.95, Scoop = 1.2 },
        ["goat"] = new Singer { Vowels = "ea", Width = 0.14, Flutter = (11, 0.45) },
        ["ostrich"] = new Singer { Vowels = "iae", Width = 0.18, Mouth = 1.3, Vibrato = 0.4 },
        ["snail"] = new Singer { Vowels = "ou", Mouth = 0.85, Scoop = 2 },
        ["tiger"] = new Singer { Vowels = "ao", Mouth = 0.85, Flutter = (38, 0.45) },
        ["zebra"] = new Singer { Vowels = "uaiae", Width = 0.22, Scoop = 1.4 },
        ["camel"] = new Singer { Vowels = "aoe", Width = 0.1, Mouth = 0.9, Vibrato = 0.35 },
        ["deer"] = new Singer { Vowels = "uia", Width = 0.5, Mouth = 1.2, Scoop = 0.3 },
        ["sheep"] = new Singer { Vowels = "ae", Width = 0.36, Mouth = 1.2, Flutter = (8, 0.4) },
        ["lion"] = new Singer { Vowels = "oaa", Mouth = 0.8, Flutter = (29, 0.3), Vibrato = 0.3 },
        ["jaguar"] = new Singer { Vowels = "eoi", Mouth = 0.92, Scoop = 0, Vibrato = 0, Flutter = (55, 0.25) },
        ["frog"] = new Singer { Vowels = "oie", Width = 0.12, Mouth = 0.9, Scoop = 2.5, Flutter = (24, 0.6) },

        // Basses.
        ["fingerbass"] = Resonator.Plucked(0.2, 1.7, 0.55) with { IsBass = true, Release = 0.03 },
        ["slapbass"] = Resonator.Plucked(0.12, 1.55, 0.4) with { IsBass = true, Release = 0.02, Knock = 0.5 },
        ["upright"] = Resonator.Plucked(0.25, 2, 0.25) with { IsBass = true, Release = 0.05, Knock = 0.4 },
        ["subbass"] = new Synth { IsBass = true, Body = 0.8, Cutoff = 320, Sweep = (300, 0.08), Release = 0.03 },
        ["sawbass"] = new Synth { IsBass = true, Body = 0.3, Cutoff = 380, Sweep = (1900, 0.07), Release = 0.02 },
        ["acidbass"] = new Synth { IsBass = true, Body = 0.4, Cutoff = 300, Sweep = (2400, 0.06), Resonance = 4, Release = 0.02 },
        ["growlbass"] = new Synth { IsBass = true, Voices = 3, Detune = 0.35, Body = 1.3, Cutoff = 700, Release = 0.03 },
        ["tuba"] = new Synth { IsBass = true, Cutoff = 330, Sweep = (600, 0.12), Attack = 0.018, Resonance = 1.2 },

        // Struck and plucked.
        ["piano"] = Resonator.Plucked(0.12, 1.9, 1.1, stiffness: 0.0003) with { Release = 0.14 },
        ["guitar"] = Resonator.Plucked(0.18, 1.6, 0.8) with { Release = 0.08, Knock = 0.2 },
        ["banjo"] = Resonator.Plucked(0.09, 1.55, 0.25) with { Release = 0.2, Knock = 0.5 },
        ["clav"] = Resonator.Plucked(0.06, 1.5, 0.35) with { Release = 0.015, Knock = 0.4 },
        ["harp"] = Resonator.Plucked(0.35, 1.9, 0.7) with { Release = 0.8, Knock = 0.04 },
        ["epiano"] = new Resonator((1, 1, 1.4), (2, 0.4, 0.7), (3, 0.2, 0.4), (4, 0.1, 0.25), (7, 0.12, 0.12), (14, 0.06, 0.05))
        {
            Release = 0.12,
            Knock = 0.03,
        },
        ["marimba"] = new Resonator((1, 1, 0.3), (4, 0.45, 0.07), (9.9, 0.15, 0.025)) { Release = 0.3 },
        ["vibes"] = new Resonator((1, 1, 1.3), (1.008, 0.2, 1.3), (4, 0.3, 0.35), (10, 0.08, 0.08)) { Release = 0.4 },
        ["bells"] = new Resonator((1, 1, 0.9), (2, 0.25, 0.5), (3, 0.15, 0.3), (5.4, 0.2, 0.12)) { Release = 0.6, Knock = 0.03 },
        ["steelpan"] = new Resonator((1, 1, 0.4), (2.004, 0.8, 0.35), (3.01, 0.4, 0.2), (4.03, 0.2, 0.12), (5.2, 0.08, 0.06))
        {
            Release = 0.3,
        },

        // Blown, bowed and electronic.
        ["organ"] = new Resonator(
            (1, 1, Held), (2, 0.7, Held), (2.006, 0.2, Held), (3, 0.7, 0.3), (4, 0.35, Held), (8, 0.12, Held))
        {
            Release = 0.025,
        },
        ["accordion"] = new Synth { Width = 0.25, Voices = 2, Detune = 0.16, Cutoff = 3400, Attack = 0.02 },
        ["brass"] = new Synth { Voices = 3, Detune = 0.14, Cutoff = 1400, Sweep = (3200, 0.14), Attack = 0.022 },
        ["strings"] = new Synth { Voices = 4, Detune = 0.22, Cutoff = 3200, Attack = 0.12, Release = 0.35 },
        ["pad"] = new Synth { Voices = 3, Detune = 0.2, Cutoff = 1300, Attack = 0.25, Release = 0.6 },
        ["saws"] = new Synth { Voices = 5, Detune = 0.36, Cutoff = 3800, Sweep = (4000, 0.15), Release = 0.1 },
        ["pluck"] = new Synth { Voices = 2, Detune = 0.12, Cutoff = 600, Sweep = (5500, 0.06), Sustain = (0, 0.2) },
        ["chip"] = new Synth { Width = 0.25, Cutoff = 8000, Sustain = (0.4, 0.1), Release = 0.02 },
    };
}
