using static Kiro.Game.GameAnalyticConstants;
using Pair = (string Key, object? Value);

namespace Kiro.Game;

/// <summary>
/// Builds the events of the catalogue and sends them to the backend. The order of the parameters is part of each event.
/// </summary>
public static partial class GameAnalyticEvents
{
    private const string SearchLocation = "songlistExplore";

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
}
