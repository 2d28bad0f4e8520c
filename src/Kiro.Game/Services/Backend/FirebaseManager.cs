namespace Kiro.Game;

/// <summary>
/// The client of the backend services: analytics, push messages and remote values. The backend completes on worker
/// threads, so whatever reaches the game from there goes through <see cref="DoOnMainThread"/>.
/// </summary>
public partial class FirebaseManager : SingletonMono<FirebaseManager>
{
    private static readonly WorldLocal<Action<bool>?> DependencyListeners = new();

    public bool enableFirebaseCloudMessage;
    public bool enableFirebaseRemoteConfig;
    public bool enableFirebaseAnalytic;
    public BackendAvailability dependencyStatus = BackendAvailability.UnavailableOther;

    /// <summary>Written on a worker thread and read on the main one.</summary>
    public volatile bool isFirebaseAnalyticInitSuccess;

    /// <summary>The modules have been started. When the backend is unavailable it is not raised at all.</summary>
    public static event Action<bool> onCheckFirebaseDependencyFinish
    {
        add => DependencyListeners.Value += value;
        remove => DependencyListeners.Value -= value;
    }

    public bool IsFirebaseAnalyticInitSuccess => isFirebaseAnalyticInitSuccess;

    private static IBackendSdk Sdk => Sdks.Current.Backend;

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

    protected override void OnEnable()
    {
        Sdk.Messaging.RegistersOnStart = true;
        Sdk.Messaging.MessageArrived += OnMessageReceived;
        Sdk.Messaging.TokenIssued += OnTokenReceived;
    }

    protected override void OnDisable() => StopListeningForMessages();

    protected override void OnDestroy()
    {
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

        DoOnMainThread.QueueOnMainThread(() => DependencyListeners.Value?.Invoke(true));
    }
}
