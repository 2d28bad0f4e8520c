/*
 * Holds the fixed names that FTUETracking sends, and the parameter names that go with them. Events
 * that depend on a tab, a skin, a location or a count are not listed, as FTUETracking builds their
 * names from a prefix when it sends them.
 */
namespace Kiro.Game;

/// <summary>The words of the first-time funnel. Installations remember these names, so their casing must not change.</summary>
public static class FTUEGameTrackingConst
{
    public static class Event
    {
        public const string AP = "fn_ap";
        public const string LOADING_END = "fn_loading_end";
        public const string TUTORIAL_END = "fn_tutorial_end";
        public const string START_LOADING_INGAME = "fn_start_loading_ingame";
        public const string END_LOADING_INGAME = "fn_end_loading_ingame";
        public const string OPEN_UISPIN = "fn_open_UISpin";
        public const string SPIN_FREE = "fn_spin_free";
        public const string SPIN_RV = "fn_spin_rv";
        public const string CLOSE_UISPIN = "fn_close_UISpin";
        public const string OPEN_UIDAILYREWARD = "fn_open_UIDailyReward";
        public const string CLAIM_UIDAILYREWARD = "fn_claim_UIDailyReward";
        public const string CLOSE_UIDAILYREWARD = "fn_close_UIDailyReward";
        public const string OPEN_UISKIN = "fn_open_UISkin";
        public const string BUY_SKIN = "fn_buy_skin";
        public const string CLOSE_UISKIN = "fn_close_UISkin";
        public const string WIN_X5 = "fn_winX5";
        /// <summary>
        /// The two pause events lack the "fn_" that the others start with, so a filter on that
        /// prefix misses them.
        /// </summary>
        public const string PAUSE_HOME = "pauseHome";
        public const string PAUSE_RESTART = "pauseRestart";
        public const string LOSE_INGAME = "fn_lose_ingame";
    }

    /// <summary>
    /// The skin keys go with BUY_SKIN and the song key with LOSE_INGAME; the other funnel events
    /// carry no parameters.
    /// </summary>
    public static class Key
    {
        public const string SKIN_TYPE = "fnbs_type";
        public const string SKIN_NAME = "fnbs_name";
        public const string SONG_NAME = "fli_song_name";
    }

    public static class Value
    {
        public const string UNLOCK_TYPE_FREE = "Free";
        public const string UNLOCK_TYPE_COIN = "Coin";
        public const string UNLOCK_TYPE_ADS = "RV";
    }
}
