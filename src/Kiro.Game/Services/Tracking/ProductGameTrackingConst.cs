/*
 * Names the events and parameters of two senders. ProductTracking sends the level, ad and day
 * events, attaching values under the keys below; FPSTracking sends the frame-rate events with
 * device parameters of its own.
 */
namespace Kiro.Game;

/// <summary>The words of the product and frame-rate events.</summary>
public static class ProductGameTrackingConst
{
    public static class Event
    {
        public const string LEVEL_START = "level_start";
        public const string LEVEL_WIN = "level_win";
        public const string LEVEL_LOSE = "level_lose";
        public const string COIN_SPENT = "coin_spent";
        public const string COIN_EARNED = "coin_earned";
        public const string REWARDED_VIDEO_SHOW = "rewarded_video_show";
        public const string INTERSTITIAL_SHOW = "interstitial_show";
        public const string LEVEL_REACH = "level_reach";
        public const string DAYS_PLAYING = "days_playing";
        /// <summary>
        /// The nine names pair a measure with a band and match the nine flags of FPSTracking. They
        /// go out once per report, without the second, connection-suffixed event that
        /// ProductTracking adds.
        /// </summary>
        public const string HIGHEST_FPS_HIGH = "highest_fps_high";
        public const string HIGHEST_FPS_MID = "highest_fps_mid";
        public const string HIGHEST_FPS_LOW = "highest_fps_low";
        public const string LOWEST_FPS_HIGH = "lowest_fps_high";
        public const string LOWEST_FPS_MID = "lowest_fps_mid";
        public const string LOWEST_FPS_LOW = "lowest_fps_low";
        public const string AVG_FPS_HIGH = "avg_fps_high";
        public const string AVG_FPS_MID = "avg_fps_mid";
        public const string AVG_FPS_LOW = "avg_fps_low";
    }

    public static class Key
    {
        public const string GAME_TIME = "game_time";
        public const string SESSION = "session";
        /// <summary>
        /// Filled from Clock.RealTime as a float.
        /// </summary>
        public const string SESSION_TIME = "session_time";
        public const string LEVEL = "level";
        public const string LEVEL_PROGRESSION = "level_progression";
        public const string COIN = "coin";
        /// <summary>
        /// Hour and minute joined without padding, so five past nine is sent as "9:5".
        /// </summary>
        public const string LOCAL_TIME = "local_time";
        /// <summary>
        /// Sent as text, just as the caller of TrackGameWin or TrackGameLose formatted it.
        /// </summary>
        public const string PLAY_TIME = "play_time";
        public const string PLACEMENT = "placement";
        public const string SONG_NAME = "song_name";
        public const string LEVEL_COUNT = "level_count";
        public const string DAY_COUNT = "day_count";
    }

    /// <summary>Empty: no product parameter has a fixed set of values.</summary>
    public static class Value;
}
