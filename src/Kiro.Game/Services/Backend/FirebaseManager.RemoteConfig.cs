/*
 * Fetches remote values, activates them and offers typed getters with fallbacks. StartRemoteConfig
 * begins the fetch, whose end is moved to the main thread, where CompleteFetch tells the listeners
 * and, after a success, starts Activate. That routine waits for the activation, sets the flag and
 * tells the listeners again.
 */
using System.Text.Json;

namespace Kiro.Game;

public partial class FirebaseManager
{
    private static readonly WorldLocal<Action<bool>?> FetchListeners = new();

    /// <summary>Hours for which the last answer is used without asking the server again.</summary>
    public float remoteConfigFetchTimeExpire;

    /// <summary>The default remote values, as one JSON object.</summary>
    public AssetFile? firebaseRemoteDefaultResources;

    private bool m_isOnlineConfigInitialized;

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
    /// A value that does not read as a number gives the fallback. One too big for 32 bits wraps
    /// around instead of throwing: 4294967297 becomes 1.
    /// </summary>
    public int GetIntValueRemoteConfig(string name, int fallbackValue) => unchecked((int?)Remote[name].AsLong) ?? fallbackValue;

    public float GetFloatValueRemoteConfig(string name, float fallbackValue) => (float?)Remote[name].AsDouble ?? fallbackValue;

    public bool GetBoolValueRemoteConfig(string name, bool fallbackValue) => Remote[name].AsBool ?? fallbackValue;

    /// <summary>
    /// Goes by whether the name exists, so a value that is present but empty is returned and does
    /// not give way to the fallback.
    /// </summary>
    public string GetStringValueRemoteConfig(string name, string fallbackValue) =>
        Remote.Keys.Contains(name) ? Remote[name].Text : fallbackValue;

    /// <summary>
    /// Each value is written as a JSON string, so a number 5 appears as "5".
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
        Remote.Fetch(TimeSpan.FromHours(remoteConfigFetchTimeExpire), end =>
        {
            if (end != FetchEnd.Completed)
            {
                Log.Info(end == FetchEnd.Canceled ? "RemoteConfig Fetch canceled." : "RemoteConfig Fetch encountered an error.");
            }

            // The fetch may end on a worker thread, while the routine and the listeners belong on
            // the main one.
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
    /// Listeners hear false once when the fetch did not complete or the status is NeverFetched, and
    /// false twice for the other setbacks. A success gives true here and true again once Activate
    /// is done.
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
        var fetched = report.Status == FetchStatus.Success;
        if (fetched)
        {
            // The routine waits at least one frame, so the true raised below comes before this
            // activation is marked as done. A listener that needs activated values can ask
            // isOnlineConfigInitialized.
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

    private Steps Activate()
    {
        // Carries the end of the activation from the callback to this routine, whichever thread
        // the callback runs on.
        var activation = new TaskCompletionSource();
        Remote.Activate(activation.SetResult);
        // Checking once a frame keeps the main thread free. The flag and the event wait until the
        // callback has come.
        do
        {
            yield return Wait.Frame;
        }
        while (!activation.Task.IsCompleted);

        m_isOnlineConfigInitialized = true;
        RaiseFetchComplete(true);
    }
}
