/*
 * Sets the contract between the helper and a platform's plug-in. The helper activates the first
 * provider, then listens to and starts each one, and asks for ads through the abstract show
 * methods; results come back through the delegate fields. The pause and enable hooks do nothing
 * unless overridden.
 */
namespace Orvalis.CrossPromotion;

/// <summary>One platform's way to the cross-promotion service.</summary>
public abstract class InHouseCrossPromotionProvider
{
    /// <summary>
    /// These are plain fields, not events, so that the helper can pass them by ref to Subscribe.
    /// </summary>
    public Action? OnInitIntertitialAds;
    public Action? OnInterstitialRequest;
    public Action? OnInterstitialRequestFailed;
    public Action? OnInterstitialRequestSuccess;
    public Action? OnInterstitialShowSuccess;
    public Action? OnInterstitialClosed;
    public Action? OnInterstitialEnd;
    public Action? OnInterstitialClicked;

    public Action? OnInitRewardAds;
    public Action? OnRewardVideoRequest;
    public Action? OnRewardVideoShowSuccess;
    public Action? OnRewardVideoClosed;
    public Action? OnRewardedVideoAdsRequestSuccess;
    public Action? OnRewardedVideoAdEnded;
    public Action? OnRewardedVideoAdRequestFailed;
    public Action? OnRewardedVideoAdClicked;

    public abstract string Name();

    /// <summary>The text holds the key and the advertising identifier: never log it.</summary>
    public abstract void Activate(string parameters);

    public abstract Steps Initialize();

    public virtual void OnApplicationPaused(bool paused)
    {
    }

    public virtual void OnEnabled()
    {
    }

    public abstract void ShowInterstitial();

    public abstract void ShowRewardVideo();

    public abstract void ShowBanner();

    public abstract bool IsInterstitialReady();

    public abstract bool IsRewardVideoReady();

    /// <summary>
    /// Writes whatever isShowLog says, so keep keys and identifiers out of the message.
    /// </summary>
    internal static void Trace(string message) => Log.Info("[CrossPromotion: ] " + message);
}
