/*
 * Keeps running counts and times in the preference store and mirrors each new figure to the
 * backend. The Add methods for counts go through Count and those for times through Accumulate;
 * both read the stored figure, raise it, try to report it with SetProperty and store it again. Two
 * clocks feed the times: one runs while the game is in the foreground, the other from the start of
 * a song. OnCreate must have filled the key map before a property can be set.
 */
namespace Kiro.Game;

/// <summary>Keeps the player's running counts and times, and reports each new figure to the backend as a user property.</summary>
public sealed class UserPropertiesTracker : Component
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

    /// <summary>
    /// The default value means that no stretch is being timed, and Lap then counts zero seconds.
    /// </summary>
    private DateTime curTotalTime;
    private DateTime curPlayTime;
    /// <summary>
    /// Seconds played in the current song: AddPlayTimePass adds to it, AddSongStart clears it and
    /// UpdateTotalTimeSP adds it to the stored play time.
    /// </summary>
    private float playTimePassed;

    /// <summary>Property key to the backend's name for it.</summary>
    private readonly Dictionary<string, string> keyMap = [];

    public static UserPropertiesTracker? instance => FirstCopy<UserPropertiesTracker>.Find();

    public static UserPropertiesTracker Instance =>
        FirstCopy<UserPropertiesTracker>.Expect("UserPropertiesTracker instance is null");

    /// <summary>Sets one user property, and says whether the backend took it.</summary>
    public bool SetProperty(string key, object value)
    {
        // The three checks below turn a call away with false: no backend, a key without an entry
        // in the map, or analytics not started yet. Nothing is queued for later, so a plain value
        // such as the level has to be set again by its caller.
        if (FirebaseManager.InstanceOrNone is not { } backend)
        {
            return false;
        }

        // The map is filled only in the copy that registered itself in OnCreate, so another copy
        // refuses every key here.
        if (!keyMap.TryGetValue(key, out var property))
        {
            Log.Error(Owner.Name + " you are not init for this key, and it not be tracked!");
            return false;
        }

        if (!backend.IsFirebaseAnalyticInitSuccess)
        {
            return false;
        }

        var text = EventText.Of(value);
        // The two identifiers are left blank in the log; the backend still gets their full text
        // below.
        Log.Info($"UserPropertiesTracker [{key}] : {(key is UID or APPFLYER_ID ? "" : text)}");
        Sdks.Current.Backend.Analytics.SetProperty(property, text);
        return true;
    }

    public void SetUID(string value) => SetProperty(UID, value);

    public void SetAppsFlyerID(string ID)
    {
        SetProperty(APPFLYER_ID, ID);
        Log.Error("Check ID = ");
    }

    /// <summary>
    /// Sends the value as it is and stores nothing, unlike the counts, which build on a stored
    /// figure.
    /// </summary>
    public void SetLevel(int level) => SetProperty(LVL, level);

    public void AddScreen(string screen) => SetProperty(SCREEN, screen);

    public void AddSessionDuration(int seconds) => SetProperty(SESSION_DURATION, seconds);

    /// <summary>Does nothing: an assignment is reported as an event of its own.</summary>
    public void SetABTestting(string value)
    {
    }

    public void AddInterstitialClickCount() => Count(FULLADS_CLICK);

    public void AddInterstitialShowCount() => Count(FULLADS_SHOW);

    public void AddInterstitialFinishCount() => Count(FULLADS_FINISH);

    public void AddRewardVideoClickCount() => Count(VIDEOADS_CLICK);

    public void AddRewardVideoShowCount() => Count(VIDEOADS_SHOW);

    public void AddRewardVideoFinishCount() => Count(VIDEOADS_FINISH);

    public void AddBannerAdsClickCount() => Count(BANNERADS_CLICK);

    public void AddBannerAdsShowCount() => Count(BANNERADS_SHOW);

    /// <summary>
    /// Adds one for each call; no amount is taken in.
    /// </summary>
    public void AddIAPLtvCount() => Count(IAPLTV);

    public void AddSessionCount() => Count(SESSION);

    public void AddSongBuy() => Count(SONG_BUY);

    public void AddSownCount() => Count(SOWN);

    /// <summary>
    /// Starts a fresh song: the clock and the gathered seconds both begin again, so nothing of the
    /// song before it is counted into this one.
    /// </summary>
    public void AddSongStart()
    {
        Count(SONG_START);
        curPlayTime = Clock.Now;
        playTimePassed = 0;
    }

    /// <summary>
    /// The gathered seconds are added to the stored total but not cleared until the next
    /// AddSongStart, so call this once for each song.
    /// </summary>
    public void AddSongEnd()
    {
        Count(SONG_END);
        UpdateTotalTimeSP();
    }

    public void AddTotalPlayTime(float value) => Accumulate(TOTAL_TIME, value);

    public void AddTimeSP(float value) => Accumulate(PLAY_TIME, value);

    public void AddPlayTimePass(float time) => playTimePassed += time;

    public void UpdateTotalTimeSP() => AddTimeSP(playTimePassed);

    /// <summary>
    /// Reading the clock also restarts it, so repeated calls add each second once.
    /// </summary>
    public void UpdateTotalPlayTime() => AddTotalPlayTime(GetDiffTotalDateTime());

    /// <summary>Seconds since the game last came to the foreground, or since the last call.</summary>
    public float GetDiffTotalDateTime() => Lap(ref curTotalTime);

    /// <summary>Seconds since the song started, or since the last call.</summary>
    public float GetDiffPlayDateTime() => Lap(ref curPlayTime);

    public int GetCachedInt(string key) => Prefs.GetInt(key);

    public float GetCachedFloat(string key) => Prefs.GetFloat(key);

    public void CacheInt(string key, int value) => Prefs.SetInt(key, value);

    public void CacheFloat(string key, float value) => Prefs.SetFloat(key, value);

    public void CacheString(string key, string value) => Prefs.SetText(key, value);

    /// <summary>
    /// Only the copy that wins the registration gets a key map.
    /// </summary>
    protected override void OnCreate()
    {
        if (FirstCopy<UserPropertiesTracker>.Register(this))
        {
            FillKeyMap();
        }
    }

    /// <summary>
    /// A game in front from 10:00:00 to 10:00:40 adds 40 seconds when it pauses. Coming back starts
    /// a new stretch without adding anything.
    /// </summary>
    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            // This must come before the clock is cleared, or the stretch would count as zero.
            UpdateTotalPlayTime();

            // The stretch in the foreground is over; a quit from the background must not count the time away.
            curTotalTime = default;
        }
        else
        {
            curTotalTime = Clock.Now;
        }
    }

    /// <summary>
    /// Adds the last stretch in the foreground. After a pause the clock is at its default, so a
    /// quit from the background adds zero.
    /// </summary>
    protected override void OnAppQuit() => UpdateTotalPlayTime();

    /// <summary>
    /// Returns the seconds since the given moment and moves that moment to now, in the caller's own
    /// field. Two calls 10 and 25 seconds after the start return 10 and 15.
    /// </summary>
    private static float Lap(ref DateTime since)
    {
        var now = Clock.Now;
        // Without this check, a clock that was never started would give the time since the year 1.
        var seconds = since == default ? 0 : (float)(now - since).TotalSeconds;
        since = now;
        return seconds;
    }

    /// <summary>The count moves on even while the backend is away, so the next report makes up for those it missed.</summary>
    private void Count(string key)
    {
        // A stored 4 is reported and stored as 5. The answer of SetProperty is ignored on purpose
        // of the rule above: the store is the truth and the backend only a mirror.
        var count = GetCachedInt(key) + 1;
        SetProperty(key, count);
        CacheInt(key, count);
    }

    /// <summary>
    /// Works as Count does, for seconds: a stored 120.5 and a stretch of 40 give 160.5, which is
    /// the new total and not the stretch alone.
    /// </summary>
    private void Accumulate(string key, float seconds)
    {
        var total = GetCachedFloat(key) + seconds;
        SetProperty(key, total);
        CacheFloat(key, total);
    }

    /// <summary>
    /// Every key that SetProperty is to accept needs an entry here.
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

        // Two keys share each of these backend names, so the later report stands there, while the
        // preference store keeps a figure for each key.
        keyMap[CCOL] = SONG_END;
        keyMap[COWN] = SONG_START;
        keyMap[SCOL] = TOTAL_TIME;
        keyMap[SOWN] = PLAY_TIME;
    }
}
