/*
 * Holds parameter names and values that are not tied to one tracker. ProductTracking takes its
 * connection and location keys from here, while the texts it sends under them come from
 * GameTrackingGlobalVariables.
 */
namespace Kiro.Game;

/// <summary>The words that several trackers share.</summary>
public static class GameTrackingGlobalConst
{
    public static class Event
    {
        public const string GAMEPLAY_FPS = "gameplay_fps";
    }

    public static class Key
    {
        public const string ACCUMULATED_COUNT = "accumulated_count";
        public const string LOCATION = "location";
        public const string CONNECTION = "connection";
        public const string REWARD = "reward";
    }

    /// <summary>
    /// The start of each member name tells which key the value belongs to. This matters where texts
    /// coincide: LOCATION_REVIVE and REWARD_REVIVE are both "revive", and only the key tells them
    /// apart.
    /// </summary>
    public static class Value
    {
        /// <summary>
        /// ProductTracking also appends the current connection text to event names, as in
        /// "level_start_offline", so changing these words would split reports by name as well as by
        /// parameter.
        /// </summary>
        public const string CONNECTION_OFFLINE = "offline";
        public const string CONNECTION_ONLINE = "online";
        public const string LOCATION_LOADING = "loading";
        public const string LOCATION_MAINMENU = "mainmenu";
        public const string LOCATION_INVENTORY_UPGRADE = "inventory_upgrade";
        public const string LOCATION_INVENTORY_BOOSTER = "inventory_boosters";
        public const string LOCATION_INVENTORY_SKIN = "inventory_skin";
        public const string LOCATION_FREE_UPGRADE1 = "free_upgrade1";
        public const string LOCATION_FREE_UPGRADE2 = "free_upgrade2";
        public const string LOCATION_FREE_SUPPLIES = "free_supplies";
        public const string LOCATION_FREE_SKIN = "free_skin";
        public const string LOCATION_SHOP = "shop";
        public const string LOCATION_INVENTORY = "inventory";
        public const string LOCATION_SETTINGS = "settings";
        /// <summary>
        /// Some texts are not the member name in lower case: this one is "actionphase",
        /// LOCATION_EXTRA is "extratime" and LOCATION_INVENTORY_BOOSTER is plural.
        /// </summary>
        public const string LOCATION_AP = "actionphase";
        public const string LOCATION_SCORE = "score";
        public const string LOCATION_HALFTIME = "halftime";
        public const string LOCATION_EXTRA = "extratime";
        public const string LOCATION_REVIVE = "revive";
        public const string LOCATION_ENDSCREEN = "endscreen";
        public const string REWARD_TIME_EXTRA = "time_extra";
        public const string REWARD_COIN = "coin";
        public const string REWARD_REVIVE = "revive";
        public const string REWARD_UPGRADE_RANDOM = "upgrade_random";
        public const string REWARD_UPGRADE_SELECTED = "upgrade_selected";
        public const string REWARD_SUPPLY1 = "supply1";
        public const string REWARD_SUPPLY2 = "supply2";
        public const string REWARD_SUPPLY3 = "supply3";
    }
}
