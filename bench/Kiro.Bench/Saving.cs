namespace Kiro.Bench;

/// <summary>
/// Storing the record of a player who owns, has played and mastered every level and owns every skin, as the game does in
/// the frame after a change: on the main thread, the record's text and a copy of the whole file; on a worker, the write.
/// </summary>
internal static class Saving
{
    private const int Rounds = 100;

    public static IEnumerable<Figure> Measure()
    {
        using var game = TestGame.AtMenu();
        foreach (var level in LevelManager.LevelTable)
        {
            game.Record.SetFreeLevel(level);
            game.Record.SetLevelScore(level.LevelDataID, 123_456);
            game.Record.SetLevelStar(level.LevelDataID, 3);
            game.Record.SetLevelDifficulty(level.LevelDataID, 3);
        }

        game.Record.m_FreeSkins.AddRange(Enum.GetNames<SkinChar>());
        game.Run(1);

        // As the game does it: a coin, and the next frame stores the record.
        var (frames, allocated, onDisk) = (new List<double>(), new List<long>(), new List<double>());
        for (var round = 0; round < Rounds; round++)
        {
            game.Record.AddCoin(1);
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            game.Step();
            frames.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            allocated.Add(GC.GetAllocatedBytesForCurrentThread() - bytesBefore);
            WaitForTheWrite();
            onDisk.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }

        // The same work taken apart, outside a frame: the record's text, the copy of the file, and the worker's write.
        var (text, copy, write) = (new List<double>(), new List<double>(), new List<double>());
        for (var round = 0; round < Rounds; round++)
        {
            game.Record.AddCoin(1);
            text.Add(Timing.Milliseconds(NSystem.instance.SaveKiroUserData));
            copy.Add(Timing.Milliseconds(() => Prefs.FlushInBackground()));
            write.Add(Timing.Milliseconds(WaitForTheWrite));
        }

        var idle = Enumerable.Range(0, Rounds).Select(_ => Timing.Milliseconds(() => game.Step())).Median();
        var frame = frames.Median();
        var size = new FileInfo(game.Folder[Prefs.FileName]).Length;
        yield return new(
            "a frame that stores the record",
            $"{frame:F3} ms median, {idle:F3} ms without (text {text.Median():F3} ms, copy {copy.Median():F3} ms); " +
            $"{allocated.Order().ElementAt(Rounds / 2) / 1024} kB; a {size / 1024} kB file",
            "1 ms",
            frame < 1);
        var late = onDisk.Percentile(99);
        yield return new(
            "a change, until its file is on disk",
            $"{onDisk.Median():F1} ms median, {late:F1} ms at the 99th percentile; the worker's write {write.Median():F1} ms median",
            "2 s",
            late < 2000);
    }

    private static void WaitForTheWrite()
    {
        while (Prefs.IsWriting)
        {
            Thread.Yield();
        }
    }
}
