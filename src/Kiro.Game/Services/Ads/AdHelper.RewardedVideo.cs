/*
 * Takes a rewarded-video request from a screen through to its answer. ShowRewardVideo stores the
 * screen's callbacks, OpenRewardVideo asks the first provider and starts a time-out, and the
 * provider's events then drive the handlers, GrantReward and TryNextRewardVideoProvider. Shared
 * state links these steps: Answer clears a callback as it runs it, and openingRewardVideo must be
 * set for GrantReward to pay. Separately, a reload loop keeps asking the first provider for a
 * video until it has one. The times written to rewardVideoShownTime also hold back interstitials
 * through InCoolDown.
 */
using static Kiro.Game.AdTrackingEventConst;

namespace Nivora.Utils;

public sealed partial class AdHelper
{
    private const string InAdClickCountKey = "VideoAds_InAds_Click_Count";
    private const float OpenTimeout = 3f;
    private const float ReloadInterval = 10f;

    /// <summary>Seconds after the request from which a close counts as watched, even if the network gave no reward.</summary>
    private const float videoAdsMinTime = 15f;

    /// <summary>
    /// Seconds after the request within which a close is reported as a cancel, until some video has run to its end.
    /// </summary>
    private const float videoAdsTimeLimit = 30f;

    public event Action? onShowRv;

    public event Action? onCloseRV;

    /// <summary>A video has been asked for, and has not yet been rewarded, cancelled or given up.</summary>
    public bool LoadingRewardVideo => openingRewardVideo;

    public bool RewardVideoAvailable => IsRewardVideoAvailable();

    /// <summary>
    /// Stays 0 until the last provider has reported its start, because OnProviderInitialized
    /// registers them all together.
    /// </summary>
    public int RewardVideoProviderCount => rewardVideoProviders.Count;

    private AdsProvider RewardVideoProvider => rewardVideoProviders[iRewardVideoProvider];

    public bool IsRewardVideoAvailable() =>
        !PlatformUtils.IsEditor && rewardVideoProviders.Exists(static provider => provider.IsRewardVideoAvailable());

    /// <summary>
    /// Asks for a rewarded video. Each callback runs at most once, and none runs when the video never opens or another
    /// is already opening: a screen must stay usable without an answer.
    /// </summary>
    public void ShowRewardVideo(RewardType type, Action? onWatched, Action? onFailed, Action? onClosed)
    {
        // isInitDone is set only once the device has been online; until then a request fails at
        // once and onClosed does not run.
        if (!isInitDone)
        {
            onFailed?.Invoke();
            return;
        }

        ReportRewarded(videoads_show_enter);
        if (!isRewardedVideoEnabled)
        {
            onWatched?.Invoke();
            onClosed?.Invoke();
            return;
        }

        clickShowAdsType = ClickShowAdsType.RewardVideoAds;
        ReportRewarded(videoads_show_click);
        Counters.AddRewardVideoClickCount();
        // Returning before the callbacks are stored keeps those of the request already under way.
        if (openingRewardVideo)
        {
            return;
        }

        (onRewardVideoWatched, onRewardVideoFailed, onRewardVideoClosed) = (onWatched, onFailed, onClosed);
        // If this stayed true from the last video, an early close would count as watched.
        isFinishWatchingVideo = false;
        if (rewardVideoProviders.Count > 0)
        {
            OpenRewardVideo();
            return;
        }

        Log.Info("Ads - There is no rewarded video provider");
        ReportRewarded(videoads_show_not_available);
        Answer(ref onRewardVideoFailed);
    }

    private void OpenRewardVideo()
    {
        ReportRewarded(videoads_request);
        openingRewardVideo = true;
        // Every request starts again at the preferred provider, wherever the last one ended.
        iRewardVideoProvider = 0;
        Log.Info("Ads - Opening rewarded video from " + RewardVideoProvider.Name());

        // All of this comes before the show, because a provider may open the video before it returns.
        StartRoutine(GiveUpOpening(++indexTimeout));
        videoAdsStartTime = rewardVideoShownTime = Clock.RealTime;
        isRewardVideoShowed = true;
        RewardVideoProvider.ShowRewardVideo();
    }

    /// <summary>The callbacks stay stored, in case the video still opens.</summary>
    private Steps GiveUpOpening(int index)
    {
        yield return Wait.Seconds(OpenTimeout);
        if (index == indexTimeout)
        {
            Log.Info($"Ads - Loading rewarded video time out {openingRewardVideo} isOpen {openingRewardVideo} "
                + $"callback {onRewardVideoFailed}");
            ReportRewarded(videoads_request_failed, ("Error", "Time out"));
            openingRewardVideo = false;
        }
    }

    /// <summary>
    /// For example, a time-out started as number 5 finds 6 when it wakes, and ends without a
    /// report.
    /// </summary>
    private void StopOpenTimeout() => indexTimeout++;

    private void SteerReloadLoop(bool available)
    {
        if (available)
        {
            reloadLoop?.Stop();
        }
        else if (reloadLoop is not { IsRunning: true })
        {
            // StartProviders and every loss of availability lead here; the running check keeps a
            // second loop from doubling the requests.
            reloadLoop = StartRoutine(ReloadRewardVideo());
        }
    }

    private Steps ReloadRewardVideo()
    {
        while (rewardVideoProviders.Count == 0 || !rewardVideoProviders[0].IsRewardVideoAvailable())
        {
            // Index 0 below needs a registered provider, and registration may come well after this
            // loop starts.
            yield return Wait.Until(() => rewardVideoProviders.Count > 0);
            rewardVideoProviders[0].RequestRewardedVideo();
            yield return Wait.RealSeconds(ReloadInterval);
        }
    }

    /// <summary>
    /// Call once per provider: a second call would add the handlers again and double the reports.
    /// </summary>
    private void ListenForRewardedVideos(AdsProvider provider)
    {
        provider.OnRewardVideoOpened += OnRewardVideoOpened;
        provider.OnRewardedVideoAdStarted += OnRewardedVideoAdStarted;
        provider.OnRewardedVideoAdEnded += OnRewardedVideoAdEnded;
        provider.OnRewardedVideoAdRewarded += GrantReward;
        provider.OnRewardVideoClosed += OnRewardVideoClosed;
        provider.OnRewardedVideoAdShowFailed += TryNextRewardVideoProvider;
        provider.OnRewardedVideoAdShowNotReady += () => ReportRewarded(videoads_show_notready);
        provider.OnRewardedVideoAvailabilityChanged += OnRewardedVideoAvailabilityChanged;
        provider.OnRewardedVideoAdClicked += OnRewardVideoClicked;
    }

    private void OnRewardVideoOpened()
    {
        Log.Info("Ads - OnRewardVideoOpened");
        // Set again because the time-out may have cleared it; without this, GrantReward would
        // refuse a video that opened late.
        openingRewardVideo = true;
        StopOpenTimeout();
        ReportRewarded(videoads_show_success, ClickType);
        Counters.AddRewardVideoShowCount();
        onShowRv?.Invoke();
    }

    private void OnRewardedVideoAdStarted()
    {
        Log.Info("Ads - OnRewardedVideoAdStarted");
        ReportRewarded(videoads_show_start);
    }

    private void OnRewardedVideoAdEnded()
    {
        Log.Info("Ads - OnRewardedVideoAdEnded");
        StopOpenTimeout();
        isVideoAdsFinished = true;
        ReportRewarded(videoads_show_end);
    }

    private void GrantReward()
    {
        Log.Info("Ads - on reward video watched " + RewardVideoProvider.Name());
        StopOpenTimeout();
        // Drops a repeated reward: the first one clears the flag, and only a new request or
        // opening sets it again.
        if (!openingRewardVideo)
        {
            return;
        }

        // Cleared before the callback runs, which may ask for another video; ShowRewardVideo would
        // otherwise turn it away.
        openingRewardVideo = false;
        isFinishWatchingVideo = true;
        rewardVideoShownTime = Clock.RealTime;
        Answer(ref onRewardVideoWatched);
        ReportRewarded(videoads_show_finish, ClickType);
        Counters.AddRewardVideoFinishCount();
    }

    private void OnRewardVideoClosed()
    {
        Log.Info("Ads - OnRewardVideoClosed");
        StopOpenTimeout();
        // Measured before any callback runs, since a callback that asks for another video would
        // move videoAdsStartTime.
        var sinceRequest = Clock.RealTime - videoAdsStartTime;
        if (isFinishWatchingVideo)
        {
            Answer(ref onRewardVideoWatched);
        }
        else if (sinceRequest >= videoAdsMinTime)
        {
            // A close after 20 seconds without a reward is paid here. GrantReward pays nothing
            // once the time-out has cleared openingRewardVideo, so the next Answer covers that
            // case; otherwise it finds the callback already empty.
            GrantReward();
            Answer(ref onRewardVideoWatched);
        }
        else
        {
            ReportRewarded(videoads_cancel);
            openingRewardVideo = false;
            Answer(ref onRewardVideoFailed);
        }

        Answer(ref onRewardVideoClosed);
        if (!isVideoAdsFinished && sinceRequest < videoAdsTimeLimit)
        {
            ReportRewarded(videoads_cancel);
        }

        // Restarts the interstitial cool-down at the close, so the length of the video does not
        // use it up.
        rewardVideoShownTime = Clock.RealTime;
        onCloseRV?.Invoke();
    }

    private void TryNextRewardVideoProvider(int errorCode)
    {
        Log.Info("Ads - Cannot open rewarded video from " + RewardVideoProvider.Name());
        iRewardVideoProvider = (iRewardVideoProvider + 1) % rewardVideoProviders.Count;
        // Index 0 means the list has been tried to its end: with two providers, 0 moves to 1 and
        // shows, then 1 wraps to 0 and stops. No callback runs then; the open time-out is left to
        // end the request.
        if (iRewardVideoProvider > 0)
        {
            Log.Info("Ads - Try to open rewarded video from " + RewardVideoProvider.Name());
            RewardVideoProvider.ShowRewardVideo();
        }
    }

    private void OnRewardedVideoAvailabilityChanged(bool available)
    {
        Log.Info("Ads - OnRewardedVideoAvailabilityChanged");
        SteerReloadLoop(available);
        if (available)
        {
            ReportRewarded(videoads_show_ready);
            ReportRewarded(videoads_request_success);
        }
    }

    private void OnRewardVideoClicked(string? placement)
    {
        Log.Info("Ads - OnRewardVideoClicked");
        Prefs.SetInt(InAdClickCountKey, Prefs.GetInt(InAdClickCountKey) + 1);

        var parameters = new Dictionary<string, object?>();
        if (placement is not null)
        {
            parameters[ad_placement] = placement;
        }

        parameters["from"] = AdsIronSource.NAME;
        parameters["online"] = Network.IsReachable;
        AnalyticService.Instance.LogEvent(videoAds_inAds_click, parameters, ANALYTIC_MODULE.FIREBASE_APPSLYER);
    }
}
