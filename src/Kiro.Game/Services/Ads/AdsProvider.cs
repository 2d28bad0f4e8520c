namespace Kiro.Game;

/// <summary>An ad network as <see cref="AdHelper"/> drives it. It answers through its callbacks, on the main thread.</summary>
public abstract class AdsProvider
{
    public Action? OnInitialized;

    public Action? OnInterstitialRequest;
    public Action? OnInterstitialRequestFailed;
    public Action? OnInterstitialRequestSuccess;
    public Action? OnInterstitialShowSuccess;
    public Action<int>? OnInterstitialShowFailed;
    public Action? OnInterstitialClosed;
    public Action? OnInterstitialRewareded;
    public Action? OnInterstitialClicked;

    public Action? OnRewardVideoOpened;
    public Action? OnRewardVideoClosed;
    public Action<bool>? OnRewardedVideoAvailabilityChanged;
    public Action? OnRewardedVideoAdStarted;
    public Action? OnRewardedVideoAdEnded;
    public Action? OnRewardedVideoAdRewarded;
    public Action<int>? OnRewardedVideoAdShowFailed;
    public Action? OnRewardedVideoAdShowNotReady;
    public Action<string?>? OnRewardedVideoAdClicked;

    public Action? OnBannerOpen;
    public Action? OnBannerWatched;
    public Action? OnBannerAdLoaded;
    public Action? OnBannerAdClicked;
    public Action? OnBannerAdLoadFailed;
    public Action? OnBannerAdLeftApplication;
    public Action? OnBannerAdScreenDismissed;
    public Action? OnBannerAdScreenPresented;

    public abstract string Name();

    /// <summary>
    /// Starts the network from its settings JSON. It must raise <see cref="OnInitialized"/> even when that fails.
    /// </summary>
    public abstract Steps Initialize(string settings);

    public abstract void OnApplicationPaused(bool paused);

    public abstract void OnEnabled();

    public abstract void ShowInterstitial();

    public abstract void ShowRewardVideo();

    public abstract void ShowbannerAds(AdsBannerSize size, AdsBannerPosition position);

    public abstract void HideBannerAds();

    public abstract void DestroyBannerAds();

    /// <summary>
    /// Whether the network can serve interstitials at all; <see cref="IsAbleToShowInterstitial"/> is about now.
    /// </summary>
    public abstract bool IsInterstitialReady();

    /// <summary>Whether the network can serve videos at all; <see cref="IsRewardVideoAvailable"/> is about now.</summary>
    public abstract bool IsRewardVideoReady();

    public abstract bool IsBannerReady();

    public abstract bool IsRewardVideoAvailable();

    public abstract bool IsAbleToShowInterstitial();

    /// <summary>Whether an interstitial is to be shown as soon as it has loaded.</summary>
    public abstract bool IsAdsInterstitialShowing();

    public abstract void RequestInterstitial(bool thenShow);

    public virtual void RequestRewardedVideo()
    {
    }
}
