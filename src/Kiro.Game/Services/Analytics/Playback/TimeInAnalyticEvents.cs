/*
 * Sends one event for each measured stay, through the private Send, which drops it when tracking
 * is off. For places, the caller measures the time and passes it in. For videos, TimeNextVideo
 * notes the start and hangs a callback on AdHelper, which works out the seconds and reports them
 * as rewarded or interstitial time.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Kiro.Game;

/// <summary>Reports how many seconds the player spent in a place or in an ad.</summary>
public sealed class TimeInAnalyticEvents : Nivora.Utils.SingletonMono<TimeInAnalyticEvents>
{
    public const string EVENT_TIME_PLAY_GAME = "time_play_game";
    public const string EVENT_TIME_IN_SHOP = "time_in_shop";
    public const string EVENT_TIME_IN_SUBS = "time_in_subs";
    public const string EVENT_TIME_IN_MAIN_MENU = "time_in_main_menu";
    public const string EVENT_TIME_IN_DISCOVERY = "time_in_discovery";
    public const string EVENT_TIME_IN_RESULT = "time_in_result";
    public const string EVENT_TIME_IN_RV = "time_in_rv";
    public const string EVENT_TIME_IN_IS = "time_in_is";
    public const string EVENT_TIME_AP_IDLE = "time_ap_idle";
    public const string PARAM_TIME = "time";
    public const string PARAM_PLACE = "place";

    public bool enableDebug;
    public bool enableTracking = true;

    /// <summary>
    /// Shared by both kinds of video, so a new start overwrites the one before it.
    /// </summary>
    private DateTime? adStart;

    public void LogTimePlayGame(float time) => Send(EVENT_TIME_PLAY_GAME, time);

    public void LogTimeInShop(float time, string place) => Send(EVENT_TIME_IN_SHOP, time, place);

    public void LogTimeInSubs(float time, string place) => Send(EVENT_TIME_IN_SUBS, time, place);

    public void LogTimeInMainMenu(float time) => Send(EVENT_TIME_IN_MAIN_MENU, time);

    public void LogTimeInDiscovery(float time) => Send(EVENT_TIME_IN_DISCOVERY, time);

    public void LogTimeInResult(float time) => Send(EVENT_TIME_IN_RESULT, time);

    /// <summary>
    /// The event goes out without parameters; the seconds appear only in the debug log.
    /// </summary>
    public void LogTimeInRv(float time) => Send(EVENT_TIME_IN_RV, time, carriesTime: false);

    public void LogTimeInIs(float time) => Send(EVENT_TIME_IN_IS, time, carriesTime: false);

    public void LogTimeApIdle(float time) => Send(EVENT_TIME_AP_IDLE, time, carriesTime: false);

    /// <summary>Starts timing a rewarded video. It takes the place of whoever was waiting for the reward.</summary>
    public void OnCallShowRv() => TimeNextVideo(LogTimeInRv);

    /// <summary>An interstitial is not timed from its own start.</summary>
    public void OnCallShowIs()
    {
    }

    /// <summary>As <see cref="OnCallShowRv"/>, but the time is reported as time in an interstitial.</summary>
    public void OnCompleteIntertitialAds() => TimeNextVideo(LogTimeInIs);

    private void TimeNextVideo(Action<float> report)
    {
        adStart = Clock.Now;
        // Assigned rather than added, so one callback is waiting at a time and a video is reported
        // under the kind that was asked for last.
        AdHelper.Instance.onRewardVideoWatched = () =>
        {
            // A clock that was set back, or did not move, gives zero or less, and then nothing is
            // reported. A video watched for 12.5 seconds reports 12.5.
            if ((Clock.Now - adStart)?.TotalSeconds is > 0 and var seconds)
            {
                report((float)seconds);
            }
        };
    }

    /// <summary>
    /// The compiler fills in caller with the name of the calling method, so the debug line for a
    /// shop visit begins with --LogTimeInShop. Wrapping these calls in a helper would change that
    /// name.
    /// </summary>
    private void Send(
        string eventName, float time, string? place = null, bool carriesTime = true, [CallerMemberName] string caller = "")
    {
        if (!enableTracking)
        {
            return;
        }

        var seconds = time.ToString(CultureInfo.InvariantCulture);
        if (enableDebug)
        {
            Log.Info($"--{caller} : {seconds}" + (place == null ? "" : " : " + place));
        }

        // A place that was not given travels as null under its key.
        GameAnalyticEvents.Send(eventName, carriesTime ? [(PARAM_TIME, seconds), (PARAM_PLACE, place)] : []);
    }
}
