namespace Nivora.Utils;

/// <summary>
/// The screens' one way to ads. It starts the providers once the device is online, paces interstitials, answers the
/// screens' callbacks and reports every step of an ad's life.
/// </summary>
public sealed partial class AdHelper : Component
{
    /// <summary>The providers to use, the preferred one first.</summary>
    public List<string> adsProviders = [AdsIronSource.NAME];

    public List<AdsInitData> adsProviderInitDatas = [];
    public AdsMetaData adMetaData;
    public InternetConnectionHandler m_internetConnectionHandlerRef = null!;

    private readonly Dictionary<string, AdsProvider> adsProvidersMap = [];
    private readonly List<AdsProvider> interstitialProviders = [];
    private readonly List<AdsProvider> rewardVideoProviders = [];
    private readonly List<AdsProvider> bannerProviders = [];
    private ClickShowAdsType clickShowAdsType = ClickShowAdsType.RewardVideoAds;
    private int nInitializedAdsProviders;
    private bool initialized;
    private bool isInitDone;

    public bool m_isBannerEnabled = true;
    public AdsBannerPosition m_bannerAdsPosition = AdsBannerPosition.BOTTOM;
    public Action? onBannerWatched;

    /// <summary>Unlike videos, the banner never falls back on a later provider.</summary>
    private readonly int iBannerProvider = 0;

    private bool? m_isBannerShown;
    private Routine? pendingBannerShow;
    private Routine? bannerRetry;

    /// <summary>When false, every trigger succeeds at once without an ad.</summary>
    public bool isInterstitialEnabled = true;

    /// <summary>Set by every trigger, so that the return from an ad is not taken for the player opening the game.</summary>
    public bool isInterstitialShowed;

    public Action? onInterstitialShowed;
    public Action? onInterstitialClosed;

    /// <summary>Unlike videos, interstitials never fall back on a later provider.</summary>
    private readonly int iInterstitalProvider = 0;

    private Action? onInterstitialWatched;
    private Action? onInterstitialFailed;
    private double lastISRequestTime;
    // Remote values, named after their keys. The delays are in seconds.
    public int delayBeforeFirstInterstitial = 20;
    public int delayBetweenInterstitial = 20;
    public int delayBetweenAOA = 20;
    public int delayBetweenRewardedVieoAndInterstitial = 15;

    /// <summary>The trigger with this number shows an ad even inside a cool-down.</summary>
    public int maxSessionBetweenInterstitial = 3;

    /// <summary>Whether the app versions in <see cref="versionCheck"/> go without interstitials.</summary>
    public bool reduceIS;

    /// <summary>App versions, separated by ';'.</summary>
    public string versionCheck = "";

    private double startUpTime;
    private double interstitialShownTime;
    private double rewardVideoShownTime;
    private int interstitialSessionCount;

    /// <summary>When false, every request is rewarded at once without a video.</summary>
    public bool isRewardedVideoEnabled = true;

    /// <summary>Set by every request, so that the return from a video is not taken for the player opening the game.</summary>
    public bool isRewardVideoShowed;

    public Action? onRewardVideoWatched;

    private Action? onRewardVideoFailed;
    private Action? onRewardVideoClosed;
    private bool openingRewardVideo;
    private bool isFinishWatchingVideo;
    private bool isVideoAdsFinished;
    private double videoAdsStartTime;
    private int iRewardVideoProvider;

    /// <summary>The number of the one open time-out that may still fire; moving it on calls that time-out off.</summary>
    private int indexTimeout;

    private Routine? reloadLoop;

    /// <summary>For callers that can do without ads; the others use <see cref="Instance"/>.</summary>
    public static AdHelper? instance => FirstCopy<AdHelper>.Find();

    public static AdHelper Instance => FirstCopy<AdHelper>.Expect("Adhelper instance is null, is this an error?");

    private bool IsOnline => m_internetConnectionHandlerRef.CurrentAssumedInternetConnectionStatus;

    public void Initialize()
    {
        if (!initialized)
        {
            initialized = true;
            StartRoutine(StartProviders());
        }
    }

    public AdsProvider? GetAdsProvider(string name) => adsProvidersMap.GetValueOrDefault(name);

    public bool IsAdsProviderInitialized(string name) => GetAdsProvider(name)?.IsInterstitialReady() ?? false;

    /// <summary>Always false: the whole game is one scene.</summary>
    public bool IsInGamePlayScene() => false;

    /// <summary>Does nothing: what must happen around an ad listens to the show and close events.</summary>
    public void Before_Play_Ads()
    {
    }

    /// <inheritdoc cref="Before_Play_Ads"/>
    public void After_Play_Ads()
    {
    }

    protected override void OnCreate()
    {
        FirstCopy<AdHelper>.Register(this);
        startUpTime = lastISRequestTime = Clock.RealTime;
        if (!PlatformUtils.IsEditor)
        {
            Sdks.Current.PartnerAds.Start();
        }
    }

    protected override void OnFrame() => KeepInterstitialLoaded();

    protected override void OnAppPause(bool paused)
    {
        foreach (var provider in adsProvidersMap.Values)
        {
            provider.OnApplicationPaused(paused);
        }
    }

    /// <summary>Calls a stored callback at most once. It is cleared first, since it may well ask for the next ad.</summary>
    private static void Answer(ref Action? callback)
    {
        var stored = callback;
        callback = null;
        stored?.Invoke();
    }

    private Steps StartProviders()
    {
        if (adsProvidersMap.Count > 0)
        {
            yield break;
        }

        yield return Wait.Until(() => IsOnline);
        isInitDone = true;
        if (adsProviders.Contains(AdsIronSource.NAME))
        {
            adsProvidersMap[AdsIronSource.NAME] = new AdsIronSource(adMetaData);
        }

        nInitializedAdsProviders = 0;
        foreach (var provider in adsProvidersMap.Values)
        {
            provider.OnInitialized += OnProviderInitialized;
            ListenForInterstitials(provider);
            ListenForRewardedVideos(provider);
            ListenForBanners(provider);

            // Without settings a provider reports a failed start, and serves no format.
            var settings = adsProviderInitDatas.Find(entry => entry.name == provider.Name())?.data?.Text ?? "";
            StartRoutine(provider.Initialize(settings));
        }

        if (m_isBannerEnabled)
        {
            StartRoutine(ShowFirstBanner());
        }

        SteerReloadLoop(available: false);
    }

    private void OnProviderInitialized()
    {
        Log.Info("On Ads Provider initialized");
        if (++nInitializedAdsProviders != adsProvidersMap.Count)
        {
            return;
        }

        foreach (var name in adsProviders)
        {
            if (GetAdsProvider(name) is { } provider)
            {
                Register(provider);
            }
            else
            {
                Log.Info($"Ads - Ads provider {name} won't be used");
            }
        }
    }

    private void Register(AdsProvider provider)
    {
        Log.Info("Add ads provider " + provider.Name());
        if (provider.IsInterstitialReady())
        {
            interstitialProviders.Add(provider);
        }

        if (provider.IsRewardVideoReady())
        {
            rewardVideoProviders.Add(provider);
        }

        if (provider.IsBannerReady())
        {
            bannerProviders.Add(provider);
        }
    }
}
