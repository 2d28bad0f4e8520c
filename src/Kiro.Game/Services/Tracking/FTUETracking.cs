/*
 * Turns player steps into events that are sent at most once, by checking each name against a
 * stored list. The public methods only choose a name; they all end in FireOnce, directly or
 * through FireCount, which adds a running number. LoadData must come first, as steps taken before
 * it are dropped and not queued. New names stay in memory until SaveData, which
 * GameTrackingManager calls when the app pauses or quits.
 */
using System.Globalization;
using static Kiro.Game.FTUEGameTrackingConst;
using Key = Kiro.Game.FTUEGameTrackingConst.Key;

namespace Kiro.Game;

/// <summary>The first-time funnel: the steps a new player takes, each reported once per installation.</summary>
public sealed class FTUETracking
{
    public const int MAXIMUM_GAME_COUNT = 3;

    /// <summary>
    /// While this is false FireOnce sends nothing. GameTrackingManager clears it on quitting, just
    /// before the last save.
    /// </summary>
    public bool isFirstTimePlaying = true;

    /// <summary>The list of events already sent has been loaded. Until then the funnel sends nothing.</summary>
    public bool isInitDone;

    /// <summary>
    /// The number that the next song event will carry. Neither counter is stored, so both start at
    /// 1 in each run.
    /// </summary>
    private int countLevelStarted = 1;
    private int countLevelEnd = 1;
    private FTUETrackingSavedData? trackingSavedData;

    /// <summary>
    /// Loading is an instance method, so an empty record is made first if there is none. The loaded
    /// record then replaces the field, along with any names not yet saved.
    /// </summary>
    public void LoadData()
    {
        trackingSavedData = (trackingSavedData ?? new()).LoadData<FTUETrackingSavedData>();
        isInitDone = true;
    }

    /// <summary>
    /// Does nothing before LoadData, so an early pause cannot write an empty list over the stored
    /// one.
    /// </summary>
    public void SaveData() => trackingSavedData?.SaveData<FTUETrackingSavedData>();

    public void LogActionPhase() => FireOnce(Event.AP);

    public void LogLoadingEnd() => FireOnce(Event.LOADING_END);

    public void LogActionPhaseEndTutorial() => FireOnce(Event.TUTORIAL_END);

    /// <summary>
    /// One song start can send up to three events, each with its own once-only check: a known tab
    /// does not hold back a new unlock type or the count.
    /// </summary>
    public void LogSongStart(string tabName, string levelUnlockType)
    {
        SongStartTab(tabName);
        SongStartUnlock(levelUnlockType);
        SongStartCount();
    }

    public void SongStartTab(string tabName) => FireOnce("fn_song_start_tab_" + tabName);

    public void SongStartUnlock(string levelUnlockType) => FireOnce("fn_song_start_unlock_" + levelUnlockType);

    public void SongStartCount() => FireCount("fn_song_start", ref countLevelStarted);

    public void LogSongEnd(string tabName)
    {
        SongEndTab(tabName);
        SongEndCount();
    }

    public void SongEndTab(string tabName) => FireOnce("fn_song_end_tab_" + tabName);

    public void SongEndCount() => FireCount("fn_song_end", ref countLevelEnd);

    public void StartLoadingInGame() => FireOnce(Event.START_LOADING_INGAME);

    public void EndLoadingInGame() => FireOnce(Event.END_LOADING_INGAME);

    public void OpenUISpin() => FireOnce(Event.OPEN_UISPIN);

    public void SpinFree() => FireOnce(Event.SPIN_FREE);

    public void SpinRewardedVideo() => FireOnce(Event.SPIN_RV);

    public void CloseUISpin() => FireOnce(Event.CLOSE_UISPIN);

    public void OpenUIDailyReward() => FireOnce(Event.OPEN_UIDAILYREWARD);

    public void ClaimDailyReward() => FireOnce(Event.CLAIM_UIDAILYREWARD);

    public void CloseUIDailyReward() => FireOnce(Event.CLOSE_UIDAILYREWARD);

    public void OpenUISkin() => FireOnce(Event.OPEN_UISKIN);

    /// <summary>
    /// Type and name travel as parameters and are not part of the event name, so only the first
    /// call is sent, whichever skin it concerns.
    /// </summary>
    public void BuySkin(string skinType, string skinName) =>
        FireOnce(Event.BUY_SKIN, new() { [Key.SKIN_TYPE] = skinType, [Key.SKIN_NAME] = skinName });

    /// <summary>
    /// Here the type and the name are part of the event names, so each new type and each new skin
    /// is sent once.
    /// </summary>
    public void BuySkinSuccess(string skinType, string skinName)
    {
        BuySkinSuccessUnlock(skinType);
        BuySkinSuccessName(skinName);
    }

    public void BuySkinSuccessUnlock(string skinType) => FireOnce("fn_buy_skin_success_unlock_" + skinType);

    public void BuySkinSuccessName(string skinName) => FireOnce("fn_buy_skin_success_name_" + skinName);

    public void CloseUISkin() => FireOnce(Event.CLOSE_UISKIN);

    public void WinX5() => FireOnce(Event.WIN_X5);

    public void PauseHome() => FireOnce(Event.PAUSE_HOME);

    public void PauseRestart() => FireOnce(Event.PAUSE_RESTART);

    public void LoseInGame(string songName) => FireOnce(Event.LOSE_INGAME, new() { [Key.SONG_NAME] = songName });

    public void InterstitialShow(string location) => FireOnce("fn_fullads_show_" + location);

    public void InterstitialClick(string location) => FireOnce("fn_fullads_click_" + location);

    public void InterstitialFinish(string location) => FireOnce("fn_fullads_finish_" + location);

    /// <summary>The count only moves when its event is new, so songs are counted in the player's first run alone.</summary>
    private void FireCount(string prefix, ref int count)
    {
        // Builds "fn_song_start_1_time", then "fn_song_start_2_times". The name is complete before
        // the count moves.
        if (FireOnce(string.Create(CultureInfo.InvariantCulture, $"{prefix}_{count}_time{(count < 2 ? "" : "s")}")))
        {
            count++;
        }
    }

    private bool FireOnce(string eventName, Dictionary<string, object?>? parameters = null)
    {
        if (!isFirstTimePlaying || trackingSavedData is null || trackingSavedData.firedEvents.Contains(eventName))
        {
            return false;
        }

        // Noted before sending, so an event whose sending throws is not tried again in this run.
        trackingSavedData.firedEvents.Add(eventName);
        AnalyticService.Instance.LogEvent(eventName, parameters, ANALYTIC_MODULE.FIREBASE);
        return true;
    }
}
