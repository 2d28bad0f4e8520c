namespace Kiro.Game;

/// <summary>The service that fills interstitials, rewarded videos and the banner. Its events arrive on the main thread.</summary>
public interface IAdMediationSdk
{
    event Action? Started;

    /// <summary>An ad was seen; the record is null when the network kept the details to itself.</summary>
    event Action<AdImpression?>? Impression;

    IInterstitialUnit Interstitial { get; }

    IRewardedVideoUnit RewardedVideo { get; }

    IBannerUnit Banner { get; }

    string AdvertiserId { get; }

    /// <summary>Whether rewards are reported to the game, rather than to a server of the publisher's.</summary>
    void ReportRewardsToClient(bool enabled);

    void CheckIntegration();

    void StartAdQuality(string appKey);

    void SetUser(string userId);

    void SetPrivacyConsent(bool given);

    void SetPrivacyFlag(string key, string value);

    void NotifyPaused(bool paused);
}
