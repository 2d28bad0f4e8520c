/*
 * Fetches remote values, holds them apart until they are activated, and answers lookups from the
 * active ones before the defaults. Fetch either has an answer at once or starts Download, which
 * waits for the server or the deadline. Each path finishes in End, which records the report and
 * calls the caller back on a worker. Accept puts new values in fetched, and they show in lookups
 * only after Activate.
 */
using System.Net;
using System.Text.Json;

namespace Kiro.LocalServices;

/// <summary>
/// Remote values from the JSON object at the deployment's "remoteConfigUrl". With no address, the defaults are all.
/// </summary>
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
        // Both fields share one snapshot, so an Activate before any successful fetch finds nothing
        // new to save.
        fetched = active = RemoteSnapshot.Load(url);
    }

    /// <summary>The time-out is short, because the loading screen is waiting.</summary>
    public RemoteConfigSettings Settings { get; private set; } = new(FetchTimeout: TimeSpan.FromSeconds(4));

    public FetchReport LastFetch => lastFetch;

    public IReadOnlyList<string> Keys => [.. defaults.Keys.Union(active.Values.Keys)];

    private static DateTimeOffset Now => Clock.UtcNow;

    public RemoteValue this[string key] => active.Values.GetValueOrDefault(key) is { } text
        ? new RemoteValue(text)
        : defaults.GetValueOrDefault(key, RemoteValue.Empty);

    public void Configure(RemoteConfigSettings settings) => Settings = settings;

    public void SetDefaults(IReadOnlyDictionary<string, RemoteValue> defaults) => this.defaults = defaults;

    public void Fetch(TimeSpan cacheExpiry, Action<FetchEnd> done)
    {
        // A negative age, from a clock that was set back, counts as expired. With an expiry of 60
        // minutes, values 20 minutes old are answered without a request, and values exactly 60
        // minutes old are fetched again.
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
            // Handing back the same report keeps its ThrottledUntil in force.
            End(() => lastFetch, done);
        }
        else
        {
            // Set before the download is posted, so LastFetch already reads Pending when Fetch
            // returns.
            lastFetch = lastFetch with { Status = FetchStatus.Pending };
            loop.Post(() => loop.StartRoutine(Download(done)));
        }
    }

    /// <summary>The values hold from this call on; only keeping them for the next run is left to a worker.</summary>
    public void Activate(Action done)
    {
        // Has to be compared before the assignment below, which makes the two the same.
        var isNew = !ReferenceEquals(active, fetched);
        // The local copy makes the worker save this snapshot even if a later Activate has replaced
        // the field by then.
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
        var deadline = Clock.RealTime + Settings.FetchTimeout.TotalSeconds;
        yield return Wait.Until(() => request.IsDone || Clock.RealTime >= deadline);
        // An answer that is in counts, even if the deadline passed at the same check.
        if (request.IsDone)
        {
            End(() => Accept(request), done);
        }
        else
        {
            // Only a time-out ends as Canceled. A server error or an unreadable answer ends as
            // Completed, so the caller has to look at LastFetch.Status.
            End(() => Fail(FetchStatus.Error, "The server did not answer in time."), done, FetchEnd.Canceled);
        }
    }

    /// <summary>
    /// The outcome is worked out on the worker, which keeps parsing off the loop, and is stored
    /// before done runs, so the callback reads the new report.
    /// </summary>
    private void End(Func<FetchReport> outcome, Action<FetchEnd> done, FetchEnd end = FetchEnd.Completed) =>
        completeOnWorker(() =>
        {
            lastFetch = outcome();
            done(end);
        });

    private FetchReport Accept(WebFetch request)
    {
        // Checked ahead of the general error, so that this refusal is reported as Throttled and
        // holds off requests: one at 12:00 lasts until 12:01.
        if (request.Refusal == HttpStatusCode.TooManyRequests)
        {
            return new FetchReport(FetchStatus.Throttled, fetched.FetchedAt, Now + ThrottlePause);
        }

        if (request.Error is { } error)
        {
            return Fail(FetchStatus.Error, error);
        }

        try
        {
            // Parsed in full before fetched is replaced, so an unreadable answer leaves the
            // earlier values in place.
            var values = RemoteValue.ParseAll(request.Text).ToDictionary(entry => entry.Key, entry => entry.Value.Text);
            fetched = new RemoteSnapshot(url, Now, values);
            return new FetchReport(FetchStatus.Success, fetched.FetchedAt);
        }
        catch (JsonException)
        {
            return Fail(FetchStatus.Unreadable, "The answer is not a JSON object.");
        }
    }

    private FetchReport Fail(FetchStatus status, string reason)
    {
        Log.Warning("The remote values could not be fetched. " + reason);
        return new FetchReport(status, fetched.FetchedAt);
    }
}
