/*
 * Lays a score out in time as tones, drum hits, turns, sections and chords. Arrange walks the form
 * twice with a single arranger: the first pass fills the shared harmony list, the second reads it
 * while each section's singers and then its band are played. Positions stay in bars from the start
 * of the song until a tone, hit, turn, section or chord is made, when the score turns them into
 * seconds. An instance holds the state of one run, so Arrange makes a new one per call.
 */
namespace Kiro.Composer;

/// <summary>Turns a score's sections into the notes that each track plays.</summary>
public sealed class Arranger
{
    /// <summary>Bass lines keep their roots in the octave from this G up.</summary>
    private const int LowestRoot = 31;

    /// <summary>Positions are sums of fractions of a bar, so equal ones may differ by rounding.</summary>
    private const double Slack = 1e-6;

    /// <summary>
    /// Delay between neighbouring notes of a riff chord, so the third of three starts 0.008 s after
    /// the first.
    /// </summary>
    private const double StrumSeconds = 0.004;

    private readonly Score score;
    private readonly Arrangement result;
    /// <summary>
    /// Filled in song order, which ChordAt and the search for the next chord rely on.
    /// </summary>
    private readonly List<(double Bar, Chord Chord, int[] Voicing)> harmony = [];

    private Arranger(Score score)
    {
        this.score = score;
        result = new Arrangement(score);
    }

    public static Arrangement Arrange(Score score)
    {
        var arranger = new Arranger(score);

        // Every chord comes first, because a bass line leads into the next section's.
        arranger.ForEachSection(arranger.Harmonise);
        arranger.ForEachSection(arranger.Perform);
        return arranger.result;
    }

    /// <summary>
    /// Both passes get the same bar numbers, since each counts from 0 and adds the section's
    /// length.
    /// </summary>
    private void ForEachSection(Action<Section, int, int> visit)
    {
        var bar = 0;
        foreach (var (section, lift) in score.Form)
        {
            visit(section, bar, lift);
            bar += section.Bars;
        }
    }

    private void Harmonise(Section section, int bar, int lift)
    {
        foreach (var step in section.Chords!.Repeated(section.Bars))
        {
            var chord = Chord.Parse(step.Symbol).Transposed(lift);
            // Each voicing is chosen from the one before, across section borders too; the fixed
            // pitches serve only the first chord.
            harmony.Add((bar + step.Start, chord, chord.VoicedAfter(harmony.Count > 0 ? harmony[^1].Voicing : [55, 60, 64])));
            result.Chords.Add((score.SecondsAt(bar + step.Start), chord));
        }
    }

    private void Perform(Section section, int bar, int lift)
    {
        // Added before the band plays, because PlayDrums takes the second last entry for the
        // section before this one.
        result.Sections.Add((section, score.SecondsAt(bar), score.SecondsAt(bar + section.Bars)));
        var tune = Sing(section, bar, lift);
        foreach (var (track, part) in section.Band)
        {
            if (track.Instrument is null)
            {
                PlayDrums(section, part, bar);
                continue;
            }

            // The tune comes first, then phrases, then riffs. A riff gets no lift here, since its
            // chords were already transposed by Harmonise.
            var tones = part == Score.Tune ? tune
                : score.Phrases.TryGetValue(part, out var phrase) ? phrase.Repeated(section.Bars).Select(s => Note(s, bar, lift))
                : score.Riffs[part].Repeated(section.Bars).SelectMany(step => RiffTones(step with { Start = step.Start + bar }));
            Add(track, tones);
        }
    }

    private List<Tone> Sing(Section section, int bar, int lift)
    {
        var tune = new List<Tone>();
        foreach (var (singer, phrase) in section.Turns)
        {
            if (singer is not null)
            {
                var notes = new List<(Tone, Syllable)>();
                foreach (var step in phrase.Steps)
                {
                    var (tone, syllable) = (Note(step, bar, lift), Syllable.Parse(step.Symbol));
                    var under = harmony[ChordAt(bar + step.Start)].Chord.HarmonyUnder(tone.Pitch);
                    // The second voice goes to the singer's track only; the turn and the tune that
                    // the band may double keep the upper note.
                    Add(singer, syllable.IsChord ? [tone, tone with { Pitch = under, Force = 0.55 }] : [tone]);
                    notes.Add((tone, syllable));
                    tune.Add(tone);
                }

                var (start, end) = (score.SecondsAt(bar), score.SecondsAt(bar + phrase.Bars));
                result.Turns.Add(new Turn(singer, start, end, section.IsFever, notes));
            }

            // A phrase without a singer still takes up its bars, as a rest.
            bar += phrase.Bars;
        }

        return tune;
    }

    private Tone Note(Step step, int bar, int lift)
    {
        var syllable = Syllable.Parse(step.Symbol);
        return Timed(bar + step.Start, step.Length, syllable.Pitch + lift, syllable.IsStrong ? 1.15 : 1);
    }

    /// <summary>A chord held across a change is struck again with the new harmony.</summary>
    private IEnumerable<Tone> RiffTones(Step step)
    {
        var (start, end) = (step.Start, step.Start + step.Length);
        for (var index = ChordAt(start); start < end - Slack; index++)
        {
            // A step from bar 1.5 to 2.5 with a chord change at 2 gives two tones, 1.5 to 2 and 2
            // to 2.5.
            var until = index + 1 < harmony.Count ? Math.Min(end, harmony[index + 1].Bar) : end;
            foreach (var (order, pitch) in RiffPitches(step.Symbol[0], index).Index())
            {
                var tone = Timed(start, until - start, pitch, Accent(start));
                yield return tone with { Start = tone.Start + order * StrumSeconds };
            }

            start = until;
        }
    }

    private int[] RiffPitches(char symbol, int index)
    {
        var (_, chord, voicing) = harmony[index];
        var bass = Pitch.AtOrAbove(LowestRoot, chord.Bass);
        int Above(int interval) => Pitch.AtOrAbove(bass, chord.Root + interval);
        // Letters from 'A' climb the voicing and go on an octave higher: with three notes, 'D' is
        // the first plus 12. The '>' leads from a semitone below the next chord's bass, and the
        // last chord wraps round to the first.
        return symbol switch
        {
            '1' => [bass],
            '3' => [Above(chord.Intervals[1])],
            '5' => [Above(chord.Intervals[2])],
            '6' => [Above(9)],
            '7' => [Above(chord.Intervals.Length > 3 ? chord.Intervals[3] : 0)],
            '8' => [bass + 12],
            '>' => [Pitch.AtOrAbove(LowestRoot, harmony[(index + 1) % harmony.Count].Chord.Bass) - 1],
            'x' => voicing,
            'p' => [.. new[] { 0, 7, 12 }.Select(interval => Pitch.AtOrAbove(40, chord.Root) + interval)],
            _ => [voicing[(symbol - 'A') % voicing.Length] + (symbol - 'A') / voicing.Length * 12],
        };
    }

    private void PlayDrums(Section section, string beat, int bar)
    {
        // The last bar is left free for the fill, so four bars have three of the beat.
        var steady = section.Bars - (section.Fill is null ? 0 : 1);
        Strike(beat, bar, steady);
        if (section.Fill is { } fill)
        {
            Strike(fill, bar + steady, 1);
        }

        // A fill lands on a cymbal.
        if (result.Sections is [.., { Section.Fill: not null }, _])
        {
            result.Hits.Add(new Hit(score.SecondsAt(bar), Drum.Crash, 1));
        }
    }

    private void Strike(string beat, int bar, int bars) => result.Hits.AddRange(
        from part in score.Beats[beat]
        from step in part.Hits.Repeated(bars)
        select new Hit(score.SecondsAt(bar + step.Start), part.Drum, step.Symbol switch { "X" => 1.2, "x" => 0.9, _ => 0.42 }));

    /// <summary>Players lean on the beat and go lighter between.</summary>
    private double Accent(double bar)
    {
        // With four beats to a bar, 0.25 gives 4, on the beat; 0.125 gives 2, halfway; 0.0625
        // gives 1, the lightest.
        var sixteenth = (int)Math.Round(bar * score.BeatsPerBar * 4);
        return sixteenth % 4 == 0 ? 1 : sixteenth % 2 == 0 ? 0.9 : 0.78;
    }

    /// <summary>
    /// Slack lets a note at 2.9999999 find the chord that starts at 3.
    /// </summary>
    private int ChordAt(double bar) => harmony.FindLastIndex(entry => entry.Bar <= bar + Slack);

    private Tone Timed(double bar, double bars, int pitch, double force) =>
        new(score.SecondsAt(bar), score.SecondsAt(bar + bars) - score.SecondsAt(bar), pitch, force);

    /// <summary>
    /// Transposition comes last, so the notes kept in a turn are without it.
    /// </summary>
    private void Add(Track track, IEnumerable<Tone> tones) =>
        result.Tones[track].AddRange(tones.Select(tone => tone with { Pitch = tone.Pitch + track.Transposition }));
}
