using System.Text.RegularExpressions;

namespace Kiro.Composer;

/// <summary>A note of a phrase: "e4", then "+" for two lanes at once, "!" for a strong note, ":L" to fix its lane.</summary>
public sealed partial record Syllable(int Pitch, bool IsChord, bool IsStrong, Lane? Lane)
{
    public static Syllable Parse(string symbol)
    {
        var parts = Symbol().Match(symbol).Groups;
        if (!parts[0].Success)
        {
            throw new ScoreException($"'{symbol}' is not a note");
        }

        return new Syllable(
            Composer.Pitch.Parse(parts["pitch"].Value),
            parts["chord"].Success,
            parts["strong"].Success,
            parts["lane"].Success ? (Lane)"LDUR".IndexOf(parts["lane"].Value[0]) : null);
    }

    [GeneratedRegex(@"^(?<pitch>[a-g][#b]?\d)(?<chord>\+)?(?<strong>!)?(:(?<lane>[LDUR]))?$")]
    private static partial Regex Symbol();
}
