using System.Text;

namespace Kiro.Game;

/// <summary>The router that every analytics event goes through: it counts the event and hands it to the chosen sinks.</summary>
public sealed partial class AnalyticService : SingletonMono<AnalyticService>
{
    public bool isShowDebugLog = true;
    public bool isEnableAnalytics = true;
    public TrackerEventFilter? eventFilter;

    private UserAnalyticsData userAnalyticsData = new();
    private bool isInitAppFlyerSuccess;

    /// <summary>The attribution service has been started. Until then its sink drops every event.</summary>
    public bool IsInitAppFlyerSuccess
    {
        get => isInitAppFlyerSuccess;
        set => isInitAppFlyerSuccess = value;
    }

    public static string ValidateFirebaseName(string inputStr) => FirebaseManager.ValidateFirebaseName(inputStr);

    public static string Dictionary_ToLog(Dictionary<string, object?>? dict)
    {
        if (dict is null)
        {
            return "empty";
        }

        var text = new StringBuilder("{\n");
        foreach (var (key, value) in dict)
        {
            text.Append($"    {{ {key,-40},  {EventText.Of(value ?? "null"),-60} }},\n");
        }

        return text.Append('}').ToString();
    }

    /// <summary>Sends an event. The count of its name is written into <paramref name="eventData"/>, and stays there.</summary>
    public void LogEvent(string customEventName, Dictionary<string, object?>? eventData, ANALYTIC_MODULE type)
    {
        if (!isEnableAnalytics)
        {
            return;
        }

        eventData ??= [];
        userAnalyticsData.AddAccumulatedCount(customEventName);
        eventData[GameTrackingGlobalConst.Key.ACCUMULATED_COUNT] = userAnalyticsData.GetAccumulatedCount(customEventName);
        if (isShowDebugLog)
        {
            Log.Info($"==========  Event name:    {customEventName}  ==========\n{Dictionary_ToLog(eventData)}");
        }

        foreach (var sink in SinksOf(type))
        {
            sink(customEventName, eventData);
        }
    }

    /// <summary>Replaces the events' counts with the stored ones.</summary>
    public void LoadCounts() => userAnalyticsData = userAnalyticsData.LoadData();

    public void SetUserProperties(Dictionary<string, string?> properties)
    {
        foreach (var pair in properties)
        {
            FirebaseManager.Instance.SetUserProperty(pair);
        }
    }

    // Hooks for sinks that want to hear of these things. None of the present four does.
    public void SetDebugLog(bool enabled)
    {
    }

    public void OnRemoteConfigLoaded(string values)
    {
    }

    public void OnPurchase(object product)
    {
    }

    public void OnPushTokenRefreshed(string token)
    {
    }

    protected override void OnEnable() => LoadCounts();

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            userAnalyticsData.SaveData();
        }
    }
}
