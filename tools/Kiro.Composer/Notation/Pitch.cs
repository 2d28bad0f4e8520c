namespace Kiro.Composer;

/// <summary>Pitches are counted in semitones, with middle C ("c4") at 60.</summary>
public static class Pitch
{
    private const string Letters = "c.d.ef.g.a.b";

    /// <summary>Reads a name such as "f#4" or "bb3".</summary>
    public static int Parse(string name) => name.Length > 1 && char.IsAsciiDigit(name[^1])
        ? ParseClass(name[..^1]) + 12 * (name[^1] - '0' + 1)
        : throw new ScoreException($"'{name}' is not a note");

    /// <summary>Semitones above C of a name without an octave.</summary>
    public static int ParseClass(string name)
    {
        var natural = char.IsAsciiLetter(name[0]) ? Letters.IndexOf(char.ToLowerInvariant(name[0])) : -1;
        return (natural, name[1..]) switch
        {
            ( >= 0, "") => natural,
            ( >= 0, "#") => natural + 1,
            ( >= 0, "b") => natural - 1,
            _ => throw new ScoreException($"'{name}' is not a note"),
        };
    }

    /// <summary>The first pitch from <paramref name="lowest"/> up that has the same name as <paramref name="pitch"/>.</summary>
    public static int AtOrAbove(int lowest, int pitch) => lowest + ((pitch - lowest) % 12 + 12) % 12;

    public static double Hertz(int pitch) => 440 * Math.Pow(2, (pitch - 69) / 12.0);
}
