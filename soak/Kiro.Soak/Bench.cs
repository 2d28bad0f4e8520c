using System.Collections.Concurrent;

namespace Kiro.Soak;

/// <summary>
/// What one worker thread reads on: a data folder of its own, and worlds made on this thread. The engine logs an exception
/// that nothing handled instead of letting it out, so the bench collects them.
/// </summary>
internal sealed class Bench(LoopbackServer server) : IDisposable
{
    private static int jobs;

    private readonly ConcurrentQueue<string> exceptions = new();
    private HeadlessHost? kept;

    public TempFolder Folder { get; } = new();

    /// <summary>Shared by all benches; each job serves its files under a path of its own.</summary>
    public LoopbackServer Server => server;

    /// <summary>A folder for one input, emptied by <see cref="EmptyScratch"/>.</summary>
    public string Scratch => Folder["scratch"];

    /// <summary>A number that no other job of this run has.</summary>
    public static int NextJob() => Interlocked.Increment(ref jobs);

    /// <summary>A world that lasts for all of the bench's inputs, with a scene built once. It is made current.</summary>
    /// <param name="settings">The text of the data folder's deployment.json.</param>
    public World Kept(Action? scene = null, string? settings = null)
    {
        if (kept is null)
        {
            if (settings is not null)
            {
                File.WriteAllText(Folder[Deployment.FileName], settings);
            }

            kept = Watched(new HeadlessHost(Folder.Path));
            if (scene is not null)
            {
                Scene.Load("Inputs", scene);
                kept.Step(1.0 / 60);
            }
        }

        kept.World.MakeCurrent();
        return kept.World;
    }

    public string EmptyScratch()
    {
        if (Directory.Exists(Scratch))
        {
            Directory.Delete(Scratch, recursive: true);
        }

        return Directory.CreateDirectory(Scratch).FullName;
    }

    /// <summary>A new world on the scratch folder, for what is read once in a world's life. The caller disposes it.</summary>
    public HeadlessHost Fresh() => Watched(new HeadlessHost(Scratch));

    /// <summary>The first exception that a world logged since the last call, if any.</summary>
    public string? TakeException()
    {
        var first = exceptions.TryDequeue(out var message) ? message : null;
        exceptions.Clear();
        return first;
    }

    public void Dispose()
    {
        kept?.Dispose();
        Folder.Dispose();
    }

    private HeadlessHost Watched(HeadlessHost host)
    {
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Exception)
            {
                exceptions.Enqueue(entry.Message);
            }
        };
        return host;
    }
}
