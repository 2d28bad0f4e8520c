/*
 * Sends the helper's requests to the Java class named in PluginClass and turns the end and close
 * texts that reach LogEvent into the delegates the helper listens to. The helper calls Activate
 * with the parameter text, then runs Initialize, which sets the flag behind both readiness
 * answers. Shows go out as static calls by method name and bring back no result.
 */
namespace Orvalis.CrossPromotion;

/// <summary>Drives the Android plug-in by static calls through the Java bridge.</summary>
public sealed class InHouseCrossPromotionAndroid(InHouseCrossPromotionHelper helper) : InHouseCrossPromotionProvider
{
    public const string NAME = "CrossPromotion";
    public const string PluginClass = "com.orvalis.inhouseads2.InHouseAdsPlugin";

    /// <summary>
    /// One flag for both formats: true once Initialize has made its calls, even if they threw, and
    /// no sign that an ad is loaded.
    /// </summary>
    private bool initialized;

    private static JavaObject Plugin => JavaBridge.Class(PluginClass);

    public override string Name() => NAME;

    public override void Activate(string parameters)
    {
        Trace("activate ");
        Plugin.Call<int>("Activate", parameters);
    }

    /// <summary>
    /// An iterator, so nothing runs until StartRoutine steps it. The wait stands outside the try
    /// because C# allows no yield return in a try that has a catch.
    /// </summary>
    public override Steps Initialize()
    {
        Trace("Init 0 ");
        initialized = false;
        try
        {
            Trace("Init ");
            Plugin.Call("SetAdsId", helper.GetAdsId());
            Plugin.Call("InitialAds", helper.GetSecretKey());
        }
        catch (Exception)
        {
            // The provider counts as started all the same; a plug-in that is not will answer each show with an error.
        }

        OnEnabled();
        initialized = true;
        yield return Wait.Seconds(1);
    }

    public override void ShowInterstitial() => Show("intertitial", "ShowIntertitialAds");

    public override void ShowRewardVideo() => Show("reward video", "ShowRewardAds");

    public override void ShowBanner() => Show("banner", "ShowBannerAds");

    public override bool IsInterstitialReady() => initialized;

    public override bool IsRewardVideoReady() => initialized;

    public void SetCurrentBundleId() => Plugin.Call("SetCurrentBundleId", App.Identifier + ";");

    public void SetCurrentAppName() => Plugin.Call("SetCurrentAppName", App.Name);

    public void SetCurrentVersion() => Plugin.Call("SetCurrentVersion", App.Version);

    /// <summary>The plug-in takes its log switch from the parameter text alone, so the flag goes nowhere.</summary>
    public void ActiveLog(bool isActive) => SetCurrentBundleId();

    public void LogEvent(string text)
    {
        Trace("callback from Android " + text);
        // Only whole texts match, so an error text falls to null and goes no further here.
        var listeners = text switch
        {
            InHouseEventCallback.videoads_end => OnRewardedVideoAdEnded,
            InHouseEventCallback.videoads_close => OnRewardVideoClosed,
            InHouseEventCallback.fullads_end => OnInterstitialEnd,
            InHouseEventCallback.fullads_close => OnInterstitialClosed,
            _ => null,
        };
        if (listeners != null)
        {
            Trace(text);
            listeners();
        }
    }

    /// <summary>
    /// The compiler does not check the method name; it must match the Java one letter for letter.
    /// </summary>
    private static void Show(string format, string method)
    {
        Trace($"show {format} ads ");
        Plugin.Call(method);
    }
}
