/*
 * Configures and starts the attribution service, then receives its reports as JSON text. Init sets
 * IsInitAppFlyerSuccess, which lets AppsFlyerLogEvent through in the analytics router, and then
 * names the customer, starts the service and sends a session event. The service answers through
 * the listener methods: successes go through Receive into Findings, and failures are only traced.
 */
using System.Text.Json;

namespace Kiro.Game;

/// <summary>Starts the install-attribution service and hears what it finds out.</summary>
public sealed class AppsFlyerService : Component, IAttributionListener
{
    public static AppsFlyerService? instance => FirstCopy<AppsFlyerService>.Find();

    public static AppsFlyerService Instance => FirstCopy<AppsFlyerService>.Expect("AppsFlyerService instance is null");

    /// <summary>What the service last reported about this installation or this opening.</summary>
    public IReadOnlyDictionary<string, JsonElement> Findings { get; private set; } = new Dictionary<string, JsonElement>();

    private static IAttributionSdk Sdk => Sdks.Current.Attribution;

    public void Init()
    {
        Log.Info("Appsflyer Init:");
        // Configuring needs both settings and a phone platform; without them the steps below still
        // run. iOS passes the store id from the settings, Android the app's own identifier.
        if (GameInitialManager.Instance.InitSettingData is { } settings && (PlatformUtils.IsIOS || PlatformUtils.IsAndroid))
        {
            var appId = PlatformUtils.IsIOS ? settings.appsflyer_ios_itune_app_id : App.Identifier;
            Sdk.Configure(settings.appsflyer_dev_key, appId, this);
        }

        AnalyticService.Instance.IsInitAppFlyerSuccess = true;
        Sdk.SetCustomer(Device.Id);
        Sdk.Start();
        Sdk.Send("af_open_session", new Dictionary<string, string> { ["af_count"] = "1" });
        if (Sdk.DeviceId is { Length: > 0 } id)
        {
            UserPropertiesTracker.Instance.SetAppsFlyerID(id);
        }
    }

    public void onConversionDataSuccess(string conversionData) => Receive("didReceiveConversionData", conversionData);

    public void onConversionDataFail(string error) => Sdk.Trace("didReceiveConversionDataWithError", error);

    public void onAppOpenAttribution(string attributionData) => Receive("onAppOpenAttribution", attributionData);

    public void onAppOpenAttributionFailure(string error) => Sdk.Trace("onAppOpenAttributionFailure", error);

    protected override void OnCreate() => FirstCopy<AppsFlyerService>.Register(this);

    private void Receive(string tag, string data)
    {
        Sdk.Trace(tag, data);
        try
        {
            // Assigned only after the text has been read, so data that is not valid JSON leaves
            // the previous findings in place. Either kind of report replaces the whole set;
            // nothing is merged.
            Findings = RecordJson.Read<Dictionary<string, JsonElement>>(data);
        }
        catch (JsonException)
        {
            Log.Warning($"The data of {tag} is not a JSON object.");
        }
    }
}
