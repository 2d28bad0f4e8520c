using static Kiro.Game.GameAnalyticConstants;
using Pair = (string Key, object? Value);

namespace Kiro.Game;

/// <summary>
/// Builds the events of the catalogue and sends them to the backend. The order of the parameters is part of each event.
/// </summary>
public static class GameAnalyticEvents
{
    private const string SearchLocation = "songlistExplore";

    private const int AllStars = 3;

    /// <summary>The one event that goes to the attribution service as well.</summary>
    public static void LogRewardedVideoSuccess(string songName, string source)
    {
        var parameters = Map(
            [(KEY_SONG_NAME, songName), (KEY_UNLOCK_TYPE, VALUE_REWARDED_VIDEO), (REWARDED_VIDEO_SOURCE, source)]);
        AnalyticService.instance.LogEvent(REWARD_VIDEO_SUCCESS, parameters, ANALYTIC_MODULE.FIREBASE);
        AnalyticService.instance.LogEvent(REWARD_VIDEO_SUCCESS, parameters, ANALYTIC_MODULE.APPSFLYER);
    }

    public static void LogLoadingResult(LoadingType type, string songId, float time, string result, string? errorId = null)
    {
        var internet = Network.Reachability switch
        {
            Reachability.None => "Offline",
            Reachability.Mobile => "DataNetwork",
            _ => "Wifi",
        };
        Send(EVENT_LOADING_RESULT, (KEY_LOADING_TYPE, type.ToString()), (KEY_SONG_ID, songId), (KEY_TIME, time),
            (KEY_INTERNET_STATUS, internet), (KEY_RESULT, result), (KEY_ERROR_ID, errorId is "" ? null : errorId));
    }

    public static void LogSongSearchOpen() =>
        Send(EVENT_SONG_SEARCH_OPEN, ("game_id", App.Identifier), (PARAM_LOCATION, SearchLocation));

    public static void LogSongSearchSelect(string textInput, int foundSong, string songId) =>
        Send(EVENT_SONG_SEARCH_SELECT, ("game_id", App.Identifier), (PARAM_LOCATION, SearchLocation), ("text_input", textInput),
            ("found_song", foundSong), (KEY_SONG_ID, songId));

    public static void LogAccountLogin(string fbId, string deviceId, string loginStatus) =>
        Send(EVENT_ACCOUNT_LOGIN, (PARA_FB_ID, fbId), (PARA_DEVICE_ID, deviceId), (PARA_LOGIN_STATUS, loginStatus));

    public static void LogAccountLoginConflict(string fbId, string deviceId) =>
        Send(EVENT_ACCOUNT_CONFLICT, (PARA_FB_ID, fbId), (PARA_DEVICE_ID, deviceId));

    public static void LogAccountLoginConflictSelect(string fbId, string deviceId, string choice) =>
        Send(EVENT_ACCOUNT_CONFLICT_SELECT, (PARA_FB_ID, fbId), (PARA_DEVICE_ID, deviceId), (PARA_CONFLICT_SELECT, choice));

    public static void LogLeaderboardOpen(string songId, string loginStatus, int score, int percentComplete) =>
        Send(EVENT_LEADERBOARD_OPEN, (KEY_SONG_ID, songId), (PARA_LOGIN_STATUS, loginStatus), (PARA_CURRENT_SCORE, score),
            (PARA_SONG_PERCENT_COMPLETE, percentComplete));

    public static void LogLeaderboardSelect(
        string songId, int rankFriend, int rankAll, int score, int percentComplete, string tab) =>
        Send(EVENT_LEADERBOARD_SELECT, (KEY_SONG_ID, songId), (PARA_CURRENT_RANK_FRIEND, rankFriend),
            (PARA_CURRENT_RANK_ALL, rankAll), (PARA_CURRENT_SCORE, score), (PARA_SONG_PERCENT_COMPLETE, percentComplete),
            (PARA_TAB_SELECT, tab));

    public static void LogSongOfferOpen() => Send(EVENT_POPUP_SUGGEST_APPEAR);

    public static void LogSongOfferClick() => Send(EVENT_POPUP_SUGGEST_CLICK);

    public static void LogSongOfferCancel() => Send(EVENT_POPUP_SUGGEST_CANCEL);

    public static void LogButtonClick(string tab) => Send(EVENT_BUTTON_CLICK, (PARAM_TAB, tab));

    public static void LogSeeMoreClick(string category) => Send(EVENT_SEE_MORE_CLICK, (PARAM_DISCOVER_CATEGORY, category));

    public static void LogBackClick(string itemSource) => Send(EVENT_BACK_CLICK, (PARAM_ITEM_SOURCE, itemSource));

    public static void LogArtistClick(string location) => Send(EVENT_ARTIST_CLICK, (PARAM_LOCATION, location));

    public static void LogImpression(string tab) => Send(EVENT_IMPRESSION, (PARAM_TAB, tab));

    public static void LogGenresClick(string location) => Send(EVENT_GENRES_CLICK, (PARAM_LOCATION, location));

    /// <summary>Sends nothing: the ad orchestrator counts ads itself.</summary>
    public static void LogSumAdsEvent()
    {
    }

    /// <summary>Sets nothing: the user properties have a tracker of their own.</summary>
    public static void UpdateUserProperty()
    {
    }

    internal static void Send(string eventName, params Pair[] parameters) =>
        AnalyticService.instance.LogEvent(eventName, parameters.Length > 0 ? Map(parameters) : null, ANALYTIC_MODULE.FIREBASE);

    /// <summary>A parameter without a value is left out.</summary>
    private static Dictionary<string, object?> Map(Pair[] parameters) =>
        parameters.Where(pair => pair.Value != null).ToDictionary();

    public static void LogOpenShop(string place, string songId, int bladeId, int mcId) =>
        Send(EVENT_SHOP_OPEN, ShopItems("before", place, songId, bladeId, mcId));

    public static void LogSelectItem(string place, string songId, int bladeId, int mcId) =>
        Send(EVENT_SHOP_ITEM_SELECT, ShopItems("select", place, songId, bladeId, mcId));

    public static void LogShopItemUnlock(
        string place, string songId, int bladeId, int mcId, string unlockType, string progress) =>
        Send(EVENT_SHOP_ITEM_UNLOCK,
            [.. ShopItems("unlock", place, songId, bladeId, mcId), ("unlock_type", unlockType), ("unlock_progress", progress)]);

    public static void LogEquipItem(string place, string songId, int bladeId, int mcId) =>
        Send(EVENT_SHOP_ITEM_EQUIP, ShopItems("equip", place, songId, bladeId, mcId));

    public static void LogCloseShop(string place, string songId, int bladeId, int mcId) =>
        Send(EVENT_SHOP_CLOSE, ShopItems("after", place, songId, bladeId, mcId));

    public static void LogBladeOffer(int offerId, int bladeInUse, string songId, int bladeOffered) =>
        Send(EVENT_BLADE_OFFER, BladeOffer(offerId, bladeInUse, songId, bladeOffered));

    public static void LogBladeOfferAction(int offerId, int bladeInUse, string songId, int bladeOffered, string choice) =>
        Send(EVENT_BLADE_OFFER_ACTION,
            [.. BladeOffer(offerId, bladeInUse, songId, bladeOffered), (PARA_BLADE_OFFER_SELECT, choice)]);

    private static Pair[] ShopItems(string moment, string place, string songId, int bladeId, int mcId) =>
        [("place", place), (KEY_SONG_ID, songId), ("blade_id_" + moment, bladeId), ("mc_id_" + moment, mcId)];

    private static Pair[] BladeOffer(int offerId, int bladeInUse, string songId, int bladeOffered) =>
        [(PARA_OFFER_ID, offerId), (PARA_BLADE_ID_USING, bladeInUse), (KEY_SONG_ID, songId), (PARA_BLADE_ID_OFFER, bladeOffered)];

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
