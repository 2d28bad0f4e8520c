using System.Net;
using System.Text.Json;

namespace Kiro.LocalServices;

/// <summary>Remote values from the JSON object at the deployment's "remoteConfigUrl". With no address, the defaults are all.</summary>
internal sealed class LocalRemoteConfig : IRemoteConfig
{
    private static readonly TimeSpan ThrottlePause = TimeSpan.FromMinutes(1);

    private readonly string url = Deployment.Text("remoteConfigUrl");
    private readonly ServiceLoop loop;
    private readonly Action<Action> completeOnWorker;

    // Each is replaced whole and never changed, so any thread may read it.
    private volatile IReadOnlyDictionary<string, RemoteValue> defaults = new Dictionary<string, RemoteValue>();
    private volatile RemoteSnapshot active;
    private volatile RemoteSnapshot fetched;
    private volatile FetchReport lastFetch = new(FetchStatus.NeverFetched);

    public LocalRemoteConfig(ServiceLoop loop, Action<Action> completeOnWorker)
    {
        this.loop = loop;
        this.completeOnWorker = completeOnWorker;
        fetched = active = RemoteSnapshot.Load(url);
    }

    /// <summary>Short, because the loading screen is waiting.</summary>
    public TimeSpan FetchTimeout { get; set; } = TimeSpan.FromSeconds(4);

    public FetchReport LastFetch => lastFetch;

    public IReadOnlyList<string> Keys => [.. defaults.Keys.Union(active.Values.Keys)];

    private static DateTimeOffset Now => Clock.UtcNow;

    public RemoteValue this[string key] => active.Values.GetValueOrDefault(key) is { } text
        ? new RemoteValue(text)
        : defaults.GetValueOrDefault(key, RemoteValue.Empty);

    public void SetDefaults(IReadOnlyDictionary<string, RemoteValue> defaults) => this.defaults = defaults;

    public void Fetch(TimeSpan cacheExpiry, Action<FetchEnd> done)
    {
        var age = Now - fetched.FetchedAt;
        if (url.Length == 0)
        {
            End(() => new FetchReport(FetchStatus.Success, Now), done);
        }
        else if (age >= TimeSpan.Zero && age < cacheExpiry)
        {
            End(() => new FetchReport(FetchStatus.Success, fetched.FetchedAt), done);
        }
        else if (Now < lastFetch.ThrottledUntil)
        {
            End(() => lastFetch, done);
        }
        else
        {
            lastFetch = lastFetch with { Status = FetchStatus.Pending };
            loop.Post(() => loop.StartRoutine(Download(done)));
        }
    }

    /// <summary>The values hold from this call on; only keeping them for the next run is left to a worker.</summary>
    public void Activate(Action done)
    {
        var isNew = !ReferenceEquals(active, fetched);
        var snapshot = active = fetched;
        completeOnWorker(() =>
        {
            if (isNew)
            {
                snapshot.Save();
            }

            done();
        });
    }

    private Steps Download(Action<FetchEnd> done)
    {
        var request = WebFetch.Get(url);
        var deadline = Clock.RealTime + FetchTimeout.TotalSeconds;
        yield return Wait.Until(() => request.IsDone || Clock.RealTime >= deadline);
        End(() => Accept(request), done);
    }

    private void End(Func<FetchReport> outcome, Action<FetchEnd> done) => completeOnWorker(() =>
    {
        lastFetch = outcome();
        done(FetchEnd.Completed);
    });

    private FetchReport Accept(WebFetch request)
    {
        if (request.Refusal == HttpStatusCode.TooManyRequests)
        {
            return new FetchReport(FetchStatus.Throttled, fetched.FetchedAt, Now + ThrottlePause);
        }

        if (!request.Succeeded)
        {
            return Fail(request.Error ?? "The server did not answer in time.");
        }

        try
        {
            fetched = new RemoteSnapshot(url, Now, RemoteValue.ParseAll(request.Text).ToDictionary(v => v.Key, v => v.Value.Text));
            return new FetchReport(FetchStatus.Success, fetched.FetchedAt);
        }
        catch (JsonException)
        {
            return Fail("The answer is not a JSON object.");
        }
    }

    private FetchReport Fail(string reason)
    {
        Log.Warning("The remote values could not be fetched. " + reason);
        return new FetchReport(FetchStatus.Error, fetched.FetchedAt);
    }
}
