using System.Text;
using static Kiro.Game.ANALYTIC_MODULE;
using Sink = System.Action<string, System.Collections.Generic.Dictionary<string, object?>>;

namespace Kiro.Game;

/// <summary>The router that every analytics event goes through: it counts the event and hands it to the chosen sinks.</summary>
public sealed class AnalyticService : SingletonMono<AnalyticService>
{
    public bool isShowDebugLog = true;
    public bool isEnableAnalytics = true;
    public TrackerEventFilter? eventFilter;

    private UserAnalyticsData userAnalyticsData = new();
    private bool isInitAppFlyerSuccess;

    private readonly Queue<AnalycticEventData> firebaseEventQueue = new();
    private readonly Queue<AnalycticEventData> facebookEventQueue = new();
    private readonly Queue<AnalycticEventData> appFlyerEventQueue = new();
    private readonly Dictionary<string, string> paraConvert = [];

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

    /// <summary>Keeps an event for another try. Only an event meant for a single outside sink has a queue.</summary>
    public void StoreFailedEvent(AnalycticEventData data)
    {
        var queue = data.type switch
        {
            ANALYTIC_MODULE.FIREBASE => firebaseEventQueue,
            ANALYTIC_MODULE.FACEBOOK => facebookEventQueue,
            ANALYTIC_MODULE.APPSFLYER => appFlyerEventQueue,
            _ => null,
        };
        queue?.Enqueue(data);
    }

    /// <summary>Sends the kept backend events without counting them again.</summary>
    public void ReSendEventFailedFirebaseEventQueue()
    {
        while (firebaseEventQueue.TryDequeue(out var stored))
        {
            FirebaseLogEvent(stored.eventName, stored.eventData);
        }
    }

    /// <summary>Despite its name, discards the kept attribution events.</summary>
    public void ReSendEventFailedAppflyerEventQueue() => appFlyerEventQueue.Clear();

    public sealed record AnalycticEventData(string eventName, Dictionary<string, object?>? eventData, ANALYTIC_MODULE type);

    public void EngineLogEvent(string eventName, Dictionary<string, object?> eventData) =>
        Sdks.Current.EngineAnalytics.Send(eventName, eventData);

    /// <summary>An event that comes before the backend has started is dropped, not kept for later.</summary>
    public void FirebaseLogEvent(string eventName, Dictionary<string, object?>? eventData)
    {
        if (FirebaseManager.InstanceOrNone is { IsFirebaseAnalyticInitSuccess: true } backend)
        {
            backend.LogEvent(eventName, eventData);
        }
    }

    public void AppsFlyerLogEvent(string eventName, Dictionary<string, object?> eventData)
    {
        if (!IsInitAppFlyerSuccess)
        {
            return;
        }

        paraConvert.Clear();
        foreach (var (key, value) in eventData.Where(entry => entry.Value is not null))
        {
            paraConvert[key] = EventText.Of(value);
        }

        Sdks.Current.Attribution.Send(eventName, paraConvert);
    }

    /// <summary>The social network is told that the event happened, and nothing about it.</summary>
    public void FacebookLogEvent(string eventName, Dictionary<string, object?> eventData)
    {
        if (Sdks.Current.Social is { IsInitialized: true } social)
        {
            social.LogAppEvent(eventName, 1f);
        }
    }

    private Sink[] SinksOf(ANALYTIC_MODULE type) => type switch
    {
        ENGINE => [EngineLogEvent],
        FIREBASE or FIREBASE_COUNTLY => [FirebaseLogEvent],
        APPSFLYER => [AppsFlyerLogEvent],
        ENGINE_FIREBASE => [EngineLogEvent, FirebaseLogEvent],
        ENGINE_APPFLYER => [EngineLogEvent, AppsFlyerLogEvent],
        ENGINE_FACEBOOK => [FacebookLogEvent],
        ENGINE_FIREBASE_APPSFLYER => [EngineLogEvent, FirebaseLogEvent, AppsFlyerLogEvent],
        ENGINE_APPFLYER_FACEBOOK => [EngineLogEvent, FacebookLogEvent, AppsFlyerLogEvent],
        ENGINE_FACEBOOK_FIREBASE or ALL_EXCLUDE_APPSFLYER => [EngineLogEvent, FacebookLogEvent, FirebaseLogEvent],
        FIREBASE_APPSLYER => [FirebaseLogEvent, AppsFlyerLogEvent],
        _ => [EngineLogEvent, FirebaseLogEvent, FacebookLogEvent, AppsFlyerLogEvent],
    };
}
