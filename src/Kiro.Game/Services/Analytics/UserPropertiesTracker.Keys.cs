/*
 * Names the user properties and fills the map from each key to the name that the backend knows it
 * by. SetProperty looks keys up in that map and refuses one that is missing, so FillKeyMap has to
 * run before the first property is set, and a new key needs an entry there as well as a constant.
 */
namespace Kiro.Game;

public sealed partial class UserPropertiesTracker
{
    // A running count or total is also kept in the preference store under its key.
    public const string AB = "ab";
    public const string UID = "uid";
    public const string BANNERADS_CLICK = "bannerads_click";
    public const string BANNERADS_SHOW = "bannerads_show";
    public const string FULLADS_CLICK = "fullads_click";
    public const string FULLADS_FINISH = "fullads_finish";
    public const string FULLADS_SHOW = "fullads_show";
    public const string VIDEOADS_CLICK = "videoads_click";
    public const string VIDEOADS_FINISH = "videoads_finish";
    public const string VIDEOADS_SHOW = "videoads_show";
    public const string IAPLTV = "iapltv";
    public const string LVL = "lvl";
    public const string SCREEN = "screen";
    public const string SESSION = "session";
    public const string SESSION_DURATION = "session_duration";
    public const string SONG_BUY = "song_buy";
    public const string SONG_END = "song_end";
    public const string SONG_START = "song_start";
    public const string TOTAL_TIME = "total_time";
    public const string PLAY_TIME = "play_time";
    public const string CCOL = "ccol";
    public const string COWN = "cown";
    public const string SCOL = "scol";
    public const string SOWN = "sown";
    public const string APPFLYER_ID = "appsflyer_id";

    /// <summary>Property key to the backend's name for it.</summary>
    private readonly Dictionary<string, string> keyMap = [];

    /// <summary>
    /// Entries are assigned rather than added, so a second run writes the same map again and does
    /// not throw.
    /// </summary>
    private void FillKeyMap()
    {
        string[] namedAlike =
        [
            AB, UID, BANNERADS_CLICK, BANNERADS_SHOW, FULLADS_CLICK, FULLADS_FINISH, FULLADS_SHOW, VIDEOADS_CLICK,
            VIDEOADS_FINISH, VIDEOADS_SHOW, IAPLTV, LVL, SCREEN, SESSION, SESSION_DURATION, SONG_BUY, SONG_END, SONG_START,
            TOTAL_TIME, PLAY_TIME, APPFLYER_ID,
        ];
        foreach (var key in namedAlike)
        {
            keyMap[key] = key;
        }

        // These four keys report under a name that another key uses too. Both then write one
        // backend property and the later write stands, while their stored counts stay apart under
        // their own keys.
        keyMap[CCOL] = SONG_END;
        keyMap[COWN] = SONG_START;
        keyMap[SCOL] = TOTAL_TIME;
        keyMap[SOWN] = PLAY_TIME;
    }
}
