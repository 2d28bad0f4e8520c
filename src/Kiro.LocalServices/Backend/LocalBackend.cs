namespace Kiro.LocalServices;

/// <summary>The backend services: analytics into a file, remote values from any web server, and push messages by hand.</summary>
public sealed class LocalBackend : IBackendSdk
{
    private readonly Lock completing = new();

    internal LocalBackend(ServiceLoop loop)
    {
        RemoteConfig = new LocalRemoteConfig(loop, CompleteOnWorker);
        Messaging = new LocalPushMessaging(loop);
    }

    /// <summary>What the dependency check answers. Set it before the first frame to try the game without a backend.</summary>
    public BackendAvailability Availability { get; set; } = BackendAvailability.Available;

    public IBackendAnalytics Analytics { get; } = new LocalBackendAnalytics();

    public IRemoteConfig RemoteConfig { get; }

    public LocalPushMessaging Messaging { get; }

    IPushMessaging IBackendSdk.Messaging => Messaging;

    public void CheckDependencies(Action<BackendAvailability> done) => CompleteOnWorker(() => done(Availability));

    /// <summary>
    /// One at a time, so that a quick fetch cannot overtake the start that asked for it and precede the defaults.
    /// </summary>
    private void CompleteOnWorker(Action completion) => World.Current.Background.Run(() =>
    {
        lock (completing)
        {
            completion();
        }
    });
}
