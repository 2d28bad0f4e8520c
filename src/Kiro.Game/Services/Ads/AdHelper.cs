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
