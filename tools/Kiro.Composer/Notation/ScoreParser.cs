/*
 * Turns score text into a Score, one line at a time. Read cuts off comments and splits each line
 * into words; Statement handles what concerns the whole score and passes the rest to
 * SectionStatement, which changes the section opened last. Names are looked up as soon as they are
 * met, so definitions must come first, and the meter must precede the phrases and grids measured
 * against it. Mistakes are thrown as ScoreException deep inside, and Read adds the source and
 * line. Finish comes last and hands over the score.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kiro.Composer;

/// <summary>Reads score text: one statement to a line, each name defined before it is used.</summary>
public sealed partial class ScoreParser
{
    /// <summary>
    /// Rests and '-' need no place in these lists, because Figure.Of has used them up before the
    /// symbols are checked.
    /// </summary>
    private const string RiffSymbols = "135678>xpABCDEF";
    private const string BeatSymbols = "Xxo";

    private readonly Score score = new();
    /// <summary>
    /// The section that section statements apply to. It stays open until the next "section" line,
    /// even across a "form" line or into the next source.
    /// </summary>
    private Section? open;

    private Section Section => open ?? throw new ScoreException("this belongs in a section");

    /// <summary>Reads the files in order as one score.</summary>
    public static Score Parse(params string[] paths)
    {
        var parser = new ScoreParser();
        foreach (var path in paths)
        {
            parser.Read(Path.GetFileName(path), File.ReadAllText(path));
        }

        return parser.Finish();
    }

    /// <summary>
    /// Can be called several times before Finish: names and the open section carry over, so a later
    /// source builds on an earlier one.
    /// </summary>
    public ScoreParser Read(string source, string text)
    {
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                Statement(Words(line.Split("//")[0]));
            }
            catch (ScoreException error)
            {
                // Wrapped here because the code below knows nothing of lines; the first mistake
                // ends the reading.
                throw new ScoreException($"{source}:{index + 1}: {error.Message}");
            }
        }

        return this;
    }

    public Score Finish() => score.Form.Count > 0 ? score : throw new ScoreException("the score has no form");

    private void Statement(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case ["title", _, ..]:
                score.Title = string.Join(' ', words[1..]);
                break;
            case ["tempo", var tempo]:
                // The cast drops any fraction, so "120.7" plays at 120.
                score.Tempo = (int)Number(tempo, 40, 240);
                break;
            case ["meter", var beats]:
                score.BeatsPerBar = (int)Number(beats, 2, 7);
                break;
            case ["swing", "8" or "16", var share]:
                // An "8" swings the halves of a beat and a "16" those of half a beat. "swing 8
                // 0.6" gives the first eighth 0.6 of the beat, and 0.5 is even.
                score.Swing = (words[1] == "8" ? 1 : 0.5, Number(share, 0.5, 0.75));
                break;
            case ["track", var name, var instrument, var level, var pan, .. var options]:
                // A null instrument marks a drum kit; Turn and Assign test for it. Options are
                // flags, so several can be combined.
                score.Tracks[name] = new Track(
                    name,
                    instrument == "kit" ? null : Find(Instruments.ByName, instrument, "instrument"),
                    Number(level, -30, 6),
                    Number(pan, -1, 1),
                    options.Aggregate(TrackOptions.None, (all, option) => all | Member<TrackOptions>(option, "track option")));
                break;
            case ["phrase", var name, _, ..]:
                score.Phrases[name] = Phrase(words[2..]);
                break;
            case ["riff", var name, var grid]:
                score.Riffs[name] = Grid(grid, RiffSymbols);
                break;
            // With a drum left without its grid the guard fails, and the line ends up as one that
            // cannot be read.
            case ["beat", var name, .. var parts] when parts.Length % 2 == 0:
                score.Beats[name] = [.. parts.Chunk(2).Select(p => (Member<Drum>(p[0], "drum"), Grid(p[1], BeatSymbols)))];
                break;
            case ["section", var name]:
                score.Sections[name] = open = new Section(name);
                break;
            case ["section", var name, "like", var other]:
                var model = Find(score.Sections, other, "section");
                // Band gets its own copy, as later "band" lines change it in place and would
                // otherwise alter the model too. Chords and turns can be shared because they are
                // replaced whole.
                score.Sections[name] = open = model with { Name = name, Band = new(model.Band), Scene = null };
                break;
            case ["form", .. var entries]:
                score.Form.AddRange(entries.Select(FormEntry));
                break;
            default:
                SectionStatement(words);
                break;
        }
    }

    private void SectionStatement(string[] words)
    {
        switch (words)
        {
            case ["chords", _, ..]:
                // Each word is a bar of one cell, so "C,G" is two chords of half a bar each.
                Section.Chords = Checked(Figure.Of([.. words[1..].Select(bar => new[] { bar })]), Chord.Parse);
                break;
            case ["sing", .. var turns]:
                Section.Turns = [.. turns.Select(Turn)];
                break;
            case ["band", .. var parts]:
                Array.ForEach(parts, Assign);
                break;
            case ["fill", var beat]:
                // Called only for its exception when the beat is unknown; the section keeps the
                // name.
                Find(score.Beats, beat, "beat");
                Section.Fill = beat;
                break;
            case ["fever"]:
                Section.IsFever = true;
                break;
            case ["scene", var text]:
                // The game removes every character that the text leaves out.
                Section.Scene = FullScene().IsMatch(text) ? text : throw new ScoreException("a scene reads p:_-e:_-m:_-bg:_");
                break;
            default:
                throw new ScoreException($"cannot read '{string.Join(' ', words)}'");
        }
    }

    private Figure Phrase(string[] words)
    {
        // Joined again before splitting at '|', so bars may be written with or without spaces
        // around the line.
        var bars = string.Join(' ', words).Split('|').Select(Words).ToArray();
        var eighths = score.BeatsPerBar * 2;
        var wrong = Array.FindIndex(bars, bar => bar.Length != eighths);
        return wrong < 0
            ? Checked(Figure.Of(bars), Syllable.Parse)
            : throw new ScoreException($"bar {wrong + 1} has {bars[wrong].Length} eighths, not {eighths}");
    }

    /// <summary>A figure written with one character to a step.</summary>
    private Figure Grid(string text, string symbols)
    {
        // Each character becomes a cell of its own, so a bar of 16 characters in 4/4 is a grid of
        // sixteenths.
        var bars = text.Split('|').Select(bar => bar.Select(char.ToString).ToArray()).ToArray();
        // A single character may fill a whole bar, such as a rest. An empty bar passes here, as 0
        // divides evenly, and is refused by Figure.Of.
        if (bars.Any(bar => bar.Length != 1 && bar.Length % score.BeatsPerBar != 0))
        {
            throw new ScoreException($"'{text}' does not divide into {score.BeatsPerBar} beats");
        }

        return Checked(
            Figure.Of(bars),
            symbol => symbols.Contains(symbol) ? symbol : throw new ScoreException($"'{symbol}' is not one of {symbols}"));
    }

    private (Track?, Figure) Turn(string word)
    {
        var (name, phrase) = Pair(word);
        if (name == "rest")
        {
            // "rest=4" becomes four bars without steps and without a singer, which still take up
            // their time among the turns.
            return (null, new Figure((int)Number(phrase, 1, 64), []));
        }

        var singer = Find(score.Tracks, name, "track");
        return singer.Instrument is null
            ? throw new ScoreException("a drum kit cannot sing")
            : (singer, Find(score.Phrases, phrase, "phrase"));
    }

    private void Assign(string word)
    {
        var (name, part) = Pair(word);
        var track = Find(score.Tracks, name, "track");
        // Kits play beats; other instruments play phrases, riffs or the sung tune.
        var playable = track.Instrument is null
            ? score.Beats.ContainsKey(part)
            : part == Score.Tune || score.Phrases.ContainsKey(part) || score.Riffs.ContainsKey(part);
        // Tested before playable is used, so "off" works for any track, whether it was playing or
        // not.
        if (part == "off")
        {
            Section.Band.Remove(track);
        }
        else
        {
            Section.Band[track] = playable ? part : throw new ScoreException($"{name} has nothing called '{part}' to play");
        }
    }

    private (Section, int) FormEntry(string word)
    {
        var parts = word.Split('+', 2);
        var section = Find(score.Sections, parts[0], "section");
        // Rests are gone from Steps, so progressions that open with one start later than 0 and are
        // refused. This guarantees a chord from the first moment of each section in the form.
        return section.Chords?.Steps is [{ Start: 0 }, ..]
            ? (section, parts.Length > 1 ? (int)Number(parts[1], 0, 12) : 0)
            : throw new ScoreException($"section '{section.Name}' does not begin with a chord");
    }

    /// <summary>
    /// Parses each symbol just to provoke its exception, and drops the result. That way a bad
    /// symbol is reported with its line while the text is being read.
    /// </summary>
    private static Figure Checked<T>(Figure figure, Func<string, T> parse)
    {
        foreach (var step in figure.Steps)
        {
            parse(step.Symbol);
        }

        return figure;
    }

    /// <summary>
    /// A null separator splits at white space, which also removes the '\r' of Windows line ends. A
    /// blank line gives an empty array, which Statement skips.
    /// </summary>
    private static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    private static (string, string) Pair(string word) =>
        word.Split('=') is [var name, var value] ? (name, value) : throw new ScoreException($"'{word}' should read track=part");

    /// <summary>
    /// Both limits are allowed. "NaN" parses but fails the comparisons, so it is refused as well.
    /// </summary>
    private static double Number(string word, double least, double most) =>
        double.TryParse(word, CultureInfo.InvariantCulture, out var number) && number >= least && number <= most
            ? number
            : throw new ScoreException(FormattableString.Invariant($"'{word}' is not a number from {least} to {most}"));

    private static T Find<T>(IReadOnlyDictionary<string, T> known, string name, string kind) =>
        known.TryGetValue(name, out var found) ? found : throw new ScoreException($"there is no {kind} called '{name}'");

    /// <summary>
    /// Looks names up in lower case and exactly, so "kick" is found but "Kick" and numeric values
    /// are not.
    /// </summary>
    private static T Member<T>(string name, string kind)
        where T : struct, Enum => Find(Enum.GetValues<T>().ToDictionary(value => $"{value}".ToLowerInvariant()), name, kind);

    [GeneratedRegex(@"^p:\w+-e:\w+-m:\w+-bg:\w+$")]
    private static partial Regex FullScene();
}
