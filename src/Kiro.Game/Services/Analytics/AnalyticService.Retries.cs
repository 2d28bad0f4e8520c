namespace Kiro.Game;

public sealed partial class AnalyticService
{
    private readonly Queue<AnalycticEventData> firebaseEventQueue = new();
    private readonly Queue<AnalycticEventData> facebookEventQueue = new();
    private readonly Queue<AnalycticEventData> appFlyerEventQueue = new();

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
}
