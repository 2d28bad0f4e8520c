namespace Kiro.Engine;

/// <summary>
/// Assets by key. Each is made on first request, on a worker thread, and then kept. Call it from the main thread.
/// </summary>
public static class AssetCatalog
{
    private static readonly WorldLocal<Dictionary<string, Entry>> Entries = new(() => []);

    /// <param name="make">Must not touch the scene; it typically reads and prepares art and returns a template.</param>
    public static void Register(string key, Func<object> make) => Entries.Value[key] = new Entry(key, make);

    /// <summary>
    /// The task ends with null, and a log line, for an unknown key, another type or damaged files; it never fails.
    /// For an asset that is already loaded it is complete at once.
    /// </summary>
    public static Task<T?> Load<T>(string? key)
        where T : class
    {
        var entry = Find(key);
        return entry is { IsMade: false } ? World.Current.Background.Run(entry.Get<T>) : Task.FromResult(entry?.Get<T>());
    }

    /// <summary>As <see cref="Load"/>, but the caller's thread does the work.</summary>
    public static T? LoadNow<T>(string key)
        where T : class => Find(key)?.Get<T>();

    private static Entry? Find(string? key)
    {
        var entry = Entries.Value.GetValueOrDefault(key ?? "");
        if (entry is null)
        {
            Log.Error($"No asset has the key \"{key}\".");
        }

        return entry;
    }

    private sealed class Entry(string key, Func<object> make)
    {
        private readonly Lock gate = new();
        private volatile object? asset;

        public bool IsMade => asset is not null;

        public T? Get<T>()
            where T : class
        {
            try
            {
                lock (gate)
                {
                    return (T)(asset ??= make());
                }
            }
            catch (Exception error)
            {
                // Readers of damaged files throw all kinds. Nothing is kept, so the next request tries again.
                Log.Error($"The asset \"{key}\" cannot be loaded. {error.Message}");
                return null;
            }
        }
    }
}
