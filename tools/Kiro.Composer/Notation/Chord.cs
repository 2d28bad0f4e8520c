using System.Text.RegularExpressions;

namespace Kiro.Composer;

/// <summary>A chord symbol. <see cref="Intervals"/> lists root, third and fifth first, then the extensions.</summary>
public sealed partial record Chord(int Root, int[] Intervals, int Bass)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["dim"] = [0, 3, 6],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
        ["7sus4"] = [0, 5, 7, 10],
        ["add9"] = [0, 4, 7, 14],
        ["9"] = [0, 4, 7, 10, 14],
        ["m9"] = [0, 3, 7, 10, 14],
        ["maj9"] = [0, 4, 7, 11, 14],
    };

    /// <summary>The tones a hand plays. A five-note chord leaves its root to the bass.</summary>
    public IEnumerable<int> Tones => Intervals.Skip(Intervals.Length > 4 ? 1 : 0).Select(interval => Root + interval);

    public static Chord Parse(string symbol)
    {
        var parts = Symbol().Match(symbol).Groups;
        if (!parts[0].Success || !Qualities.TryGetValue(parts["quality"].Value, out var intervals))
        {
            throw new ScoreException($"'{symbol}' is not a chord");
        }

        var root = Pitch.ParseClass(parts["root"].Value);
        return new Chord(root, intervals, parts["bass"].Success ? Pitch.ParseClass(parts["bass"].Value) : root);
    }

    public Chord Transposed(int semitones) => this with { Root = Root + semitones, Bass = Bass + semitones };

    /// <summary>The nearest chord tone that is at least a minor third under <paramref name="pitch"/>.</summary>
    public int HarmonyUnder(int pitch) => Intervals.Take(3).Max(interval => Pitch.AtOrAbove(pitch - 14, Root + interval));

    /// <summary>The close voicing around middle C that the hand reaches with the least movement.</summary>
    public int[] VoicedAfter(int[] previous) => Enumerable.Range(52, 9)
        .Select(lowest => Tones.Select(tone => Pitch.AtOrAbove(lowest, tone)).Order().ToArray())
        .MinBy(voicing => voicing.Sum(pitch => previous.Min(before => Math.Abs(pitch - before))) + Harshness(voicing))!;

    /// <summary>A semitone at the top or bottom of a voicing sticks out; in the middle it is colour.</summary>
    private static int Harshness(int[] voicing) => voicing[1] - voicing[0] == 1 || voicing[^1] - voicing[^2] == 1 ? 6 : 0;

    [GeneratedRegex("^(?<root>[A-G][#b]?)(?<quality>[^/]*)(/(?<bass>[A-G][#b]?))?$")]
    private static partial Regex Symbol();
}
