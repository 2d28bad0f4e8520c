/*
 * Compares the frame cost of two games that differ only in how many notes their charts hold, then
 * times parsing the longer chart from its JSON text. Start builds each game and leaves a bot
 * playing it, and both fetch the same song from one loopback server. Measure is an iterator, so
 * both games stay alive until its caller has finished enumerating.
 */
namespace Kiro.Bench;

/// <summary>A level of 20,000 notes: reading it, and playing it beside one of 200, both to a song as long as it.</summary>
internal static class LongLevel
{
    private const double NoteSeconds = 0.125;
    private const int NotesPerMarker = 4;
    private const int ManyNotes = 20_000;

    public static IEnumerable<Figure> Measure()
    {
        // Mono at 8 kHz, so that the 42 minutes fit within what a song may decode to.
        using var folder = new TempFolder();
        // 20,000 notes at 0.125 s take 2,500 s, and 5 s more let the song outlast the last note.
        // If the song cannot be made, the reading figure is left out too.
        if (QuietSong.Make(folder, "song.ogg", (int)(ManyNotes * NoteSeconds) + 5, sampleRate: 8000, channels: 1) is { } missing)
        {
            yield return Figure.NotMeasured("20,000 notes against 200, a frame", missing);
            yield break;
        }

        using var server = new LoopbackServer();
        var song = server.Serve("song.ogg", File.ReadAllBytes(folder["song.ogg"]));
        using var many = Start(notes: ManyNotes, song);
        using var few = Start(notes: 200, song);
        var (longer, shorter, ratio) = Timing.Compare(rounds: 40, () => many.Time(frames: 30), () => few.Time(frames: 30));
        yield return new(
            "20,000 notes against 200, a frame", $"{ratio:F2} times ({longer:F3} ms, {shorter:F3} ms)", "1.5 times", ratio <= 1.5);

        var text = new Chart().Run(ManyNotes, from: 0, every: NoteSeconds).ToJson();
        var reads = Enumerable.Range(0, 15).Select(_ => Timing.Milliseconds(() => new LevelData().GetAllNotesFromString(text, null)));
        var median = reads.Median();
        yield return new("reading 20,000 notes", $"{median:F1} ms", "100 ms", median < 100);
    }

    private static DrawnGame Start(int notes, string song)
    {
        var chart = new Chart().Run(notes, from: 0, every: NoteSeconds);
        // Markers fall on every fourth note, at 0, 0.5, 1 s and so on, so they grow with the
        // notes: 5,000 against 50.
        for (var i = 0; i < notes; i += NotesPerMarker)
        {
            chart.Strong(at: i * NoteSeconds);
        }

        var game = TestGame.AtMenu();
        var level = game.LevelOf(chart);
        level.GetSongData()!.LinkMp3 = song;
        game.Play(level);
        game.Bot = new Bot();
        return new DrawnGame(game);
    }
}
