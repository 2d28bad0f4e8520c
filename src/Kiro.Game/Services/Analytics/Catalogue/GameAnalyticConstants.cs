/*
 * Fixes the exact text of event names, parameter keys, parameter values and user properties, so
 * that senders share one spelling. The text is what goes into the data; the constant's name serves
 * only the code, and the two do not always match. Several constants share one text, so changing
 * one of such a pair splits data that used to carry a single name. Three small methods turn
 * numbers into texts: two for the way a song is unlocked, each with its own vocabulary, and one
 * for the number of ads seen.
 */
namespace Kiro.Game;

/// <summary>The catalogue of event names, parameter keys and values behind <c>GameAnalyticEvents</c>.</summary>
public static class GameAnalyticConstants
{
    // Milestones
    public const string AFFIX_STEP = "step_";
    /// <summary>
    /// The text is revive_dialog. SL2_EVENT_SONG_REVIVE and SL2_EVENT_TUTORIAL_REVIVE are separate
    /// events with texts of their own, song_revive and tutorial_revive.
    /// </summary>
    public const string EVENT_REVIVE = "revive_dialog";
    public const string EVENT_FIRST_TIME_FINISH = "first_song_finish";
    public const string EVENT_END_GAME = "end_game";
    /// <summary>
    /// Only the word order separates two events: this one is play_song, while SL2_EVENT_SONG_PLAY
    /// is song_play.
    /// </summary>
    public const string EVENT_PLAY_SONG = "play_song";
    /// <summary>
    /// SL2_EVENT_SONG_IMPRESSION has the same text, so events sent under either constant carry one
    /// name and cannot be told apart by it.
    /// </summary>
    public const string EVENT_SONG_IMPRESSION = "song_impression";
    public const string EVENT_INTERSTITIAL = "interstitial_ads";
    public const string EVENT_UNLOCK_SONG = "unlock_song";
    public const string EVENT_USER_RATING = "user_rating";
    public const string EVENT_ABTEST_ENDLESS = "endless_select";

    // The first-time funnel and loading
    public const string EVENT_FN_AFTER_SPLASH = "FN_After_Splash_Screen";
    /// <summary>
    /// The funnel names are in capitals behind an FN_ prefix. Names are compared as exact text, so
    /// FN_Loading_Start and fn_loading_start would be two different events, and a tidy-up of the
    /// case would start a new one.
    /// </summary>
    public const string EVENT_FN_LOADING_START = "FN_Loading_Start";
    public const string EVENT_FN_LOADING_END = "FN_Loading_End";
    public const string EVENT_LOADING_RESULT = "loading_result";
    public const string EVENT_FN_GAME_START = "FN_Game_Start";
    public const string EVENT_FN_START_ONBOARDING = "FN_Start_Onboarding";
    public const string EVENT_FN_SONG_CLICK_TUTORIAL = "FN_Song_Click_Tutorial";
    public const string EVENT_FN_TUTORIAL_START = "FN_Tutorial_Start";
    public const string EVENT_FN_TUTORIAL_TAP_SUCCESSFULLY = "FN_Tutorial_Tap_Successfully";
    public const string EVENT_FN_SONG_START_TUTORIAL = "FN_Song_Start_Tutorial";
    /// <summary>
    /// The funnel has four time marks, 15 seconds apart up to 60. The Song_Play_ series below has
    /// 15, 30 and 45 and then AllStar, so the two series do not pair up one to one.
    /// </summary>
    public const string EVENT_FN_SONG_15S = "FN_Song_15s";
    public const string EVENT_FN_SONG_30S = "FN_Song_30s";
    public const string EVENT_FN_SONG_45S = "FN_Song_45s";
    public const string EVENT_FN_SONG_60S = "FN_Song_60s";
    public const string EVENT_FN_SONG_CONTINUE = "FN_Song_Continue";
    public const string EVENT_FN_SONG_END_TUTORIAL = "FN_Song_End_Tutorial";
    public const string EVENT_FN_SONG_CLICK_ALL = "FN_Song_Click_All";
    public const string EVENT_FN_SONG_START_ALL = "FN_Song_Start_All";
    public const string EVENT_FN_SONG_END_ALL = "FN_Song_End_All";

    // Play and the continue offer
    public const string EVENT_GAME_MODE_CLICK = "game_mode_click";
    /// <summary>
    /// These four capitalised names are separate from EVENT_CONTINUE_IMPRESSION, whose text is
    /// continue_impression. A query about the offer has to name the one that was sent.
    /// </summary>
    public const string EVENT_CONTINUE_SHOW = "Continue_Show";
    public const string EVENT_CONTINUE_CLICK = "Continue_Click";
    public const string EVENT_CONTINUE_SUCCESS = "Continue_Success";
    public const string EVENT_CONTINUE_CLOSE = "Continue_Close";
    public const string EVENT_SONG_PLAY_15S = "Song_Play_15s";
    public const string EVENT_SONG_PLAY_30S = "Song_Play_30s";
    public const string EVENT_SONG_PLAY_45S = "Song_Play_45s";
    public const string EVENT_SONG_PLAY_ALL_STAR = "Song_Play_AllStar";
    public const string EVENT_ME_START = "me_start";
    public const string EVENT_ME_RESULT = "me_result";
    /// <summary>
    /// The text is user_activated, spelled differently from the constant. Renaming the constant
    /// leaves the data as it is, while changing the text starts a new event.
    /// </summary>
    public const string EVENT_USER_ACTIVED = "user_activated";

    // Parameter keys
    public const string KEY_SONG_ID = "song_id";
    public const string KEY_SONG_NAME = "song_name";
    public const string KEY_MODE_ENDLESS_SELECT = "mode_select";
    public const string KEY_PERCENTAGE_COMPLETE = "percentage_of_complete";
    public const string KEY_RESULT = "result";
    /// <summary>
    /// KEY_TIME_PLAYED has the same text, time_play. In a parameter dictionary the two are one key:
    /// setting both through the indexer keeps only the later value, and adding both with Add
    /// throws.
    /// </summary>
    public const string KEY_PLAY_TIME = "time_play";
    public const string KEY_LOADING_TYPE = "loading_type";
    public const string KEY_INTERNET_STATUS = "internet_status";
    public const string KEY_ERROR_ID = "error_id";
    public const string KEY_NUMBER_OF_ATTEMPT = "number_of_attempt";
    /// <summary>
    /// The text is song_type, which is a different key from SL2_PARA_TYPE_SONG, whose text is
    /// type_song.
    /// </summary>
    public const string KEY_UNLOCK_TYPE = "song_type";
    public const string KEY_TIME_PLAYED = "time_play";
    public const string KEY_COUNT = "count";
    public const string KEY_TIME_POINT = "time_point";
    public const string KEY_STAR = "star";
    public const string KEY_SONG_DIFFICULTY = "song_difficulty";
    public const string KEY_TIME = "time";
    public const string KEY_SCREEN = "screen";
    /// <summary>
    /// transactionId and productId are in camel case, unlike the snake case of the keys around
    /// them, and have to stay so for the data to keep its keys.
    /// </summary>
    public const string KEY_TRANSACTION_ID = "transactionId";
    public const string KEY_PRODUCT_ID = "productId";
    public const string KEY_PRICE = "price";
    public const string KEY_CURRENCY = "currency";
    public const string KEY_USER_RATING_RESPONE = "user_review_text";
    public const string KEY_USER_REVIEW_NUMBER = "user_review_number";
    public const string KEY_TOKEN_1 = "token_1";
    public const string KEY_TOKEN_2 = "token_2";
    public const string KEY_SUM_RV = "sum_rv";
    public const string KEY_SUM_IS = "sum_is";
    public const string KEY_PLAY_TYPE = "play_type";
    public const string KEY_CURRENT_COUNT = "current_count";
    /// <summary>
    /// LogEvent writes its own count under GameTrackingGlobalConst.Key.ACCUMULATED_COUNT before the
    /// sinks run. If that constant holds this same text, a value the caller put here is
    /// overwritten.
    /// </summary>
    public const string KEY_ACCUMULATED_COUNT = "accumulated_count";
    public const string KEY_REVIVE_COUNT = "revive_count";

    // Parameter values and name pieces
    public const string VALUE_FREE = "free";
    public const string VALUE_DIAMOND = "diamond";
    public const string VALUE_REWARDED_VIDEO = "rewarded_video";
    public const string REWARD_VIDEO_SUCCESS = "rv_success";
    public const string REWARDED_VIDEO_SOURCE = "rv_type";
    public const string VALUE_NEW_SONG = "new";
    public const string VALUE_OLD_SONG = "old";
    /// <summary>
    /// The affixes are pieces to join to other text and bring their own underscores.
    /// AFFIX_REFERENCE has one at both ends, so "a" + AFFIX_REFERENCE + "b" gives a_reference_to_b,
    /// and a caller that adds underscores would double them.
    /// </summary>
    public const string AFFIX_IMPRESSION = "_impression";
    public const string AFFIX_ENGAGEMENT = "_engagement";
    public const string AFFIX_COMPLETE = "_complete";
    public const string AFFIX_REFERENCE = "_reference_to_";

    // Events of the second naming generation
    public const string SL2_EVENT_SONG_START = "song_start";
    public const string SL2_EVENT_SONG_PLAY = "song_play";
    public const string SL2_EVENT_SONG_END = "song_end";
    public const string SL2_EVENT_SONG_REPLAY = "song_replay";
    public const string SL2_EVENT_SONG_IMPRESSION = "song_impression";
    public const string SL2_EVENT_SONG_CLICK = "song_click";
    public const string SL2_EVENT_SONG_AP = "song_ap";
    public const string SL2_EVENT_SONG_SUGGEST_SHOW = "song_suggest_show";
    public const string SL2_EVENT_SONG_SUGGEST_CLICK = "song_suggest_click";
    public const string SL2_EVENT_SONG_RESULT = "song_result";
    public const string SL2_EVENT_SONG_FAIL = "song_fail";
    public const string SL2_EVENT_SONG_REVIVE = "song_revive";
    public const string SL2_EVENT_OPEN_GAME = "open_game";
    public const string SL2_EVENT_ORV_LOGO = "orv_logo";
    public const string SL2_EVENT_HEADPHONE_SUGGESTION = "headphone_suggestion";
    public const string SL2_EVENT_INGAME_SCREEN = "ingame_screen";
    public const string SL2_EVENT_TUTORIAL_START = "tutorial_start";
    public const string SL2_EVENT_TUTORIAL_END = "tutorial_end";
    public const string SL2_EVENT_TUTORIAL_REPLAY = "tutorial_replay";
    public const string SL2_EVENT_TUTORIAL_REVIVE = "tutorial_revive";
    public const string SL2_EVENT_TUTORIAL_FAIL = "tutorial_fail";
    public const string SL2_EVENT_TUTORIAL_RESULT = "tutorial_result";

    // Parameter keys of the second naming generation
    public const string SL2_PARA_SONG_ID = "song_id";
    /// <summary>
    /// The song id and song name keys repeat the texts of KEY_SONG_ID and KEY_SONG_NAME, so both
    /// naming generations write the same two keys. Editing one generation alone would split them.
    /// </summary>
    public const string SL2_PARA_SONG_NAME = "song_name";
    public const string SL2_PARA_ITEM_SOURCE = "item_source";
    public const string SL2_PARA_TYPE_SONG = "type_song";
    public const string SL2_PARA_SCREEN_ID = "screen_id";
    public const string SL2_PARA_LEVEL = "level";
    public const string SL2_PARA_NUMBER_OF_STAR = "number_of_star";
    public const string SL2_PARA_NO = "no";
    public const string SL2_PARA_UNLOCK = "unlock";
    public const string SL2_PARA_PROGRESS = "progress";
    public const string SL2_PARA_SCORE = "score";
    public const string SL2_PARA_PLAYTIME = "playtime";
    /// <summary>
    /// KEY_CURRENCY has the same text. SL2_PARA_TYPE_CURRENCY is a different key, type_currency, so
    /// an event can carry both.
    /// </summary>
    public const string SL2_PARA_CURRENCY = "currency";
    public const string SL2_PARA_TYPE_CURRENCY = "type_currency";
    public const string SL2_PARA_NOTE_MIDI = "note_midi";
    public const string SL2_PARA_PLAYTIME_MIDI = "playtime_midi";
    public const string SL2_PARA_CHALLENGE = "challenge";
    public const string SL2_PARA_OBSTACBLE = "obstacle";
    /// <summary>
    /// Written as one word, abletocontinue, without the underscores found in other keys of this
    /// group.
    /// </summary>
    public const string SL2_PARA_CAN_CONTINUE = "abletocontinue";
    public const string SL2_PARA_RESPONSE_TIME = "response_time";

    // Offers and subscriptions
    public const string EVENT_CONTINUE_IMPRESSION = "continue_impression";
    public const string EVENT_SUB_OFFER = "sub_offer";
    /// <summary>
    /// The text is sub_cata_show, so a search of the data for "onboarding" does not find this
    /// event.
    /// </summary>
    public const string EVENT_SUB_ONBOARDING_SHOW = "sub_cata_show";
    public const string EVENT_FN_SUBSCRIPTION_INTRO_OFFER_CLOSE = "FN_Subscription_Intro_Offer_Close";
    public const string EVENT_FN_SUBSCRIPTION_INTRO_OFFER_CLICK = "FN_Subscription_Intro_Offer_Click";
    /// <summary>
    /// Two series stand side by side: Subscription_Offer, Subscription_Close and Subscription_Click
    /// with capitals, and sub_offer_show, sub_offer_close and sub_offer_click in lower case. They
    /// are separate events, and only the second series has a cancel.
    /// </summary>
    public const string EVENT_SUBSCRIPTION_OFFER = "Subscription_Offer";
    public const string EVENT_SUB_OFFER_SHOW = "sub_offer_show";
    public const string EVENT_SUBSCRIPTION_CLOSE = "Subscription_Close";
    public const string EVENT_SUB_OFFER_CLOSE = "sub_offer_close";
    public const string EVENT_SUBSCRIPTION_CLICK = "Subscription_Click";
    public const string EVENT_SUB_OFFER_CLICK = "sub_offer_click";
    public const string EVENT_SUB_OFFER_CANCEL = "sub_offer_cancel";
    public const string EVENT_USER_SUBSCRIPTION = "user_subscription";
    public const string EVENT_FN_SUBSCRIPTION_INTRO_01 = "FN_Subscription_Intro_01";
    public const string EVENT_FN_SUBSCRIPTION_INTRO_02 = "FN_Subscription_Intro_02";
    public const string EVENT_FN_SUBSCRIPTION_INTRO_03 = "FN_Subscription_Intro_03";
    public const string EVENT_FN_SUBSCRIPTION_INTRO_OFFER = "FN_Subscription_Intro_Offer";

    // Search, the shop and ad totals
    public const string EVENT_SONG_SEARCH_OPEN = "song_search_open";
    public const string EVENT_SONG_SEARCH_SELECT = "song_search_select";
    public const string EVENT_SHOP_OPEN = "shop_open";
    public const string EVENT_SHOP_ITEM_SELECT = "shop_item_select";
    public const string EVENT_SHOP_ITEM_EQUIP = "shop_item_equip";
    public const string EVENT_SHOP_CLOSE = "shop_close";
    public const string EVENT_SHOP_ITEM_UNLOCK = "shop_item_unlock";
    /// <summary>
    /// GetSumAdEventName picks among these three and tests the largest limit first; with the
    /// smallest first, 12 would already match 8. Counts of 8 and 9 give sum_ads_imp_8, 10 and 11
    /// give sum_ads_imp_10, 12 and above give sum_ads_imp_12, and 7 gives "". A caller that asks at
    /// each new ad therefore gets the same name more than once.
    /// </summary>
    public const string EVENT_SUM_ADS_IMP_8 = "sum_ads_imp_8";
    public const string EVENT_SUM_ADS_IMP_10 = "sum_ads_imp_10";
    public const string EVENT_SUM_ADS_IMP_12 = "sum_ads_imp_12";

    // Blade offers
    public const string EVENT_BLADE_OFFER = "blade_offer";
    public const string EVENT_BLADE_OFFER_ACTION = "blade_offer_action";
    /// <summary>
    /// Keys are prefixed PARA_ here, KEY_ or SL2_PARA_ above and PARAM_ further down. The prefix is
    /// not part of the text and makes no difference to how a key is used.
    /// </summary>
    public const string PARA_OFFER_ID = "offer_id";
    public const string PARA_BLADE_ID_USING = "blade_id_using";
    public const string PARA_BLADE_ID_OFFER = "blade_id_offer";
    public const string PARA_BLADE_OFFER_SELECT = "blade_offer_select";

    // Accounts
    public const string EVENT_ACCOUNT_LOGIN = "account_login";
    public const string EVENT_ACCOUNT_CONFLICT = "account_conflict";
    public const string EVENT_ACCOUNT_CONFLICT_SELECT = "account_conflict_select";
    public const string PARA_FB_ID = "fb_id";
    public const string PARA_DEVICE_ID = "device_id";
    public const string PARA_LOGIN_STATUS = "login_status";
    public const string PARA_CONFLICT_SELECT = "conflict_select";

    // Leaderboards
    public const string EVENT_LEADERBOARD_OPEN = "leaderboard_open";
    public const string EVENT_LEADERBOARD_SELECT = "leaderboard_select";
    public const string PARA_CURRENT_RANK_FRIEND = "current_rank_friend";
    public const string PARA_CURRENT_RANK_ALL = "current_rank_all";
    public const string PARA_CURRENT_SCORE = "current_score";
    public const string PARA_TAB_SELECT = "tab_select";
    /// <summary>
    /// A different key from KEY_PERCENTAGE_COMPLETE, whose text is percentage_of_complete, so a
    /// value written under one is not found under the other.
    /// </summary>
    public const string PARA_SONG_PERCENT_COMPLETE = "song_percent_complete";

    // Song suggestions
    public const string EVENT_POPUP_SUGGEST_CLICK = "popup_suggest_click";
    public const string EVENT_POPUP_SUGGEST_CANCEL = "popup_suggest_cancel";
    public const string EVENT_POPUP_SUGGEST_APPEAR = "popup_suggest_appear";

    // User properties
    public const string KEY_USR_PROP_IS_SHOWED = "FAd";
    public const string KEY_USR_PROP_RV_SHOWED = "RAd";
    public const string KEY_USR_PROP_GAME_SESSION = "game_Session";
    public const string KEY_USR_PROP_SONGSTART = "Songstart";
    public const string KEY_USR_PROP_SONGEND = "Songend";
    public const string KEY_USR_PROP_TOTAL_TIME = "TotalTime";
    public const string KEY_USR_PROP_TIME_SP = "TimeSP";
    public const string KEY_USR_PROP_UID = "UID";
    public const string KEY_USR_PROP_AB = "ab";
    public const string KEY_USR_PROP_FULLADS_CLICK = "fullads_click";
    public const string KEY_USR_PROP_FULLADS_FINISH = "fullads_finish";
    public const string KEY_USR_PROP_FULLADS_SHOW = "fullads_show";
    public const string KEY_USR_PROP_VIDEOADS_CLICK = "videoads_click";
    public const string KEY_USR_PROP_VIDEOADS_FINISH = "videoads_finish";
    public const string KEY_USR_PROP_VIDEOADS_SHOW = "videoads_show";
    public const string KEY_USR_PROP_UNIQUE_SONGSTART = "unique_songstart";
    public const string KEY_USR_PROP_TOTAL_STAR = "total_star";
    public const string KEY_USR_PROP_TOTAL_DIAMOND = "total_diamond";
    public const string KEY_USR_PROP_TOTAL_BLADE = "total_blade";
    public const string KEY_USR_PROP_TOTAL_CHAR = "total_chara";
    public const string KEY_USR_PROP_FACEBOOK_ID = "facebook_id";
    public const string KEY_USR_VIP = "vip";
    public const string KEY_USR_PLATFORM = "platform";
    public const string KEY_USR_DEVICE_NAME = "device_name";

    // Song starts and pauses
    public const string EVENT_NEW_SONG_START = "new_song_start";
    public const string KEY_LAST_SONG_NAME = "last_song_name";
    public const string KEY_LAST_SONG_DURATION = "last_song_duration";
    public const string KEY_SONG_PLACEMENT = "placement";
    /// <summary>
    /// PARAM_TAB has the same text, tab, so song events and menu events write to one key, and only
    /// the event's name tells which kind of tab the value means.
    /// </summary>
    public const string KEY_SONG_TAB = "tab";
    public const string KEY_SONG_MODE = "song_mode";
    public const string KEY_SESSION_COUNT = "song_session_count";
    public const string KEY_UNIQUE_SONG = "unique";
    public const string EVENT_SONG_PAUSE = "song_pause";
    public const string EVENT_SONG_PAUSE_HOME = "song_pause_home";
    public const string EVENT_SONG_PAUSE_RESUME = "song_pause_resume";
    public const string KEY_SONG_PAUSE_TYPE = "song_pause_type";

    // Menu navigation
    public const string EVENT_BUTTON_CLICK = "button_click";
    public const string PARAM_TAB = "tab";
    public const string VALUE_HOME = "home";
    public const string VALUE_DISCOVER = "discover";
    public const string VALUE_SEARCH = "search";
    public const string VALUE_USER_SETTING = "user_setting";
    public const string VALUE_FREE_TRIAL = "free_trial";
    public const string EVENT_IMPRESSION = "impression";
    public const string EVENT_SEE_MORE_CLICK = "see_more_click";
    public const string PARAM_DISCOVER_CATEGORY = "discover_category";
    public const string VALUE_POPULAR = "popular";
    public const string VALUE_ARTISTS = "artists";
    public const string VALUE_MADE_FOR_YOU = "made_for_you";
    public const string VALUE_GENRES = "genres";
    public const string VALUE_RECENTLY_PLAYED = "recently_played";
    public const string VALUE_FAVORITE = "favorite";
    public const string EVENT_BACK_CLICK = "back_click";
    /// <summary>
    /// Repeats the text of SL2_PARA_ITEM_SOURCE, so the two have to change together to remain one
    /// key.
    /// </summary>
    public const string PARAM_ITEM_SOURCE = "item_source";
    public const string VALUE_RECOMMENDED = "recommended";
    public const string VALUE_REPLAY = "replay";
    /// <summary>
    /// The text is plural, artists_click, like genres_click below, though the constant is singular.
    /// </summary>
    public const string EVENT_ARTIST_CLICK = "artists_click";
    public const string PARAM_LOCATION = "location";
    public const string KEY_SUGGESTED_ARTIST = "suggested_artists";
    public const string EVENT_GENRES_CLICK = "genres_click";

    // Counters of a play
    public const string count_hitline = "count_hitline";
    public const string count_miss = "count_miss";
    public const string count_slash = "count_slash";
    public const string total_hitline = "total_hitline";

    /// <summary>Sent by member name.</summary>
    public enum LoadingType
    {
        /// <summary>
        /// Because the name is what is sent, renaming a member changes the data. Reordering changes
        /// only the implicit numbers, which run from 0 here to 6 for result_unidentify.
        /// </summary>
        first_install_loading,
        initial_loading,
        song_select_loading,
        result_songlist_loading,
        result_retry_loading,
        result_nextsong_loading,
        result_unidentify,
    }

    /// <summary>
    /// A number without an arm of its own, such as 0, 1, 5 or a negative one, gives "default", so
    /// an unknown kind looks the same as a song with no special unlock. For example, 3 gives "ad"
    /// and 1 gives "default".
    /// </summary>
    public static string GetUnlockType(int i) => i switch
    {
        2 => "currency",
        3 => "ad",
        4 => "progression",
        _ => "default",
    };

    /// <summary>
    /// Uses other words for the same numbers: 2 is "COIN" here and "currency" in GetUnlockType, and
    /// 4 is "VIP" here and "progression" there, so the two methods cannot stand in for each other.
    /// Here 0 and 1 have their own texts, and only numbers outside 0 to 4 give "UNKNOWN".
    /// </summary>
    public static string GetUnlockType2(int i) => i switch
    {
        0 => "NONE",
        1 => "FREE",
        2 => "COIN",
        3 => "ADS",
        4 => "VIP",
        _ => "UNKNOWN",
    };

    /// <summary>The event for a player who has seen this many ads; "" while there is none.</summary>
    public static string GetSumAdEventName(int count) => count switch
    {
        >= 12 => EVENT_SUM_ADS_IMP_12,
        >= 10 => EVENT_SUM_ADS_IMP_10,
        >= 8 => EVENT_SUM_ADS_IMP_8,
        _ => "",
    };
}
