using System.Globalization;
using Kiro.LocalServices;

namespace Kiro.Soak;

/// <summary>
/// Leaves links in the data folder in place of the game's files before it starts: to files outside it, to nothing, to
/// folders, and to the game's other files. The game then plays a song, fills its log and its journal past their bounds
/// and quits. Nothing outside the folder may change, and the player's record must come back whole.
/// </summary>
internal static class Links
{
    private const int FullRounds = 200;
    private const long Coins = 4321;

    /// <summary>The files of the game that may be written in a run; the cache's are named after the tutorial's song.</summary>
    private static readonly string[] GameFiles =
    [
        Prefs.FileName, "player.log", "player.log.old", AnalyticsJournal.FileName, AnalyticsJournal.FileName + ".old",
        "remote-values.json", "device-id", "advertising-id", "level_{0}", "level_{0}ver", "mp3_{0}", "mp3_{0}ver",
    ];

    private enum Target
    {
        OutsideFile,
        OutsideNothing,
        OutsideFolder,
        GameFile,
    }

    public static void Run(Soak soak)
    {
        var rounds = soak.Rounds(FullRounds);
        var planted = new Dictionary<string, (int Links, int Replaced)>();
        soak.Say($"{rounds} starts, each with links in place of some of {GameFiles.Length} files");
        for (var round = 0; round < rounds; round++)
        {
            var random = new Random(soak.Random.Next());
            try
            {
                Round(random, soak, round, planted);
            }
            catch (Exception error)
            {
                soak.Fault($"round {round}: {error.GetType().Name}: {error.Message.Split('\n')[0]}");
            }
        }

        soak.Say($"{planted.Values.Sum(count => count.Links)} links planted; replaced by a file of the game's own in a run, of those " +
            "planted: " + string.Join(", ", planted.Select(entry => $"{entry.Key} {entry.Value.Replaced}/{entry.Value.Links}")));
    }

    private static void Round(Random random, Soak soak, int round, Dictionary<string, (int Links, int Replaced)> planted)
    {
        using var outside = new TempFolder();
        using var folder = new TempFolder();

        // A record first, as a returning player has one; the links go in after, as if left there since.
        int song;
        using (TestGame.AtMenu(record => record.coin = Coins, folder))
        {
            song = LevelManager.LevelTable.GetTutorialLevel()!.SongDataID;
        }

        var kinds = GameFiles.ToDictionary(name => string.Format(CultureInfo.InvariantCulture, name, song), name => name.Replace("{0}", "*"));
        var names = kinds.Keys.ToList();
        var links = new Dictionary<string, string>();
        foreach (var name in names.Where(_ => random.Next(2) == 0))
        {
            var target = (Target)random.Next(4);
            var pointed = target switch
            {
                Target.OutsideFolder => outside[$"folder-{name}"],
                Target.GameFile => folder[names[random.Next(names.Count)]],
                _ => outside[$"file-{name}"],
            };
            if (pointed == folder[name])
            {
                continue;
            }

            if (target is Target.OutsideFolder)
            {
                File.WriteAllText(Path.Join(Directory.CreateDirectory(pointed).FullName, "theirs.txt"), "a folder of theirs");
            }
            else if (target is Target.OutsideFile)
            {
                File.WriteAllText(pointed, $"a file of theirs in place of {name}");
            }

            links[name] = pointed;
        }

        var before = Snapshot(outside.Path);
        Play(folder, links);
        var after = Snapshot(outside.Path);
        foreach (var name in links.Keys)
        {
            var (count, replaced) = planted.GetValueOrDefault(kinds[name]);
            planted[kinds[name]] = (count + 1, replaced + (new FileInfo(folder[name]).LinkTarget is null ? 1 : 0));
        }

        var changed = before.Keys.Union(after.Keys)
            .Where(name => !before.TryGetValue(name, out var was) || !after.TryGetValue(name, out var now) || was != now)
            .ToList();
        if (changed.Count > 0)
        {
            soak.Fault($"round {round}: written outside the data folder: {string.Join(", ", changed)} " +
                $"(links: {string.Join(", ", links.Keys)})");
        }

        // The files that every run writes are its own now, whatever stood in their place.
        foreach (var name in new[] { Prefs.FileName, "player.log", AnalyticsJournal.FileName })
        {
            if (new FileInfo(folder[name]).LinkTarget is not null)
            {
                soak.Fault($"round {round}: {name} is still a link after a run");
            }
        }

        using (var again = TestGame.AtMenu(folder: folder))
        {
            if (!links.ContainsKey(Prefs.FileName) && again.Record.coin != Coins)
            {
                soak.Fault($"round {round}: the record came back with {again.Record.coin} coins, not {Coins} " +
                    $"(links: {string.Join(", ", links.Select(link => $"{link.Key} -> {Path.GetFileName(link.Value)}"))})");
            }
        }
    }

    private static void Play(TempFolder folder, Dictionary<string, string> links)
    {
        foreach (var (name, pointed) in links)
        {
            if (File.Exists(folder[name]) || Directory.Exists(folder[name]))
            {
                File.Delete(folder[name]);
            }

            if (Directory.Exists(pointed))
            {
                Directory.CreateSymbolicLink(folder[name], pointed);
            }
            else
            {
                File.CreateSymbolicLink(folder[name], pointed);
            }
        }

        using var game = TestGame.AtMenu(folder: folder);
        game.Play(LevelManager.LevelTable.GetTutorialLevel()!);
        game.Run(2);

        // Past both files' bounds, so that each becomes its ".old".
        var line = new string('x', 8000);
        for (var i = 0; i < 300; i++)
        {
            Log.Info(line);
        }

        var padding = new Dictionary<string, string> { ["padding"] = new('x', 100_000) };
        for (var i = 0; i < 45; i++)
        {
            AnalyticsJournal.Write(AnalyticsJournal.Backend, "soak_padding", padding);
        }

        game.Run(1);
    }

    /// <summary>Every file and folder below <paramref name="root"/>, by name, with its content.</summary>
    private static Dictionary<string, string> Snapshot(string root) =>
        Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories).ToDictionary(
            path => Path.GetRelativePath(root, path),
            path => File.Exists(path) ? Convert.ToHexString(File.ReadAllBytes(path)) : "folder");
}
