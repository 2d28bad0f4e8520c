/*
 * Starts the mediation service from a settings text and holds the state that the interstitial,
 * rewarded video and banner code share. Initialize starts the ad units through StartSdk, raises
 * OnInitialized, passes on the privacy choices and, after a short wait, asks for the first
 * interstitial. Attempt turns an exception from a call into a false result, and Relay logs an
 * event before handing it on. The ready queries report only that StartSdk got far enough, not that
 * an ad is loaded.
 */
namespace Kiro.Game;

/// <summary>The provider that drives the ad mediation service.</summary>
public sealed partial class AdsIronSource(AdsMetaData ironsourceMetaData) : AdsProvider
{
    public const string NAME = "IronSource";

    private const string LogPrefix = "Ads - IronSource ";
    private const float FirstRequestDelay = 1f;

    private string APP_KEY = "";
    private bool initialized;

    /// <summary>Where <see cref="RequestBanner"/> puts its banner: 1 is the top, anything else the bottom.</summary>
    public int positionBannerAds;

    public bool showingBanner;
    public bool requestingBanner;

    private bool isIniBannerAds;

    private bool isInitInterstitialAds;
    /// <summary>
    /// Means that a show is waiting for a load: ShowLoadedInterstitial clears it just before it
    /// calls the service's show.
    /// </summary>
    private bool showingInterstitial;
    private bool requestingInterstitial;
    /// <summary>
    /// Load failures reported since the last RequestInterstitial, which sets it to 0. The first and
    /// second load again, and the third gives up.
    /// </summary>
    private int nInterstitialAttempts;
    private double lastRequestISTime;
    public bool showinRewardVideo;
    public bool requestingRewardVideo;

    private bool isInitRewardVideoAds;

    private static IAdMediationSdk Sdk => Sdks.Current.Mediation;

    public override string Name() => NAME;

    public override bool IsInterstitialReady() => initialized;

    public override bool IsRewardVideoReady() => initialized;

    public override bool IsBannerReady() => initialized;

    public override Steps Initialize(string settings)
    {
        Log.Info("Ads - Initializing IronSource:");
        initialized = false;
        Attempt("start", () => StartSdk(settings));
        // Raised whether or not the start succeeded, since the result of Attempt is not looked at;
        // a listener has to ask the ready queries.
        OnInitialized?.Invoke();
        Attempt("privacy flags", ApplyPrivacyFlags);

        yield return Wait.Seconds(FirstRequestDelay);
        try
        {
            // LoadInterstitial already absorbs a load that throws, so this catch is for the rest,
            // such as a listener of OnInterstitialRequest that throws. The wait stands outside the
            // try because C# allows no yield return in a try that has a catch.
            RequestInterstitial(thenShow: false);
        }
        catch (Exception exception)
        {
            Log.Warning("Request interstitial failed " + exception);
        }
    }

    public override void OnEnabled()
    {
    }

    public override void OnApplicationPaused(bool paused) => Attempt("pause notice", () => Sdk.NotifyPaused(paused));

    /// <summary>
    /// Keeps a failure inside the service from reaching the game. Its message may quote a key, so it is not logged.
    /// </summary>
    private static bool Attempt(string what, Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning($"{LogPrefix}{what} failed: {exception.GetType().Name}");
            return false;
        }
    }

    /// <summary>Logs one of the service's events and passes it on.</summary>
    private static void Relay(string what, Action? callback)
    {
        Log.Info(LogPrefix + what);
        callback?.Invoke();
    }

    private void StartSdk(string settingsText)
    {
        var settings = RecordJson.Read<IronsourceInitSettings>(settingsText);
        // Must be set before the units start, because each passes it to its Start call.
        APP_KEY = PlatformUtils.IsAndroid ? settings.ironsrc_android_key : PlatformUtils.IsIOS ? settings.ironsrc_ios_key : "";

        Sdk.ReportRewardsToClient(true);
        var advertiserId = Sdk.AdvertiserId;
        Log.Info(LogPrefix + "Advertiser Id : ");
        Log.Info(LogPrefix + "validateIntegration");
        Sdk.CheckIntegration();
        Log.Info($"{LogPrefix}engine version {typeof(World).Assembly.GetName().Version}");
        Log.Info(LogPrefix + "Init");
        Sdk.SetUser(advertiserId);
        Sdk.StartAdQuality(APP_KEY);
        Sdk.Started += () => Log.Info("Ads - IronSource: Initialized");
        Sdk.Impression += ReportImpression;

        StartInterstitialUnit();
        StartRewardedVideoUnit();
        // The banner needs two switches: this one from the settings text, and the one of the same
        // name that StartBannerUnit checks in the game manager's settings.
        if (settings.is_banner_active)
        {
            StartBannerUnit();
        }

        OnEnabled();
        // Reached only if nothing above threw, so a failed start leaves the ready queries false.
        initialized = true;
        UserPropertiesTracker.instance?.SetUID(advertiserId);
    }

    private void ApplyPrivacyFlags()
    {
        if (PlatformUtils.IsEditor)
        {
            return;
        }

        Sdk.SetPrivacyConsent(ironsourceMetaData.isConsent);
        Sdk.SetPrivacyFlag("do_not_sell", EventText.Of(ironsourceMetaData.doNotSell));
        Sdk.SetPrivacyFlag("is_child_directed", EventText.Of(ironsourceMetaData.isChildDirected));
        Sdk.SetPrivacyFlag("Pangle_COPPA", EventText.Of(ironsourceMetaData.pangleCOPPA));
        Sdk.SetUser(Device.Id);
        if (PlatformUtils.IsAndroid)
        {
            Sdk.SetPrivacyFlag("Facebook_IS_CacheFlag", "ALL");
        }
    }

    /// <summary>Revenue goes straight to the backend, without the router's count.</summary>
    private static void ReportImpression(AdImpression? impression)
    {
        if (impression is null)
        {
            return;
        }

        Sdks.Current.Backend.Analytics.Send(
            AdTrackingEventConst.ad_impression,
            new EventParameter("ad_platform", "ironSource"),
            new EventParameter("ad_source", impression.Network),
            new EventParameter("ad_unit_name", impression.Unit),
            new EventParameter("ad_format", impression.InstanceName),
            new EventParameter("country", impression.Country),
            new EventParameter("value", EventText.Of(impression.Revenue)));
    }
}
