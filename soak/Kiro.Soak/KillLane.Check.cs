using System.Buffers.Binary;

namespace Kiro.Soak;

// The start after a kill.
internal sealed partial class KillLane
{
    private const int SongRetries = 3;
    private const double FetchLimitSeconds = 90;

    /// <summary>
    /// Starts the game on the folder as the desktop does, after taking its lock, and checks what a player would find there:
    /// the record, the newest tables, every song, and a cache that holds what the server publishes.
    /// </summary>
    private void Check(int round)
    {
        var where = $"{name} round {round}";
        using var folderLock = DataFolderLock.Take(Folder.Path);
        if (folderLock is null)
        {
            fault("a lock outlived its game", $"{where}: the data folder is still locked after the kill");
            return;
        }

        if (Directory.GetFiles(Folder.Path, "*.tmp", SearchOption.AllDirectories) is [var draft, ..])
        {
            fault("a draft outlived its game", $"{where}: taking the lock left the draft {Path.GetFileName(draft)}");
        }

        try
        {
            using var game = new TestGame(Folder, seed: round + 1);
            game.WaitForMenu();
            CheckRecord(where);
            CheckTables(where);
            FetchSongs(game, where);
            game.Run(1);
            CheckCache(where);
            JournalEntry.ReadAll(Folder);
        }
        catch (Exception error)
        {
            var what = $"{error.GetType().Name}: {error.Message.Split('\n')[0]}";
            fault($"a start failed with {Findings.SignatureOf(error)}", $"{where}: the start after the kill failed. {what}");
        }
    }

    /// <summary>
    /// The record found is one that the child made, no older than its last sure save, nor than a change it made longer
    /// than the window before the kill.
    /// </summary>
    private void CheckRecord(string where)
    {
        var found = KillReport.MarkOf(NSystem.instance.kiroUserData);
        if (mustKeep is { } change)
        {
            var kind = isChoiceToKeep ? "choice" : "change";
            if (found < change)
            {
                var what = $"the kill came over {StoreWindowMs} ms after {kind} {change}, and the start found {found}";
                fault($"a {kind} was lost", $"{where}: {what}");
            }

            // Counted only where no save of the child's own could have kept the change.
            if (!savedSince)
            {
                KillsAfterAChange++;
                ChangesKept += found >= change ? 1 : 0;
                KillsAfterAChoice += isChoiceToKeep ? 1 : 0;
                ChoicesKept += isChoiceToKeep && found >= change ? 1 : 0;
            }
        }

        if (found < kept || found > newest)
        {
            var expected = newest > kept ? $"{kept} to {newest}" : $"{kept}";
            fault("a start found another record", $"{where}: the start found the record marked {found}, not {expected}");
        }

        if (Prefs.Has(PlayedGame.RecordKey + RecordJson.UnreadableSuffix) || File.Exists(Folder[Prefs.FileName + ".unreadable"]))
        {
            fault("a record was unreadable", $"{where}: the start could not read what the kill left");
        }

        (kept, newest, mustKeep, savedSince, isChoiceToKeep) = (found, found, null, false, false);
    }

    private void CheckTables(string where)
    {
        var tables = ConfigManager.instance;
        if (tables.GetConfig<DailyRewardDataCollection>()?[0]?.Amount.ToString() != DailyAmount)
        {
            fault("a start used an old table", $"{where}: the daily rewards are not those of version {dailyTable}");
        }

        var songs = tables.GetConfig<SongDataKTBCollection>()!;
        if (songVersions.Any(song => songs.GetSongDataBySongDataID(song.Key)?.Version != song.Value))
        {
            fault("a start used an old table", $"{where}: the songs are not those of version {songsTable}");
        }
    }

    /// <summary>Fetches each song as the loading screen does, and checks that the notes are of the newest version.</summary>
    private void FetchSongs(TestGame game, string where)
    {
        var songs = ConfigManager.instance.GetConfig<SongDataKTBCollection>()!;
        var generator = LevelManager.instance.levelGenerator;
        foreach (var (id, version) in songVersions)
        {
            var song = songs.GetSongDataBySongDataID(id)!;
            bool? notes = null, audio = null;
            var request = new LevelData.RequestData { configPath = song.LinkJson, version = song.Version, ID = song.SongDataID };
            new GamePlayUtilities().DownloadLevelData(request, generator, done => notes = done, SongRetries);
            game.RunUntil(() => notes is not null, FetchLimitSeconds);
            new GamePlayUtilities().DownloadSongMP3(song, isLocalSong: false, done => audio = done, SongRetries);
            game.RunUntil(() => audio is not null, FetchLimitSeconds);
            if (notes != true || audio != true)
            {
                fault("a song could not be fetched", $"{where}: song {id} gave notes {notes} and audio {audio}");
            }
            else if (generator.levelData?.noteList[0].timeAppear != version)
            {
                fault("a start used old notes", $"{where}: song {id} has notes of another version than {version}");
            }
        }
    }

    /// <summary>Every copy on disk is the file published for the version that it is kept under.</summary>
    private void CheckCache(string where)
    {
        var copies = songVersions
            .SelectMany(song => new[]
            {
                ($"level_{song.Key}", $"song{song.Key}.json", song.Value),
                ($"mp3_{song.Key}", $"song{song.Key}.ogg", song.Value),
            })
            .Append(("songs", "songs.csv", songsTable))
            .Append(("daily", "daily.csv", dailyTable));
        foreach (var (copy, path, version) in copies)
        {
            var versionBytes = new byte[sizeof(uint)];
            BinaryPrimitives.WriteUInt32LittleEndian(versionBytes, (uint)version);
            if (!Holds(copy, published[path]) || !Holds(copy + "ver", versionBytes))
            {
                fault("a copy on disk is not what was published", $"{where}: {copy} is not version {version} of {path}");
            }
        }
    }

    private bool Holds(string copy, byte[] bytes) =>
        File.Exists(Folder[copy]) && File.ReadAllBytes(Folder[copy]).AsSpan().SequenceEqual(bytes);
}
