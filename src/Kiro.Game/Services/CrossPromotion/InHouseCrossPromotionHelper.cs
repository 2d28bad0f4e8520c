/*
 * Starts the cross-promotion providers and keeps at most one waiting completion per ad format.
 * Initialize registers the providers and asks for the advertising identifier; once OnAdvertisingId
 * receives one and its other checks pass, the first provider is activated and each registered one
 * is listened to and started. A show stores its completion, then asks the first provider. The
 * answer comes back through LogEvent here or through a provider's delegates, and both paths meet
 * in Complete.
 */
using static Orvalis.CrossPromotion.InHouseEventCallback;

namespace Orvalis.CrossPromotion;

/// <summary>
/// The entry point of the publisher's cross-promotion. The plug-in reports to the scene object that bears this class's name.
/// </summary>
public sealed class InHouseCrossPromotionHelper : Nivora.Utils.SingletonMono<InHouseCrossPromotionHelper>
{
    /// <summary>
    /// Both the name looked for in adsProviders and the key in the map; the match is
    /// case-sensitive.
    /// </summary>
    private const string PluginProvider = "Crosspromotion";

    /// <summary>
    /// Travels to the plug-in as True or False within the parameter text; it does not silence
    /// Trace.
    /// </summary>
    public bool isShowLog = true;

    /// <summary>Left empty, a key comes from the deployment settings.</summary>
    public string iosSecretKey = "";

    /// <inheritdoc cref="iosSecretKey"/>
    public string androidSecretKey = "";

    /// <summary>
    /// Read once, by the first Initialize; later changes register nothing.
    /// </summary>
    public List<string> adsProviders = [PluginProvider];

    private readonly Dictionary<string, InHouseCrossPromotionProvider> adsProvidersMap = [];

    /// <summary>In the order of <see cref="adsProviders"/>; every format uses the first.</summary>
    private readonly List<InHouseCrossPromotionProvider> interstitialProviders = [];

    private bool initialized;
    private string advertisingId = "";

    // The pending show of each format. A new request replaces it without calling it.
    public Action<bool>? OnIntertitialClosedEvent;
    public Action<bool>? OnRewardVideoClosedEvent;
    public Action<bool>? OnBannerClosedEvent;

    // Nothing raises these three.
    public Action? OnIntertitialEndEvent;
    public Action? OnRewardVideoEndedEvent;
    public Action? OnBannerEndedEvent;

    public void Initialize()
    {
        // Registration comes first, because OnAdvertisingId gives up when the provider list is
        // empty.
        ActiveCPro();
        Device.RequestAdvertisingId(OnAdvertisingId);
    }

    public string GetSecretKey()
    {
        var (key, setting) = PlatformUtils.IsIOS
            ? (iosSecretKey, "crossPromotionIosKey")
            : (androidSecretKey, "crossPromotionAndroidKey");
        return key.Length > 0 ? key : Deployment.Text(setting);
    }

    /// <summary>
    /// Empty until OnAdvertisingId stores an identifier; the Android provider reads it in its
    /// Initialize.
    /// </summary>
    public string GetAdsId() => advertisingId;

    /// <summary>
    /// Null for a name that is not registered, which includes every name before Initialize.
    /// </summary>
    public InHouseCrossPromotionProvider? GetAdsProvider(string name) => adsProvidersMap.GetValueOrDefault(name);

    public bool IsAdsProviderInitialized(string name) => GetAdsProvider(name)?.IsInterstitialReady() ?? false;

    /// <summary>
    /// Keeps the object, and with it the pending completions, when a scene is replaced.
    /// </summary>
    protected override void OnFirstFrame() => Owner.SurvivesSceneLoads = true;

    protected override void OnAppPause(bool paused)
    {
        // The Android provider inherits the empty handler, so a pause changes nothing there.
        foreach (var provider in adsProvidersMap.Values)
        {
            provider.OnApplicationPaused(paused);
        }
    }

    private void ActiveCPro()
    {
        if (initialized)
        {
            return;
        }

        // Without this flag a repeated Initialize would append the same providers to the list
        // again.
        initialized = true;
        if (adsProviders.Contains(PluginProvider))
        {
            adsProvidersMap[PluginProvider] = new InHouseCrossPromotionAndroid(this);
        }

        // GetAdsProvider gives null for an unknown name and OfType drops it: with the names
        // Crosspromotion and Other, the list holds one provider.
        interstitialProviders.AddRange(adsProviders.Select(GetAdsProvider).OfType<InHouseCrossPromotionProvider>());
    }

    private void OnAdvertisingId(string? id)
    {
        advertisingId = id ?? "";
        // Checked from left to right, so the parameter text, which can log an error, is built only
        // when the three earlier checks pass. Any failed check leaves the providers unstarted.
        if (advertisingId.Length == 0 || !IsLive || interstitialProviders is not [var first, ..]
            || ParameterText() is not { } text)
        {
            return;
        }

        InHouseCrossPromotionProvider.Trace("params 2 ");
        first.Activate(text);
        foreach (var provider in adsProvidersMap.Values)
        {
            // Listening comes before Initialize, so an event raised during the start finds its
            // handler.
            Listen(provider);
            StartRoutine(provider.Initialize());
        }
    }

    /// <summary>The plug-in reads these by position. Null, after an error line, on a device without an address.</summary>
    private string? ParameterText()
    {
        try
        {
            // Twelve values joined by eleven semicolons, then three more: split at the semicolons,
            // that makes fifteen positions with the last three empty, as long as no value contains
            // one. Inserting or moving a value shifts the positions after it.
            return string.Join(';',
                advertisingId, App.Identifier, App.Version, App.Name, GetSecretKey(), isShowLog, Device.Model, Device.Name,
                Device.Kind, Device.OperatingSystem, Device.Language, IPManager.GetLocalIPAddress()) + ";;;";
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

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

        // The identifier can arrive again after a second Initialize; the minus then removes the
        // earlier copy, so the handler still runs once per event.
        static void Subscribe(ref Action? listeners, Action handler) => listeners = listeners - handler + handler;

        static void Ignore()
        {
        }
    }

    private void OnInitIntertitialAds() => OnIntertitialInitEvent?.Invoke();

    private void OnInterstitialClosed() => Complete(ref OnIntertitialClosedEvent, true);

    /// <summary>
    /// End and close complete the same show: the first to come calls the completion, the other
    /// finds null.
    /// </summary>
    private void OnInterstitialEnd() => OnInterstitialClosed();

    private void OnInitRewardAds() => OnRewardVideoInitEvent?.Invoke();

    private void OnRewardVideoClosed() => Complete(ref OnRewardVideoClosedEvent, true);

    private void OnRewardedVideoAdEnded() => OnRewardVideoClosed();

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
        // An error is found by Contains, the rest by the whole text. So "fullads_error 3" fails
        // the interstitial, while fullads_show fits no case and is dropped.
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
        // With no completion waiting, an error text leaves no log line either.
        if (pending != null)
        {
            Log.Error("ad request failed to load: " + reason);
            Complete(ref pending, false);
        }
    }

    /// <summary>Stores the completion and returns the provider to ask; with none, the request fails at once.</summary>
    private InHouseCrossPromotionProvider? Request(ref Action<bool>? pending, Action<bool>? onComplete)
    {
        // Null is allowed: it drops the former completion, and the show is still asked for.
        pending = onComplete;
        if (interstitialProviders.Count == 0)
        {
            Fail(ref pending, "no provider is registered");
        }

        // Null for an empty list, so the caller's ?. skips the show once Fail has answered false.
        return interstitialProviders.FirstOrDefault();
    }
}
