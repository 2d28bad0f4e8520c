using static System.FormattableString;

namespace Kiro.Game;

public sealed partial class LevelManager
{
    private const int SongRetries = 3;

    /// <summary>
    /// Seconds by which a level's notes may outlast its audio, or begin before it. Ours end a second or two before it; a
    /// level whose notes go on well after it is damaged, and would hold a note or play silence for as long as they do. One
    /// whose hold began long before play would have all the hold's pieces up to the look-ahead laid in the first frame.
    /// </summary>
    public const float NotesPastAudioSeconds = 10;

    /// <summary>Makes the current song's notes the current level.</summary>
    public void LoadJsonData(Action<bool> onFinish)
    {
        if (currentSong is not { } song)
        {
            onFinish(false);
            return;
        }

        new GamePlayUtilities().DownloadLevelData(LevelFileOf(song), levelGenerator, onFinish, SongRetries);
    }

    /// <summary>Registers the current song's audio as the song to play.</summary>
    public void LoadAudioClip(Action<bool> onFinish)
    {
        var table = ConfigManager.instance.GetConfig<SongDataKTBCollection>();
        if (currentSong is null || table?.GetSongDataBySongDataID(currentSong.SongDataID) is not { } song)
        {
            onFinish(false);
            return;
        }

        new GamePlayUtilities().DownloadSongMP3(song, isLocalSong: false, isLoaded =>
        {
            onFinish(isLoaded);
            RecordFetch(song, isLoaded);
        }, SongRetries);
    }

    /// <summary>Whether the current level's notes begin and end with its audio, within <see cref="NotesPastAudioSeconds"/>.</summary>
    public bool IsLevelWithinItsAudio()
    {
        var notesStart = levelGenerator.levelData?.FirstNoteStart ?? 0;
        if (notesStart < -NotesPastAudioSeconds)
        {
            Log.Error(Invariant($"The level file of song {currentSong?.SongDataID} has notes from {notesStart:0.#} s,")
                + " long before the start of its audio.");
            return false;
        }

        var notesEnd = levelGenerator.levelData?.LastNoteEnd ?? 0;
        var audioEnd = SoundManager.instance.GetAudioLength(NSystem.MAIN_SOUND_NAME);
        if (notesEnd <= audioEnd + NotesPastAudioSeconds)
        {
            return true;
        }

        Log.Error(Invariant($"The level file of song {currentSong?.SongDataID} has notes until {notesEnd:0.#} s,")
            + Invariant($" past the end of its audio at {audioEnd:0.#} s."));
        return false;
    }

    /// <summary>Caches the next songs that were never fetched: the open weeks' first, then by song id.</summary>
    public void OnLoadNextSongFirstInGame()
    {
        var table = LevelTable;
        var storyLevels = table.GetAllWeekLevelsData().weekDatas
            .Where(week => week.WeekIndex <= Record.weekUnlockProgress + 1)
            .Select(week => table.GetLevelDataByLevelDataID(week.LevelDataIDOfWeek)!);
        var upcoming = storyLevels.Concat(table.GetAllExcludeWeekModeLevels().OrderBy(level => level.SongDataID))
            .Where(level => !Record.m_SongDownLoadedFirstInGame.Contains(level.SongDataID))
            .Take(maxNumLoadNextSong);
        foreach (var level in upcoming.ToList())
        {
            LoadNextSongWeek(level);
            LoadBackGroundAndChar(level);
        }

        lstCharId.ForEach(id => StartRoutine(LoadCharacterInBackground(id)));
    }

    public void LoadNextSongWeek(LevelDataKTBData level)
    {
        if (level.GetSongData() is { } song)
        {
            LoadJsonDataInBackground(song);
            LoadAudioClipInBackground(song);
        }
    }

    public void LoadJsonDataInBackground(SongDataKTBData song) =>
        new GamePlayUtilities().PreloadLevelData(LevelFileOf(song), null, maxRetryLoadData);

    public void LoadAudioClipInBackground(SongDataKTBData song) =>
        new GamePlayUtilities().PreloadSongMP3(song, isLoaded => RecordFetch(song, isLoaded));

    public void LoadBackGroundAndChar(LevelDataKTBData level)
    {
        lstBackroundId = [.. lstBackroundId.Union([level.BackgroundId])];
        lstCharId = [.. lstCharId.Union([level.PlayerId, level.EnemyId, level.MidId])];
    }

    private static LevelData.RequestData LevelFileOf(SongDataKTBData song) =>
        new() { configPath = song.LinkJson, version = song.Version, ID = song.SongDataID };

    private static void RecordFetch(SongDataKTBData song, bool isLoaded)
    {
        if (isLoaded)
        {
            Record.SetSongDownLoadedFirstInGame(song.SongDataID);
        }
    }
}
