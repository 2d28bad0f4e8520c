/*
 * Decides whether a break gets an interstitial, shows it and keeps one loaded. ShowInterstitial
 * checks set-up, the enabled switch and pacing, then stores the caller's callbacks and asks the
 * provider. From there the provider's events lead: closing calls the success callback, and a
 * failed show answers the failure one. RetryInterstitial and KeepInterstitialLoaded work beside
 * this path and rely on the times that the event handlers record.
 */
using static Kiro.Game.AdTrackingEventConst;

namespace Nivora.Utils;

public sealed partial class AdHelper
{
    private const float BackgroundRequestInterval = 30f;
    private const float ShowRetryInterval = 3f;
    private const int ShowRetries = 3;

    public event Action? onShowIs;

    public event Action? onCloseIS;

    private AdsProvider? InterstitialProvider => interstitialProviders.ElementAtOrDefault(iInterstitalProvider);

    /// <summary>
    /// Offers a break for an interstitial. Exactly one of the callbacks answers, at once or when the ad is over.
    /// </summary>
    /// <param name="success">The ad has closed, or pacing has skipped it.</param>
    /// <param name="failure">An ad was due, but none could be shown.</param>
    /// <param name="type">What led to the ad.</param>
    public void ShowInterstitial(Action? success, Action? failure, ClickShowAdsType type)
    {
        // Before set-up is done the trigger fails without being reported.
        if (!isInitDone)
        {
            failure?.Invoke();
            return;
        }

        Log.Info("Ads - Trigger interstitial");
        // Set before the checks below, so it records that a show was triggered, not that an ad
        // appeared.
        isInterstitialShowed = true;
        Report(fullads_show_enter);
        // Switched-off ads and a pacing skip both count as success, so the caller simply carries
        // on.
        if (!isInterstitialEnabled)
        {
            success?.Invoke();
            return;
        }

        if (!PassesPacing())
        {
            Log.Info("Ads - Trigger break interval rules");
            success?.Invoke();
            Report(fullads_skip_with_condition);
            return;
        }

        Report(fullads_show_ready);
        Report(fullads_game_ready);
        (clickShowAdsType, onInterstitialWatched, onInterstitialFailed) = (type, success, failure);
        // The callbacks are stored by now, so an event raised during the show call finds them.
        if (IsAbleToShowInterstitial())
        {
            ReportInterstitialClick();
            // The provider cannot be null here, as IsAbleToShowInterstitial answers false without
            // one.
            InterstitialProvider!.ShowInterstitial();
            Report(fullads_user_all_show);
        }
        else
        {
            FailForWantOfInterstitial();
        }
    }

    public bool IsAbleToShowInterstitial() => InterstitialProvider?.IsAbleToShowInterstitial() ?? false;

    public bool IsAdsInterstitialShowing() => InterstitialProvider?.IsAdsInterstitialShowing() ?? false;

    /// <summary>Shows an interstitial with no regard for pacing.</summary>
    public void TestInterstitial()
    {
        // Leaves the stored callbacks as they are, so the ad's events answer whatever was stored
        // last.
        if (InterstitialProvider is { } provider)
        {
            provider.ShowInterstitial();
        }
        else
        {
            Log.Info("Ads - There is no interstitial provider");
        }
    }

    /// <summary>
    /// For a caller that would rather wait than fail at once: keeps asking for the show, then gives the trigger up.
    /// </summary>
    public Steps RetryInterstitial()
    {
        // OnInterstitialClosed moves this time, so a difference later means that an ad has closed
        // since the routine began.
        var lastClose = interstitialShownTime;
        // Four waits but three requests: with a 3 second interval it asks after 3, 6 and 9
        // seconds, and the wait up to 12 only gives the last request time to finish.
        for (var retry = 0; retry <= ShowRetries; retry++)
        {
            yield return Wait.Seconds(ShowRetryInterval);
            // The close handler has already called the success callback, so the routine must end
            // without answering failure.
            if (interstitialShownTime != lastClose)
            {
                yield break;
            }

            if (retry < ShowRetries)
            {
                InterstitialProvider?.ShowInterstitial();
            }
        }

        // An ad is loaded yet none has closed, which is reported as expired in addition to not
        // ready.
        if (IsAbleToShowInterstitial())
        {
            Report(fullads_show_expired);
        }

        Report(fullads_show_notready);
        Answer(ref onInterstitialFailed);
    }

    /// <summary>
    /// Called just before a show and again when the provider reports a click on the ad, so the
    /// count covers both.
    /// </summary>
    private static void ReportInterstitialClick()
    {
        Report(fullads_show_click);
        Counters.AddInterstitialClickCount();
    }

    private void FailForWantOfInterstitial()
    {
        // Reached with no provider as well as with one that has no ad ready. The request loads an
        // ad for a later break; thenShow is false because this trigger is about to be answered as
        // failed.
        if (InterstitialProvider is { } provider && IsOnline)
        {
            provider.RequestInterstitial(thenShow: false);
            Report(fullads_request);
        }

        Log.Info("Ads - There is no interstitial provider");
        Answer(ref onInterstitialFailed);
        Report(fullads_show_not_available);
    }

    private void KeepInterstitialLoaded()
    {
        // Asks only when more than 30 seconds have passed since the recorded time. A request at
        // 100 allows the next after 130, but if it succeeds at 104, that handler moves the limit
        // to 134.
        if (Clock.RealTime - lastISRequestTime > BackgroundRequestInterval && !IsAbleToShowInterstitial() && IsOnline)
        {
            lastISRequestTime = Clock.RealTime;
            InterstitialProvider?.RequestInterstitial(thenShow: false);
        }
    }

    /// <summary>
    /// Call once per provider, or each event would be handled twice.
    /// </summary>
    private void ListenForInterstitials(AdsProvider provider)
    {
        provider.OnInterstitialRequest += OnInterstitialRequest;
        provider.OnInterstitialRequestFailed += () => Report(fullads_request_failed, ("Error", "none"));
        provider.OnInterstitialRequestSuccess += OnInterstitialRequestSuccess;
        provider.OnInterstitialShowSuccess += OnInterstitialShowSuccess;
        provider.OnInterstitialShowFailed += OnInterstitialShowFailed;
        provider.OnInterstitialClosed += OnInterstitialClosed;
        provider.OnInterstitialRewareded += () => Log.Info("Ads - OnInterstitialRewareded");
        provider.OnInterstitialClicked += OnInterstitialClicked;
    }

    private void OnInterstitialRequest()
    {
        Log.Info("Ads - OnInterstitialRequest");
        Report(fullads_request);
    }

    private void OnInterstitialRequestSuccess()
    {
        Log.Info("Ads - OnInterstitialRequestSuccess");
        lastISRequestTime = Clock.RealTime;
        Report(fullads_request_success);
    }

    private void OnInterstitialShowSuccess()
    {
        Log.Info("Ads - OnInterstitialShowSuccess");
        Funnel.InterstitialShow(FTUETrackingGlobalVariables.location);
        onShowIs?.Invoke();
        onInterstitialShowed?.Invoke();
        Report(fullads_show_success);
        Counters.AddInterstitialShowCount();
    }

    private void OnInterstitialShowFailed(int code)
    {
        Log.Info("Ads - OnInterstitialShowFailed");
        Report(fullads_show_failed, ("error_code", code));
        Answer(ref onInterstitialFailed);
    }

    private void OnInterstitialClosed()
    {
        Log.Info("Ads - OnInterstitialClosed");
        Funnel.InterstitialFinish(FTUETrackingGlobalVariables.location);
        // Taken at the close, not at the start of the ad, and before the callbacks so that they
        // see the new time.
        interstitialShownTime = Clock.RealTime;
        Report(fullads_show_finish, ClickType);
        Counters.AddInterstitialFinishCount();
        // The caller that triggered the ad is answered before the general close listeners.
        onInterstitialWatched?.Invoke();
        onInterstitialClosed?.Invoke();
        onCloseIS?.Invoke();
    }

    private void OnInterstitialClicked()
    {
        Log.Info("Ads - OnInterstitialClicked");
        ReportInterstitialClick();
        Funnel.InterstitialClick(FTUETrackingGlobalVariables.location);
    }
}
