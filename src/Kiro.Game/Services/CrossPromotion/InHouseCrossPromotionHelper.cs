namespace Orvalis.CrossPromotion;

/// <summary>
/// The entry point of the publisher's cross-promotion. The plug-in reports to the scene object that bears this class's name.
/// </summary>
public sealed partial class InHouseCrossPromotionHelper : Nivora.Utils.SingletonMono<InHouseCrossPromotionHelper>
{
    private const string PluginProvider = "Crosspromotion";

    public bool isShowLog = true;

    /// <summary>Left empty, a key comes from the deployment settings.</summary>
    public string iosSecretKey = "";

    /// <inheritdoc cref="iosSecretKey"/>
    public string androidSecretKey = "";

    public List<string> adsProviders = [PluginProvider];

    private readonly Dictionary<string, InHouseCrossPromotionProvider> adsProvidersMap = [];

    /// <summary>In the order of <see cref="adsProviders"/>; every format uses the first.</summary>
    private readonly List<InHouseCrossPromotionProvider> interstitialProviders = [];

    private bool initialized;
    private string advertisingId = "";

    public void Initialize()
    {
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

    public string GetAdsId() => advertisingId;

    public InHouseCrossPromotionProvider? GetAdsProvider(string name) => adsProvidersMap.GetValueOrDefault(name);

    public bool IsAdsProviderInitialized(string name) => GetAdsProvider(name)?.IsInterstitialReady() ?? false;

    protected override void OnFirstFrame() => Owner.SurvivesSceneLoads = true;

    protected override void OnAppPause(bool paused)
    {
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

        initialized = true;
        if (adsProviders.Contains(PluginProvider))
        {
            adsProvidersMap[PluginProvider] = new InHouseCrossPromotionAndroid(this);
        }

        interstitialProviders.AddRange(adsProviders.Select(GetAdsProvider).OfType<InHouseCrossPromotionProvider>());
    }

    private void OnAdvertisingId(string? id)
    {
        advertisingId = id ?? "";
        if (advertisingId.Length == 0 || !IsLive || interstitialProviders is not [var first, ..]
            || ParameterText() is not { } text)
        {
            return;
        }

        InHouseCrossPromotionProvider.Trace("params 2 ");
        first.Activate(text);
        foreach (var provider in adsProvidersMap.Values)
        {
            Listen(provider);
            StartRoutine(provider.Initialize());
        }
    }

    /// <summary>The plug-in reads these by position. Null, after an error line, on a device without an address.</summary>
    private string? ParameterText()
    {
        try
        {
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
}
