using System.Diagnostics;
using Kiro.LocalServices;

namespace Kiro.Soak;

/// <summary>
/// The game as the kills campaign runs it in a process of its own, to be killed: it starts headless on a data folder,
/// reaches its menu, and then changes, saves and fetches for as long as it lives, telling its parent what it has done.
/// </summary>
internal static class KillChild
{
    /// <summary>The hidden argument that makes the soak executable such a game; the folder, report and seed follow.</summary>
    public const string Argument = "--kill-child";

    private const double FrameSeconds = 1.0 / 60;
    private const int MenuFrames = 60 * 60;
    private const int FetchFrames = 60 * 30;

    /// <summary>A child whose parent is gone stops by itself.</summary>
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(2);

    public static int Run(string[] args)
    {
        if (args is not [var folder, var reportPath, var seedText] || !int.TryParse(seedText, out var seed))
        {
            Console.Error.WriteLine($"Usage: {Argument} FOLDER REPORT SEED");
            return 2;
        }

        using var report = new KillReport(reportPath);
        using var folderLock = DataFolderLock.Take(folder);
        using var host = new HeadlessHost(folder, seed);
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Exception)
            {
                report.Write(KillReport.Fault, entry.Message.Split('\n')[0]);
            }
        };

        // As the desktop starts the game, save that the folder is the soak's and the clock is stepped here.
        LocalSdks.Install();
        Scene.Load(GameScene.Name, GameScene.Build);
        host.Step(FrameSeconds);
        var record = NSystem.instance.kiroUserData;
        var mark = KillReport.MarkOf(record);
        report.Write(KillReport.Loaded, mark);

        if (!StepUntil(host, MenuFrames, () => NSystem.instance.isLoadingDone
            && !GUIManager.instance.IsShowingOrShowed(GUIName.GUI_UILoadingHandler)))
        {
            report.Write(KillReport.Fault, "the menu did not show");
            return 1;
        }

        report.Write(KillReport.Menu);
        var random = new Random(seed);

        // Some runs never save by themselves, so that only the game's own storing can keep what they change.
        var ways = random.Next(2) == 0 ? 3 : 1;

        // And some only make choices, so that no result that follows one can store it in its stead.
        var onlyChoices = random.Next(3) == 0;
        var lifetime = Stopwatch.StartNew();
        while (lifetime.Elapsed < Lifetime)
        {
            // Nothing changes while a card covers the game; the card closes by itself.
            if (host.World.IsHeld)
            {
                host.Step(FrameSeconds);
                continue;
            }

            Save(host, report, record, ++mark, random, ways, onlyChoices);
            Fetch(host, report, random);
            StepUntil(host, random.Next(10), () => false);
        }

        return 0;
    }

    /// <summary>
    /// Changes the record as a result screen does, or makes one choice as the settings, the skin shop or a song row does,
    /// and leaves storing it to the game, or stores it at once or as minimising does. With one way, it always leaves it to
    /// the game.
    /// </summary>
    private static void Save(
        HeadlessHost host, KillReport report, KiroUserData record, int mark, Random random, int ways, bool onlyChoices)
    {
        var isChoice = onlyChoices || random.Next(2) == 0;
        if (isChoice)
        {
            Choose(record, random);
            record.m_LevelRecent.RemoveAll(recent => recent.SongTab == KillReport.MarkTab);
            record.m_LevelRecent.Add(new SongRecent { SongTab = KillReport.MarkTab, SongId = mark });
        }
        else
        {
            record.SetLevelScore(KillReport.MarkLevel, mark);
            record.AddCoin(random.Next(1, 200));
            record.totalLevelsPlayed++;
            record.SetLevelStar(1000 + random.Next(30), random.Next(4));
        }

        var way = random.Next(ways);
        if (way == 0)
        {
            report.Write(isChoice ? KillReport.Chose : KillReport.Changed, mark);
            return;
        }

        report.Write(KillReport.Saving, mark);
        if (way == 1)
        {
            host.World.SetMinimised(true);
            host.World.SetMinimised(false);
        }
        else
        {
            NSystem.instance.SaveKiroUserData();
            Prefs.Flush();
        }

        report.Write(KillReport.Saved, mark);
    }

    /// <summary>Flips a switch, picks another skin, or turns a song's difficulty on by one, as the player's screens do.</summary>
    private static void Choose(KiroUserData record, Random random)
    {
        const int Skins = 11;
        var level = 1000 + random.Next(30);
        switch (random.Next(7))
        {
            case 0:
                record.isEnableBGSound = !record.isEnableBGSound;
                break;
            case 1:
                record.isEnableSFX = !record.isEnableSFX;
                break;
            case 2:
                record.vibrationOn = !record.vibrationOn;
                break;
            case 3:
                record.skinBF = (record.skinBF + 1) % Skins;
                break;
            case 4:
                record.skinGF = (record.skinGF + 1) % Skins;
                break;
            case 5:
                record.skinAR = (record.skinAR + 1) % Skins;
                break;
            default:
                record.SetLevelDifficulty(level, (record.GetLevelDifficulty(level) % 3) + 1);
                break;
        }
    }

    /// <summary>Fetches the notes and the audio of a song that the tables publish on the parent's server.</summary>
    private static void Fetch(HeadlessHost host, KillReport report, Random random)
    {
        var published = ConfigManager.instance.GetConfig<SongDataKTBCollection>()!
            .Where(song => WebFetch.IsWebAddress(song.LinkMp3, out _))
            .ToList();
        if (published.Count == 0)
        {
            return;
        }

        var song = published[random.Next(published.Count)];
        bool? notes = null, audio = null;
        var request = new LevelData.RequestData { configPath = song.LinkJson, version = song.Version, ID = song.SongDataID };
        new GamePlayUtilities().DownloadLevelData(request, LevelManager.instance.levelGenerator, done => notes = done, 3);
        new GamePlayUtilities().DownloadSongMP3(song, isLocalSong: false, done => audio = done, 3);
        if (StepUntil(host, FetchFrames, () => notes is not null && audio is not null))
        {
            report.Write(KillReport.Fetched, $"{song.SongDataID} {notes} {audio}");
        }
    }

    private static bool StepUntil(HeadlessHost host, int frames, Func<bool> condition)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            if (condition())
            {
                return true;
            }

            host.Step(FrameSeconds);
        }

        return condition();
    }
}
