using Brimtone;
using static Kiro.Game.Managers;

namespace Kiro.Game;

/// <summary>
/// The managers of the outside services. It expects <see cref="Sdks"/> to be installed, and the scene to hold the
/// connectivity probe, the main-thread queue and the tables already.
/// </summary>
public static class ServicesBuilder
{
    public static void Build()
    {
        var startUp = Place(new GameInitialManager { settingJson = Settings("BuildGame/BuildSetting.json") });
        NSystem.InstanceOrNone?.gameInitManager = startUp;
        Place(new FirebaseManager
        {
            enableFirebaseAnalytic = true,
            enableFirebaseCloudMessage = true,
            enableFirebaseRemoteConfig = true,
            topic = "news",
            firebaseRemoteDefaultResources = Settings("remote-defaults.json"),
        });
        Place(new ABTestManager());
        Place(new NotificationManager());
        BuildDeviceCheck();
        BuildAnalytics();
        BuildAds();
    }

    private static void BuildDeviceCheck()
    {
        Place(new CheckScreenAPI());
        Place(new HardwareInfo
        {
            // A modest machine that just holds the frame rate.
            referenceConfiguration = new()
            {
                initialized = true,
                deviceType = DeviceKind.Desktop,
                gpuDeviceType = GraphicsApi.OpenGl,
                gpuMemory = 1024,
                gpuShaderLevel = 30,
                maxTextureSize = 8192,
                systemMemory = 4096,
                processorCount = 2,
                processorFrequency = 1800,
            },
        });
    }

    private static void BuildAnalytics()
    {
        // Every event is in analytics.jsonl already; echoing them would crowd everything else out of the log.
        Place(new AnalyticService { isShowDebugLog = false });
        Place(new UserPropertiesTracker());
        Place(new AppsFlyerService());
        Place(new GameTrackingManager());
        Place(new FPSTracking());
    }

    private static void BuildAds()
    {
        var connection = InternetConnectionHandler.Instance;
        var ads = Place(new AdHelper
        {
            adsProviderInitDatas = [new(AdsIronSource.NAME, Settings("mediation.json"))],
            m_internetConnectionHandlerRef = connection,
        });
        connection.sig_onConnectivityChanged += ads.OnConnectivityChanged;
        Place(new AppOpenAdLauncher());
    }

    private static AssetFile? Settings(string path) => ContentFolder.Read("settings/" + path);
}
