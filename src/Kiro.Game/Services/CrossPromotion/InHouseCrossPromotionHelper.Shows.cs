using static Orvalis.CrossPromotion.InHouseEventCallback;

namespace Orvalis.CrossPromotion;

public sealed partial class InHouseCrossPromotionHelper
{
    // The pending show of each format. A new request replaces it without calling it.
    public Action<bool>? OnIntertitialClosedEvent;
    public Action<bool>? OnRewardVideoClosedEvent;
    public Action<bool>? OnBannerClosedEvent;

    // Nothing raises these three.
    public Action? OnIntertitialEndEvent;
    public Action? OnRewardVideoEndedEvent;
    public Action? OnBannerEndedEvent;

    public event Action? OnIntertitialInitEvent;

    public event Action? OnRewardVideoInitEvent;

    /// <summary>The completion hears true when the ad ends or is closed, and false when it cannot be shown.</summary>
    public void ShowIntertitialAds(Action<bool>? onComplete) =>
        Request(ref OnIntertitialClosedEvent, onComplete)?.ShowInterstitial();

    /// <inheritdoc cref="ShowIntertitialAds"/>
    public void ShowRewardVideoAds(Action<bool>? onComplete) =>
        Request(ref OnRewardVideoClosedEvent, onComplete)?.ShowRewardVideo();

    /// <summary>No event of the plug-in completes a banner.</summary>
    public void ShowRewardBannerAds(Action<bool>? onComplete) => Request(ref OnBannerClosedEvent, onComplete)?.ShowBanner();

    /// <summary>The plug-in's event report.</summary>
    public void LogEvent(string text)
    {
        switch (text)
        {
            case videoads_init:
                OnInitRewardAds();
                break;
            case videoads_end or videoads_close:
                OnRewardVideoClosed();
                break;
            case var _ when text.Contains(videoads_error):
                Fail(ref OnRewardVideoClosedEvent, text);
                break;
            case fullads_init:
                OnInitIntertitialAds();
                break;
            case fullads_end or fullads_close:
                OnInterstitialClosed();
                break;
            case var _ when text.Contains(fullads_error):
                Fail(ref OnIntertitialClosedEvent, text);
                break;
        }
    }

    private static void Complete(ref Action<bool>? pending, bool shown)
    {
        // Cleared first: the completion may ask for the next ad.
        var completion = pending;
        pending = null;
        completion?.Invoke(shown);
    }

    private static void Fail(ref Action<bool>? pending, string reason)
    {
        if (pending != null)
        {
            Log.Error("ad request failed to load: " + reason);
            Complete(ref pending, false);
        }
    }

    /// <summary>Stores the completion and returns the provider to ask; with none, the request fails at once.</summary>
    private InHouseCrossPromotionProvider? Request(ref Action<bool>? pending, Action<bool>? onComplete)
    {
        pending = onComplete;
        if (interstitialProviders.Count == 0)
        {
            Fail(ref pending, "no provider is registered");
        }

        return interstitialProviders.FirstOrDefault();
    }
}
