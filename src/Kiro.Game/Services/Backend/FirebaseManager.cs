/*
 * Starts the backend's modules and is the game's way to them. Init checks that the backend is
 * available and StartModules then starts analytics, messaging and remote values, each only if its
 * switch is on, before it queues the event for its listeners. After that, events and properties go
 * out through the Log and Set methods, messages come in through handlers attached in OnEnable, and
 * a fetch runs through CompleteFetch to Activate. Set the switches, the topic and the fetch time
 * before Init, since the modules read them as they start.
 */
using System.Text.Json;

namespace Kiro.Game;

/// <summary>
/// The client of the backend services: analytics, push messages and remote values. The backend completes on worker
/// threads, so whatever reaches the game from there goes through <see cref="DoOnMainThread"/>.
/// </summary>
public class FirebaseManager : SingletonMono<FirebaseManager>
{
    private static readonly WorldLocal<Action<bool>?> DependencyListeners = new();

    public bool enableFirebaseCloudMessage;
    public bool enableFirebaseRemoteConfig;
    public bool enableFirebaseAnalytic;
    /// <summary>
    /// Counts as unavailable until the check in Init has answered.
    /// </summary>
    public BackendAvailability dependencyStatus = BackendAvailability.UnavailableOther;

    /// <summary>Written on a worker thread and read on the main one.</summary>
    public volatile bool isFirebaseAnalyticInitSuccess;

    public string topic = "TestTopic";
    private static readonly WorldLocal<Action<bool>?> FetchListeners = new();

    /// <summary>Hours for which the last answer is used without asking the server again.</summary>
    public float remoteConfigFetchTimeExpire;

    /// <summary>The default remote values, as one JSON object.</summary>
    public AssetFile? firebaseRemoteDefaultResources;

    private bool m_isOnlineConfigInitialized;

    /// <summary>The modules have been started. When the backend is unavailable it is not raised at all.</summary>
    public static event Action<bool> onCheckFirebaseDependencyFinish
    {
        add => DependencyListeners.Value += value;
        remove => DependencyListeners.Value -= value;
    }

    /// <summary>
    /// UserPropertiesTracker.SetProperty sends nothing until this is true.
    /// </summary>
    public bool IsFirebaseAnalyticInitSuccess => isFirebaseAnalyticInitSuccess;

    private static IBackendSdk Sdk => Sdks.Current.Backend;

    /// <summary>
    /// Returns at once if the check answers later, so wait for onCheckFirebaseDependencyFinish
    /// rather than for the return of this call.
    /// </summary>
    public void Init() => Sdk.CheckDependencies(status =>
    {
        dependencyStatus = status;
        if (status == BackendAvailability.Available)
        {
            StartModules();
        }
        else
        {
            Log.Error("Could not resolve all Firebase dependencies: " + status);
        }
    });

    /// <summary>
    /// The handlers are attached whether or not the messaging switch is on; that switch decides
    /// about the subscription to the topic.
    /// </summary>
    protected override void OnEnable()
    {
        Sdk.Messaging.RegistersOnStart = true;
        Sdk.Messaging.MessageArrived += OnMessageReceived;
        Sdk.Messaging.TokenIssued += OnTokenReceived;
    }

    protected override void OnDisable() => StopListeningForMessages();

    protected override void OnDestroy()
    {
        // OnDisable removes the same handlers. A second removal finds nothing and does no harm.
        if (enableFirebaseCloudMessage)
        {
            StopListeningForMessages();
        }
    }

    private void StartModules()
    {
        Log.Info("Nivora InitializeFirebase");
        if (enableFirebaseAnalytic)
        {
            // Comes first, so collecting is already on when the other modules start.
            StartAnalytics();
        }

        if (enableFirebaseCloudMessage)
        {
            StartMessaging();
        }

        if (enableFirebaseRemoteConfig)
        {
            StartRemoteConfig();
        }

        // Queued because the check may answer on a worker thread. It tells that the modules were
        // started, not that the remote values have arrived: their fetch may still be running.
        DoOnMainThread.QueueOnMainThread(() => DependencyListeners.Value?.Invoke(true));
    }

    /// <summary>The backend takes neither blanks nor hyphens in a name.</summary>
    public static string ValidateFirebaseName(string inputStr) => inputStr.Replace(' ', '_').Replace('-', '_');

    /// <summary>
    /// Goes straight to the list overload, which does not clean names: "level-up" stays as it is
    /// here, but becomes "level_up" through the dictionary overload.
    /// </summary>
    public void LogEvent(string eventName) => LogEvent(eventName, Array.Empty<EventParameter>());

    public void LogEvent(string eventName, Dictionary<string, object?>? para)
    {
        var parameters = new List<EventParameter>();
        // A null dictionary counts as an empty one, and the event is sent without parameters.
        foreach (var (key, value) in para ?? [])
        {
            try
            {
                // A null value leaves its parameter out; it does not turn into empty text.
                if (value is not null)
                {
                    parameters.Add(ToParameter(ValidateFirebaseName(key), value));
                }
            }
            catch (Exception exception)
            {
                Log.Error("Wrong cast must fix! Error : " + exception);
            }
        }

        LogEvent(ValidateFirebaseName(eventName), parameters);
    }

    /// <summary>
    /// Both other overloads end here, so an exception from sending is logged and does not reach the
    /// game code that reported the event.
    /// </summary>
    public void LogEvent(string eventName, IReadOnlyList<EventParameter> para)
    {
        try
        {
            Sdk.Analytics.Send(eventName, para);
        }
        catch (Exception exception)
        {
            Log.Error("Firebase LogEvent Exception:" + exception.Message);
        }
    }

    /// <summary>
    /// Both halves must be present. Unlike the events, a property's name is not cleaned and an
    /// exception from the backend reaches the caller.
    /// </summary>
    public void SetUserProperty(KeyValuePair<string, string?> pair)
    {
        if (pair is { Key: not null, Value: not null })
        {
            Sdk.Analytics.SetProperty(pair.Key, pair.Value);
        }
        else
        {
            Log.Error("Firebase SetUserProperty Key or Value null!");
        }
    }

    /// <summary>Does nothing: <see cref="UserPropertiesTracker"/> sets each property as it changes.</summary>
    public void InitFirebaseProperties()
    {
    }

    /// <summary>A 32-bit integer goes as text, like everything else that is not listed: the reports are built on that.</summary>
    private static EventParameter ToParameter(string name, object value) => value switch
    {
        long number => new(name, number),
        float number => new(name, number),
        double number => new(name, number),
        _ => new(name, EventText.Of(value)),
    };

    /// <summary>
    /// Runs inside the answer to the dependency check, possibly on a worker thread.
    /// </summary>
    private void StartAnalytics()
    {
        Sdk.Analytics.SetCollecting(true);
        // Only queued here, so the flag below can be true before the user id is set.
        DoOnMainThread.QueueOnMainThread(() => Sdk.Analytics.SetUser(Device.Id));
        isFirebaseAnalyticInitSuccess = true;
    }

    public virtual void OnMessageReceived(object? sender, PushMessage message)
    {
        // Matches only when there is a notification to take apart, so a message that carries data
        // alone goes on to the checks below.
        if (message.Notification is var (title, body))
        {
            Log.Info("title: " + title);
            Log.Info("body: " + body);
        }

        if (message.From.Length > 0)
        {
            Log.Info("from: " + message.From);
        }

        if (message.Link is not null)
        {
            Log.Info("link: " + message.Link);
        }

        if (message.Data.Count > 0)
        {
            Log.Info("data:");
            foreach (var (key, value) in message.Data)
            {
                Log.Info($"  {key}: {value}");
            }
        }
    }

    /// <summary>The token is a credential, so the log only says that one came.</summary>
    public virtual void OnTokenReceived(object? sender, string token) => Log.Info("Firebase Received Registration Token: ");

    private void StartMessaging()
    {
        // Kept from throwing so that StartModules can go on to the remote values and the event
        // that ends the start.
        try
        {
            Sdk.Messaging.Subscribe(topic);
            Log.Info("Firebase Messaging Initialized");
        }
        catch (Exception)
        {
            Log.Error("cloud messaging init failed");
        }
    }

    /// <summary>
    /// Undoes the two subscriptions made in OnEnable.
    /// </summary>
    private void StopListeningForMessages()
    {
        Sdk.Messaging.MessageArrived -= OnMessageReceived;
        Sdk.Messaging.TokenIssued -= OnTokenReceived;
    }

    /// <summary>
    /// A fetch has ended. Most outcomes raise it twice, and it says true only when the server gave fresh values.
    /// </summary>
    public static event Action<bool> onRemoteConfigFetchComplete
    {
        add => FetchListeners.Value += value;
        remove => FetchListeners.Value -= value;
    }

    private static IRemoteConfig Remote => Sdk.RemoteConfig;

    /// <summary>Whether fetched values have been activated in this run.</summary>
    public bool isOnlineConfigInitialized() => m_isOnlineConfigInitialized;

    /// <summary>
    /// A null number gives the fallback. The cast is unchecked, so a value beyond 32 bits keeps its
    /// low bits: 4294967301 comes back as 5.
    /// </summary>
    public int GetIntValueRemoteConfig(string name, int fallbackValue) => unchecked((int?)Remote[name].AsLong) ?? fallbackValue;

    /// <summary>
    /// The number is narrowed from double to float, so digits beyond a float's precision are lost.
    /// </summary>
    public float GetFloatValueRemoteConfig(string name, float fallbackValue) => (float?)Remote[name].AsDouble ?? fallbackValue;

    public bool GetBoolValueRemoteConfig(string name, bool fallbackValue) => Remote[name].AsBool ?? fallbackValue;

    /// <summary>
    /// Looks for the name among the keys instead of testing the text, so an empty text that was set
    /// remotely wins over the fallback.
    /// </summary>
    public string GetStringValueRemoteConfig(string name, string fallbackValue) =>
        Remote.Keys.Contains(name) ? Remote[name].Text : fallbackValue;

    /// <summary>
    /// The result is one JSON object of names and texts; numbers and truth values are in quotes
    /// too.
    /// </summary>
    public string GetAllRemoteValue() => JsonSerializer.Serialize(Remote.Keys.ToDictionary(key => key, key => Remote[key].Text));

    public void DisplayAllKeys()
    {
        Log.Info("RemoteConfig Current Keys:");
        foreach (var key in Remote.Keys)
        {
            Log.Info("Firebase Remotes Key:" + key);
        }
    }

    public void FetchRemoteDataData(bool isTest)
    {
        Log.Info("RemoteConfig Fetching data...");
        // The expiry is in hours and may be a fraction: 0.5 lets an answer serve for 30 minutes.
        Remote.Fetch(TimeSpan.FromHours(remoteConfigFetchTimeExpire), end =>
        {
            if (end != FetchEnd.Completed)
            {
                Log.Info(end == FetchEnd.Canceled ? "RemoteConfig Fetch canceled." : "RemoteConfig Fetch encountered an error.");
            }

            // Runs for failed and canceled fetches too, so listeners hear of those ends as well.
            DoOnMainThread.QueueOnMainThread(() => CompleteFetch(end));
        });
    }

    private static void RaiseFetchComplete(bool success) => FetchListeners.Value?.Invoke(success);

    private void StartRemoteConfig()
    {
        Remote.Configure(Remote.Settings);
        FetchRemoteDataData(isTest: false);
        Log.Info("RemoteConfig configured and ready!");
    }

    /// <summary>
    /// Decides how often listeners are called. An error or a cancel of the fetch raises false once
    /// and stops. A completed fetch is judged by its status: Success raises true now and again
    /// after activation, NeverFetched raises false once, and the rest raise false twice. A listener
    /// must therefore bear being called more than once for one fetch.
    /// </summary>
    private void CompleteFetch(FetchEnd end)
    {
        if (end != FetchEnd.Completed)
        {
            Log.Info("Firebase RemoteConfig Fetch Error");
            RaiseFetchComplete(false);
            return;
        }

        Log.Info("Firebase RemoteConfig Fetch completed successfully!, Developer to do with Firebase Remote Config Here");
        var report = Remote.LastFetch;
        // That the fetch completed is not enough; the status of the last fetch tells whether it
        // brought values.
        var fetched = report.Status == FetchStatus.Success;
        if (fetched)
        {
            // Activation spans frames, so the raise at the end of this method comes before it is
            // marked as done.
            StartRoutine(Activate());
            Log.Info($"RemoteConfig Remote data loaded and ready (last fetch time {report.Time:u}).");
        }
        else if (report.Status != FetchStatus.NeverFetched)
        {
            LogSetback(report);

            // No activation follows, so its event is raised here instead.
            RaiseFetchComplete(false);
        }

        RaiseFetchComplete(fetched);
    }

    /// <summary>
    /// Only writes to the log. Success and NeverFetched do not come here, and a status without a
    /// case is passed over silently.
    /// </summary>
    private static void LogSetback(FetchReport report)
    {
        switch (report.Status)
        {
            case FetchStatus.Throttled:
                Log.Info($"RemoteConfig Fetch throttled until {report.ThrottledUntil:u}");
                break;
            case FetchStatus.Error:
                Log.Info("RemoteConfig Fetch failed for unknown reason");
                break;
            case FetchStatus.Pending:
                Log.Info("RemoteConfig Latest Fetch call still pending.");
                break;
        }
    }

    /// <summary>
    /// Runs as a routine over several frames, and its steps after the loop happen only when the
    /// backend has called back.
    /// </summary>
    private Steps Activate()
    {
        var activation = new TaskCompletionSource();
        Remote.Activate(activation.SetResult);
        // Waits one frame before the first check, so even an activation that ends at once is
        // reported no sooner than the next frame.
        do
        {
            yield return Wait.Frame;
        }
        while (!activation.Task.IsCompleted);

        // Set before the event, so a listener that asks isOnlineConfigInitialized during this call
        // gets true.
        m_isOnlineConfigInitialized = true;
        RaiseFetchComplete(true);
    }
}
