namespace Kiro.Game;

/// <summary>The backend services. Completions arrive on worker threads, where nothing of the scene may be touched.</summary>
public interface IBackendSdk
{
    IBackendAnalytics Analytics { get; }

    IRemoteConfig RemoteConfig { get; }

    IPushMessaging Messaging { get; }

    /// <summary>Finds out whether the backend can run here, putting right what it can.</summary>
    void CheckDependencies(Action<BackendAvailability> done);
}
