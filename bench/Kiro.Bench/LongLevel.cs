namespace Kiro.Bench;

/// <summary>A level of 20,000 notes: reading it, and playing it beside one of 200.</summary>
internal static class LongLevel
{
    private const double NoteSeconds = 0.125;
    private const int NotesPerMarker = 4;

    public static IEnumerable<Figure> Measure()
    {
        using var many = Start(notes: 20_000);
        using var few = Start(notes: 200);
        var (longer, shorter, ratio) = Timing.Compare(rounds: 40, () => many.Time(frames: 30), () => few.Time(frames: 30));
        yield return new(
            "20,000 notes against 200, a frame", $"{ratio:F2} times ({longer:F3} ms, {shorter:F3} ms)", "1.5 times", ratio <= 1.5);

        var text = new Chart().Run(20_000, from: 0, every: NoteSeconds).ToJson();
        var reads = Enumerable.Range(0, 15).Select(_ => Timing.Milliseconds(() => new LevelData().GetAllNotesFromString(text, null)));
        var median = reads.Median();
        yield return new("reading 20,000 notes", $"{median:F1} ms", "100 ms", median < 100);
    }

    private static DrawnGame Start(int notes)
    {
        var chart = new Chart().Run(notes, from: 0, every: NoteSeconds);
        for (var i = 0; i < notes; i += NotesPerMarker)
        {
            chart.Strong(at: i * NoteSeconds);
        }

        var game = TestGame.Playing(chart);
        game.Bot = new Bot();
        return new DrawnGame(game);
    }
}
