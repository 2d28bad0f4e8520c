using System.Text.Json;

namespace Kiro.Game;

/// <summary>Brings up the outside services, once per run. The game goes on without any that cannot start.</summary>
public sealed class GameInitialManager : SingletonMono<GameInitialManager>
{
    private const string LogPrefix = "GameInitialManager->";
    private const float ServiceDelay = 0.1f;

    public AssetFile? settingJson;

    /// <summary>The build settings are unusable, so neither ads nor attribution start.</summary>
    public bool errorConfig;

    public bool isInitial;

    /// <summary>A fetch of the remote values has ended, well or badly. The loading screen waits for this.</summary>
    public bool isInitialAdsConfig;

    private InitialSettingData? initSettingData;

    public InitialSettingData? InitSettingData => initSettingData;

    public bool IsCanShowLog => initSettingData?.enable_log_analytics ?? true;

    public void ShowLog(string text)
    {
        if (IsCanShowLog)
        {
            Log.Warning(LogPrefix + text);
        }
    }

    /// <summary>Does nothing: no platform the game ships on asks for leave to track.</summary>
    public void RequestAppTrackingTransparency()
    {
    }

    /// <summary>Does nothing: the game sells nothing for money.</summary>
    public void InitIAPService()
    {
    }

    protected override void OnEnable()
    {
        FirebaseManager.onRemoteConfigFetchComplete += OnRemoteConfigFetchComplete;
        FirebaseManager.onCheckFirebaseDependencyFinish += CheckFirebaseDependencyFinish;
    }

    protected override void OnDisable()
    {
        FirebaseManager.onRemoteConfigFetchComplete -= OnRemoteConfigFetchComplete;
        FirebaseManager.onCheckFirebaseDependencyFinish -= CheckFirebaseDependencyFinish;
    }

    protected override void OnFirstFrame()
    {
        initSettingData = ReadSettings();
        errorConfig = initSettingData is null;

        DoOnMainThread.Instance.Initial();
        FirebaseManager.Instance.Init();
        StartRoutine(ConfigManagerBase.instance.InitConfig());
        StartRoutine(StartServices());
        isInitial = true;
    }

    private InitialSettingData? ReadSettings()
    {
        try
        {
            return settingJson is null ? null : RecordJson.Read<InitialSettingData>(settingJson.Text);
        }
        catch (JsonException exception)
        {
            Log.Error("Orv GameInitialManager Exception:" + exception.Message);
            return null;
        }
    }

    private Steps StartServices()
    {
        yield return Wait.Seconds(ServiceDelay);
        if (initSettingData is null)
        {
            ShowLog("Orv Cannot Initial any Service dueto Error setting Json, "
                + "please drag BuildGame/BuildSetting.json to GameInitialManager->settingJson");
            yield break;
        }

        ShowLog("GameInitialManager:InitialService");
        AdHelper.Instance.Initialize();
        if (initSettingData.enable_appsflyer)
        {
            AppsFlyerService.Instance.Init();
        }

        ShowLog("Finish Initilal all third party services");
    }

    private void CheckFirebaseDependencyFinish(bool available)
    {
        if (available)
        {
            SetDefaultValueForRemoteConfig();
        }
    }

    private static void SetDefaultValueForRemoteConfig()
    {
        Log.Info(LogPrefix + "SetDefaultValueForRemoteConfig");
        try
        {
            var defaults = FirebaseManager.Instance.firebaseRemoteDefaultResources?.Text ?? "";
            Sdks.Current.Backend.RemoteConfig.SetDefaults(RemoteValue.ParseAll(defaults));
        }
        catch (JsonException exception)
        {
            Log.Error(LogPrefix + "The remote defaults are missing or damaged: " + exception.Message);
        }
    }

    /// <summary>A failed fetch is as good as any: the defaults, or the last run's values, are there to be read.</summary>
    private void OnRemoteConfigFetchComplete(bool success)
    {
        AdHelper.Instance.InitAdsConfig();
        isInitialAdsConfig = true;

        if (ABTestManagerBase.InstanceOrNone is { init: false } tests)
        {
            tests.SetCountryCode(Device.Region);
            tests.Initialize();
        }
    }
}
