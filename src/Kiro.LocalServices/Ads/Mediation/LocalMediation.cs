namespace Kiro.LocalServices;

/// <summary>A mediation service with one network, the house, which pays nothing.</summary>
internal sealed class LocalMediation : IAdMediationSdk
{
    private readonly HouseAds house;
    private readonly LocalRewardedVideos videos;

    public LocalMediation(HouseAds house)
    {
        this.house = house;
        Interstitial = new LocalInterstitials(house);
        RewardedVideo = videos = new LocalRewardedVideos(house);
        Banner = new LocalBanner(house);
        Interstitial.Shown += () => Count(AdFormat.Interstitial);
        RewardedVideo.Opened += () => Count(AdFormat.RewardedVideo);
        Banner.Loaded += () => Count(AdFormat.Banner);
    }

    public event Action? Started;

    public event Action<AdImpression?>? Impression;

    public IInterstitialUnit Interstitial { get; }

    public IRewardedVideoUnit RewardedVideo { get; }

    public IBannerUnit Banner { get; }

    public string AdvertiserId => Device.AdvertisingId;

    public void ReportRewardsToClient(bool enabled) => videos.ReportsRewards = enabled;

    public void CheckIntegration() => Log.Info("House ads need no further set-up.");

    public void StartAdQuality(string appKey) => house.Loop.Post(() => Started?.Invoke());

    // House ads are the same for everyone and send nothing anywhere, so who is watching, and their choices, change nothing.
    public void SetUser(string userId)
    {
    }

    public void SetPrivacyConsent(bool given)
    {
    }

    public void SetPrivacyFlag(string key, string value)
    {
    }

    /// <summary>Cards run on frames, so they stand still with the window by themselves.</summary>
    public void NotifyPaused(bool paused)
    {
    }

    private void Count(AdFormat format) =>
        Impression?.Invoke(new AdImpression("house", format.ToString(), "default", Device.Region, Revenue: 0));
}
