using static Kiro.Game.GameAnalyticConstants;
using Pair = (string Key, object? Value);

namespace Kiro.Game;

public static partial class GameAnalyticEvents
{
    private const int AllStars = 3;

    private static Pair Placement => (KEY_SONG_PLACEMENT, GamePlayConstant.songStartPlacementCur.ToString());

    private static Pair Tab => (KEY_SONG_TAB, GamePlayConstant.selectedTabName);

    private static Pair Mode => (KEY_SONG_MODE, GamePlayConstant.songModeCur.ToString());

    public static void LogSongStart(SongFacts song) => SendChoice(SL2_EVENT_SONG_START, song, Repeats(song));

    public static void LogSongPlay(SongFacts song) => SendChoice(SL2_EVENT_SONG_PLAY, song, Mode);

    public static void LogSongClick(SongFacts song) => SendChoice(SL2_EVENT_SONG_CLICK, song, Repeats(song));

    public static void LogSongEnd(SongFacts song, SongTally tally) => Send(SL2_EVENT_SONG_END,
    [
        .. Title(song), No(song), TypeSong(song), Difficulty(song), Unlock(song), Level(song),
        (KEY_TIME_PLAYED, tally.TimePlayed), Placement, SongType(song), Mode, ("full_combo", tally.FullCombo),
        (KEY_STAR, tally.Stars), Tab, (count_hitline, tally.Hitlines), (count_miss, tally.Misses),
        (count_slash, tally.Slashes), (total_hitline, tally.TotalHitlines), .. Repeats(song),
    ]);

    public static void LogGameModeClick(SongFacts song) =>
        Send(EVENT_GAME_MODE_CLICK, [ScreenId(song), .. Listing(song), Unlock(song), No(song)]);

    public static void LogSongAP(SongFacts song, float responseTime) =>
        Send(SL2_EVENT_SONG_AP, [.. Listing(song), (SL2_PARA_RESPONSE_TIME, responseTime), Unlock(song), No(song)]);

    public static void LogSongReplay(SongFacts song) => Send(SL2_EVENT_SONG_REPLAY,
    [
        .. Title(song), No(song), Unlock(song), (SL2_PARA_LEVEL, "1"), Tab, Difficulty(song), SongType(song), Placement,
        .. Repeats(song with { Unique = VALUE_OLD_SONG }),
    ]);

    public static void LogSongImpression(SongFacts song) =>
        Send(SL2_EVENT_SONG_IMPRESSION, [.. Title(song), No(song), TypeSong(song), Level(song), Unlock(song)]);

    public static void LogSongSuggestClick(SongFacts song) =>
        Send(SL2_EVENT_SONG_SUGGEST_CLICK, [ScreenId(song), .. Listing(song), Unlock(song)]);

    public static void LogSongSuggestShow(SongFacts song) => Send(SL2_EVENT_SONG_SUGGEST_SHOW, [.. Listing(song), Unlock(song)]);

    public static void LogSongContinueImpression(SongFacts song) =>
        Send(EVENT_CONTINUE_IMPRESSION, [.. Listing(song), Unlock(song), No(song)]);

    public static void LogSongPlayAllStar(string songName, float timePlayed) =>
        Send(EVENT_SONG_PLAY_ALL_STAR, (KEY_SONG_NAME, songName), (KEY_STAR, AllStars), (KEY_PLAY_TIME, timePlayed));

    public static void LogVariant_C_of_ABTest_Endless(string songId, string modeSelect) =>
        Send(EVENT_ABTEST_ENDLESS, (KEY_SONG_ID, songId), (KEY_MODE_ENDLESS_SELECT, modeSelect));

    public static void LogNewSongStart(string lastSongName, float lastSongDuration, SongFacts song) =>
        Send(EVENT_NEW_SONG_START, (KEY_LAST_SONG_NAME, lastSongName), (KEY_LAST_SONG_DURATION, lastSongDuration),
            (KEY_SONG_NAME, song.SongName), Placement, SongType(song), Difficulty(song), Mode);

    public static void LogMEStart(MEStartRecord start) => Send(EVENT_ME_START, PlayStart(start));

    public static void LogMEResult(MEResultRecord result) => Send(EVENT_ME_RESULT,
    [
        .. PlayStart(result.Start), (SL2_PARA_PROGRESS, result.Progress), (SL2_PARA_SCORE, result.Score),
        (SL2_PARA_PLAYTIME, result.Playtime), (SL2_PARA_NOTE_MIDI, result.NoteMidi), (SL2_PARA_CURRENCY, result.Currency),
        (SL2_PARA_TYPE_CURRENCY, result.TypeCurrency), (KEY_REVIVE_COUNT, result.ReviveCount),
    ]);

    /// <summary>The events of choosing a song differ only in the parameters near their end.</summary>
    private static void SendChoice(string eventName, SongFacts song, params Pair[] own) => Send(eventName,
        [ScreenId(song), .. Listing(song), Difficulty(song), Placement, SongType(song), Tab, .. own, Unlock(song), No(song)]);

    private static Pair[] PlayStart(MEStartRecord start) =>
    [
        .. Title(start.Song), TypeSong(start.Song), ItemSource(start.Song), Unlock(start.Song), (KEY_PLAY_TYPE, start.PlayType),
        (KEY_CURRENT_COUNT, start.CurrentCount), (KEY_ACCUMULATED_COUNT, start.AccumulatedCount), Difficulty(start.Song),
        (KEY_SONG_MODE, start.SongMode),
    ];

    private static Pair[] Title(SongFacts song) => [(SL2_PARA_SONG_ID, song.SongId), (SL2_PARA_SONG_NAME, song.SongName)];

    private static Pair[] Listing(SongFacts song) => [.. Title(song), TypeSong(song), Level(song), ItemSource(song)];

    private static Pair[] Repeats(SongFacts song) => [(KEY_SESSION_COUNT, song.SessionCount), (KEY_UNIQUE_SONG, song.Unique)];

    private static Pair ScreenId(SongFacts song) => (SL2_PARA_SCREEN_ID, song.ScreenId);

    private static Pair TypeSong(SongFacts song) => (SL2_PARA_TYPE_SONG, song.TypeSong);

    private static Pair Level(SongFacts song) => (SL2_PARA_LEVEL, song.Level);

    private static Pair ItemSource(SongFacts song) => (SL2_PARA_ITEM_SOURCE, song.ItemSource);

    private static Pair Difficulty(SongFacts song) => (KEY_SONG_DIFFICULTY, song.Difficulty);

    private static Pair Unlock(SongFacts song) => (SL2_PARA_UNLOCK, GetUnlockType(song.UnlockType));

    private static Pair SongType(SongFacts song) => (KEY_UNLOCK_TYPE, GetUnlockType2(song.UnlockType));

    private static Pair No(SongFacts song) => (SL2_PARA_NO, song.SongDataId);
}
