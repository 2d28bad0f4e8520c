/*
 * Connects a provider's delegates to the helper. Listen gives each delegate one handler: those for
 * a closed or ended ad run Complete on the pending completion of their format, those for
 * initialisation raise the helper's own events, and the rest do nothing. Complete clears what it
 * calls, so a stored completion runs at most once.
 */
namespace Orvalis.CrossPromotion;

public sealed partial class InHouseCrossPromotionHelper
{
    /// <summary>Listening twice is the same as listening once.</summary>
    private void Listen(InHouseCrossPromotionProvider provider)
    {
        Subscribe(ref provider.OnInitIntertitialAds, OnInitIntertitialAds);
        Subscribe(ref provider.OnInterstitialRequest, Ignore);
        Subscribe(ref provider.OnInterstitialRequestFailed, Ignore);
        Subscribe(ref provider.OnInterstitialRequestSuccess, Ignore);
        Subscribe(ref provider.OnInterstitialShowSuccess, Ignore);
        Subscribe(ref provider.OnInterstitialClosed, OnInterstitialClosed);
        Subscribe(ref provider.OnInterstitialEnd, OnInterstitialEnd);
        Subscribe(ref provider.OnInterstitialClicked, Ignore);
        Subscribe(ref provider.OnInitRewardAds, OnInitRewardAds);
        Subscribe(ref provider.OnRewardVideoRequest, Ignore);
        Subscribe(ref provider.OnRewardVideoShowSuccess, Ignore);
        Subscribe(ref provider.OnRewardVideoClosed, OnRewardVideoClosed);
        Subscribe(ref provider.OnRewardedVideoAdsRequestSuccess, Ignore);
        Subscribe(ref provider.OnRewardedVideoAdEnded, OnRewardedVideoAdEnded);
        Subscribe(ref provider.OnRewardedVideoAdRequestFailed, Ignore);
        Subscribe(ref provider.OnRewardedVideoAdClicked, Ignore);

        // Taking the handler out before adding it leaves one entry: A, H becomes A, then A, H
        // again. Removing from null gives null, so the first call just adds.
        static void Subscribe(ref Action? listeners, Action handler) => listeners = listeners - handler + handler;

        static void Ignore()
        {
        }
    }

    private void OnInitIntertitialAds() => OnIntertitialInitEvent?.Invoke();

    private void OnInterstitialClosed() => Complete(ref OnIntertitialClosedEvent, true);

    /// <summary>
    /// When an end and a close both come for one ad, the second finds the completion already
    /// cleared.
    /// </summary>
    private void OnInterstitialEnd() => OnInterstitialClosed();

    private void OnInitRewardAds() => OnRewardVideoInitEvent?.Invoke();

    private void OnRewardVideoClosed() => Complete(ref OnRewardVideoClosedEvent, true);

    private void OnRewardedVideoAdEnded() => OnRewardVideoClosed();
}
