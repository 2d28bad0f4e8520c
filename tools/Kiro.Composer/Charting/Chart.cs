namespace Kiro.Composer;

/// <summary>Makes a falling note of everything that is sung, and refuses what cannot be played.</summary>
public static class Chart
{
    /// <summary>Seconds between two taps in one lane, below which the first hides the second.</summary>
    public const double TapGap = 0.14;

    /// <summary>Seconds a finger needs between the end of a hold and the next note in its lane.</summary>
    public const double HoldGap = 0.25;

    /// <summary>Seconds the first note needs to fall into view.</summary>
    public const double LeadIn = 1.5;

    /// <summary>The game cuts a hold into pieces of this many seconds, rounding their number up.</summary>
    private const double Piece = 0.1;

    private const double ShortestHold = 0.35;

    /// <summary>A hold ends this much before the voice does, leaving time to move the finger.</summary>
    private const double Breath = 0.1;

    /// <summary>The song's notes in order of time.</summary>
    public static List<ChartNote> Of(Arrangement song)
    {
        var notes = song.Turns.SelectMany(turn => NotesOf(turn, song.Score.SecondsPerBeat)).ToList();
        if (notes is [] or [{ Time: < LeadIn }, ..])
        {
            throw new ScoreException("a song needs singing, and at least 1.5 s of music before it");
        }

        for (var i = 0; i < notes.Count; i++)
        {
            var note = notes[i];
            var next = notes.FindIndex(i + 1, other => other.Lane == note.Lane);
            var gap = next < 0 ? double.MaxValue : notes[next].Time - note.Time;
            if (gap < TapGap)
            {
                throw new ScoreException($"two notes crowd the {note.Lane} lane {(int)note.Time} s into the song");
            }

            // Ending just short of a whole piece keeps rounding in the game from adding another.
            var hold = Math.Floor(Math.Min(note.Hold, gap - HoldGap) / Piece + 1e-6) * Piece - 0.01;
            notes[i] = note with { Hold = hold < ShortestHold ? 0 : hold };
        }

        return notes;
    }

    private static IEnumerable<ChartNote> NotesOf(Turn turn, double beat)
    {
        foreach (var ((tone, syllable), lanes) in turn.Notes.Zip(LanePlanner.Plan(turn)))
        {
            var hold = tone.Length > beat * 1.4 ? tone.Length - Breath : 0;
            foreach (var (order, lane) in lanes.Index())
            {
                yield return new ChartNote(tone.Start, lane, hold, turn.IsPlayers, syllable.IsStrong && order == 0);
            }
        }
    }
}
