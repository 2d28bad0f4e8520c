namespace Kiro.Soak;

/// <summary>
/// Plays the shipped levels one after another in one run of the game, back to the menu after each, and checks that the
/// memory and the scene it leaves behind level off.
/// </summary>
internal static class Marathon
{
    private const int FullSongs = 50;

    /// <summary>Songs compared at the end, each with the same level one lap of the table earlier.</summary>
    private const int Compared = 10;

    /// <summary>Managed growth from one lap to the next, per song, that counts as a leak: caches and pools stay below it.</summary>
    private const double LeakBytes = 512 * 1024;

    public static void Run(Soak soak)
    {
        var songs = soak.Rounds(FullSongs);
        using var game = TestGame.AtMenu();
        game.ExpectsExceptions = true;
        var levels = LevelManager.LevelTable.Where(level => level.LevelDataID != LevelDataKTBCollection.TutorialLevelId).ToList();
        soak.Say($"{songs} songs from {levels.Count} levels, {FullSongs} in full");

        var samples = new List<Sample>();
        var (wins, judged) = (0, 0);
        var difficulties = Enum.GetValues<DifficultyType>();
        for (var song = 0; song < songs; song++)
        {
            var level = levels[song % levels.Count];
            try
            {
                wins += PlayThrough(game, level, difficulties[soak.Random.Next(difficulties.Length)], soak.Random.Next()) ? 1 : 0;
                judged += game.Judgements.Count;
            }
            catch (TimeoutException timeout)
            {
                soak.Fault($"song {song + 1}, level {level.LevelDataID}, stuck: {timeout.Message}");
                return;
            }

            samples.Add(Sample.Take(level.LevelDataID));
        }

        foreach (var exception in game.LogEntries.Where(entry => entry.Level == LogLevel.Exception).Take(5))
        {
            soak.Fault($"logged {exception.Message}");
        }

        soak.Say($"{wins} of {songs} songs won, {judged} judgements");
        Report(soak, samples, levels.Count);
    }

    /// <summary>From the menu, through the countdown, the song and the result, and back to the menu. True for a win.</summary>
    private static bool PlayThrough(TestGame game, LevelDataKTBData level, DifficultyType difficulty, int seed)
    {
        game.Play(level, difficulty);
        game.PlayToResult(Bot.Sloppy(0.02, seed));
        game.Run(3);
        var won = game.FindControl("Revive") is null;
        game.Click("No, thanks");
        game.RunUntil(
            () =>
            {
                game.Local.Ads.Card?.Close();
                return game.Shows(GUIName.GUI_UIMainMenuNewHandler) && game.Local.Ads.Card is null;
            },
            limitSeconds: 30,
            "the menu is back after the result");
        game.Run(1);
        return won;
    }

    private static void Report(Soak soak, List<Sample> samples, int lap)
    {
        for (var from = 0; from < samples.Count; from += 10)
        {
            var part = samples.Skip(from).Take(10).ToList();
            soak.Say($"songs {from + 1,2}-{from + part.Count,2}: MB " +
                string.Join(' ', part.Select(sample => $"{sample.Bytes / 1048576.0:F1}")) +
                "; objects " + string.Join(' ', part.Select(sample => sample.Objects)) +
                "; components " + string.Join(' ', part.Select(sample => sample.Components)));
        }

        if (samples.Count < lap + Compared)
        {
            soak.Say($"too few songs to compare laps: {lap + Compared} needed");
            return;
        }

        // Each of the last songs against the same level a lap before, so that the levels' own sizes cancel out.
        var pairs = samples.TakeLast(Compared).Select(last => (Last: last, Before: samples[samples.IndexOf(last) - lap])).ToList();
        var growth = Median(pairs.Select(pair => (double)(pair.Last.Bytes - pair.Before.Bytes)));
        var objects = Median(pairs.Select(pair => (double)(pair.Last.Objects - pair.Before.Objects)));
        var components = Median(pairs.Select(pair => (double)(pair.Last.Components - pair.Before.Components)));
        var perSong = growth / lap;
        soak.Say($"over the last {Compared} songs, a lap of {lap} later: {growth / 1024:F0} KB managed ({perSong / 1024:F1} KB a song), " +
            $"{objects:+0;-0;0} objects, {components:+0;-0;0} components");
        if (perSong > LeakBytes)
        {
            soak.Fault($"managed memory grows by {perSong / 1024:F0} KB a song");
        }

        if (objects > 0 || components > 0)
        {
            soak.Fault($"the scene grows by {objects} objects and {components} components a lap");
        }
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>Managed bytes after a full collection, and everything in the scene, active or not.</summary>
    private readonly record struct Sample(int LevelId, long Bytes, int Objects, int Components)
    {
        public static Sample Take(int levelId)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var bytes = GC.GetTotalMemory(forceFullCollection: true);
            var objects = Scene.Roots.SelectMany(root => root.Subtree()).ToList();
            return new Sample(levelId, bytes, objects.Count, objects.Sum(node => node.Components.Count));
        }
    }
}
