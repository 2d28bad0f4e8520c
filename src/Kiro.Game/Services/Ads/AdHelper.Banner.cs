/*
 * Runs the banner side of the ad helper: showing, hiding, retrying and reporting. A show goes
 * through ShowBannerAds, which starts a routine that waits for a provider and then asks it for the
 * banner. Hiding goes through MarkBannerHidden, which also stops that routine and any retry on
 * record. The provider's events come back through ListenForBanners and end in analytics, counters
 * and this class's own events.
 */
using static Kiro.Game.AdTrackingEventConst;

namespace Nivora.Utils;

public sealed partial class AdHelper
{
    /// <summary>
    /// Seconds between a failed banner load and the next. A load can fail at once, so asking at once would never end.
    /// </summary>
    public const float BannerRetryDelay = 5f;

    public event Action<bool>? sig_onBannerDisplayStatusChanged;

    public event Action? onBannerClick;

    public event Action? onBannerLeft;

    /// <summary>Whether the banner was last asked to show. It may not have loaded.</summary>
    public bool IsBannerCurrentlyVisible
    {
        get => m_isBannerShown ?? false;
        private set
        {
            // The field starts without a value unless set elsewhere, and null differs from false,
            // so even a first change to false raises the event. Later repeats of the same value
            // are silent.
            if (m_isBannerShown != value)
            {
                m_isBannerShown = value;
                sig_onBannerDisplayStatusChanged?.Invoke(value);
            }
        }
    }

    /// <summary>
    /// Null when the index is outside the list, for example before a provider has been added.
    /// </summary>
    private AdsProvider? BannerProvider => bannerProviders.ElementAtOrDefault(iBannerProvider);

    public bool IsBannerShown() => IsBannerCurrentlyVisible;

    /// <summary>
    /// True if any provider has a banner, not just the selected one.
    /// </summary>
    public bool IsBannerReady() => bannerProviders.Exists(static provider => provider.IsBannerReady());

    public void ShowBannerAds()
    {
        // The pending check keeps a second call from starting another routine while the first
        // still waits for a provider.
        if (isInitDone && !IsBannerCurrentlyVisible && pendingBannerShow is not { IsRunning: true } && IsOnline)
        {
            pendingBannerShow = StartRoutine(ShowBannerOnceRegistered());
        }
    }

    public void HideBannerAds()
    {
        if (BannerProvider is { } provider)
        {
            MarkBannerHidden();
            provider.HideBannerAds();
        }
    }

    public void CheatHideBannerAds()
    {
        // Marks the banner hidden even with no provider, whereas HideBannerAds then does nothing.
        MarkBannerHidden();
        BannerProvider?.HideBannerAds();
    }

    public void DestroyBannerAds()
    {
        if (IsBannerCurrentlyVisible)
        {
            MarkBannerHidden();
            BannerProvider?.DestroyBannerAds();
        }
    }

    public void OnConnectivityChanged(bool available)
    {
        if (!m_isBannerEnabled)
        {
            return;
        }

        if (available)
        {
            ShowBannerAds();
        }
        else
        {
            HideBannerAds();
        }
    }

    private void MarkBannerHidden()
    {
        IsBannerCurrentlyVisible = false;
        // Without this, a show still waiting for its provider would bring the banner up after it
        // was hidden.
        pendingBannerShow?.Stop();
        bannerRetry?.Stop();
    }

    private Steps ShowFirstBanner()
    {
        yield return Wait.Until(IsBannerReady);
        ShowBannerAds();
    }

    private Steps ShowBannerOnceRegistered()
    {
        yield return Wait.Until(() => BannerProvider is not null);
        BannerProvider!.ShowbannerAds(AdsBannerSize.SMART, m_bannerAdsPosition);
        IsBannerCurrentlyVisible = true;
    }

    private Steps RetryBanner(AdsProvider provider)
    {
        yield return Wait.RealSeconds(BannerRetryDelay);
        // The banner may have been hidden during the wait. If this load fails too, the failure
        // event starts the next wait.
        if (IsBannerCurrentlyVisible)
        {
            provider.ShowbannerAds(AdsBannerSize.SMART, AdsBannerPosition.BOTTOM);
        }
    }

    /// <summary>
    /// Call once per provider, since a second call would count and report each event twice.
    /// </summary>
    private void ListenForBanners(AdsProvider provider)
    {
        provider.OnBannerAdLoaded += OnBannerAdLoaded;
        provider.OnBannerAdLoadFailed += () => bannerRetry = StartRoutine(RetryBanner(provider));
        provider.OnBannerAdClicked += OnBannerAdClicked;
        provider.OnBannerAdLeftApplication += OnBannerAdLeftApplication;
        provider.OnBannerWatched += () => onBannerWatched?.Invoke();
    }

    private void OnBannerAdLoaded()
    {
        ReportRewarded(bannerads_show);
        Counters.AddBannerAdsShowCount();
    }

    private void OnBannerAdClicked()
    {
        Log.Info("Ads - OnBannerAdClicked");
        Report(bannerads_click);
        Counters.AddBannerAdsClickCount();
        onBannerClick?.Invoke();
    }

    private void OnBannerAdLeftApplication()
    {
        Log.Info("Banner left");
        onBannerLeft?.Invoke();
    }
}
