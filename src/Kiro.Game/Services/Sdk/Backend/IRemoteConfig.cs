namespace Kiro.Game;

/// <summary>
/// Values that can be changed without a new build. A fetch only brings them in: they are answered once activated, and
/// until then the values activated earlier are, or else the defaults.
/// </summary>
public interface IRemoteConfig
{
    RemoteConfigSettings Settings { get; }

    FetchReport LastFetch { get; }

    IReadOnlyList<string> Keys { get; }

    /// <summary>The value of a key; for an unknown key it is empty.</summary>
    RemoteValue this[string key] { get; }

    void Configure(RemoteConfigSettings settings);

    void SetDefaults(IReadOnlyDictionary<string, RemoteValue> defaults);

    /// <summary>Asks the server, unless the last answer is younger than <paramref name="cacheExpiry"/>.</summary>
    void Fetch(TimeSpan cacheExpiry, Action<FetchEnd> done);

    void Activate(Action done);
}
