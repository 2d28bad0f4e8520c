using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kiro.Testing;

/// <summary>
/// An empty world on a manual clock, with a real data folder. Disposing it fails the test if the engine logged an
/// exception that nothing handled.
/// </summary>
public partial class TestWorld : IDisposable
{
    private readonly ConcurrentQueue<LogEntry> entries = new();
    private readonly TempFolder? ownFolder;
    private bool disposed;

    /// <param name="folder">Pass the same folder to a second world to restart the game; the caller then disposes it.</param>
    public TestWorld(TempFolder? folder = null, DateTimeOffset? now = null, int seed = 1, string? contentFolder = null)
    {
        Folder = folder ?? (ownFolder = new TempFolder());
        Host = new HeadlessHost(Folder.Path, seed, now, contentFolder);
        Log.Written += entries.Enqueue;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public TempFolder Folder { get; }

    public double FrameSeconds { get; set; } = 1.0 / 60;

    /// <summary>Set by a test that throws on purpose.</summary>
    public bool ExpectsExceptions { get; set; }

    public IEnumerable<LogEntry> LogEntries => entries;

    public IEnumerable<string> LogLines => entries.Select(entry => entry.Message);

    /// <summary>Adds a component on an object of its own.</summary>
    public T Add<T>(T component)
        where T : Component => new SceneObject(typeof(T).Name).Add(component);

    /// <summary>Runs one frame of the given length.</summary>
    public virtual void Frame(double seconds)
    {
        Host.Step(seconds);
        if (shown is not null && !World.HasQuit)
        {
            LastShown = Renderer.Show(shown.Canvas, SKRect.Create(shown.Bitmap.Width, shown.Bitmap.Height), shown.Frame);
        }
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame(FrameSeconds);
        }
    }

    public void Run(double seconds) => Step((int)Math.Ceiling((seconds / FrameSeconds) - 1e-6));

    /// <summary>Runs frames until the condition holds, and fails if it does not within the limit on the manual clock.</summary>
    public void RunUntil(
        Func<bool> condition,
        double limitSeconds = 60,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (double waited = 0; !condition(); waited += FrameSeconds)
        {
            if (waited > limitSeconds)
            {
                ThrowIfFaulted();
                var lastLines = string.Join('\n', LogLines.TakeLast(8));
                throw new TimeoutException($"Not within {limitSeconds} s: {description}\n{lastLines}");
            }

            Step();
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Host.Dispose();
        renderer?.Dispose();
        shown?.Dispose();
        ownFolder?.Dispose();
        GC.SuppressFinalize(this);
        ThrowIfFaulted();
    }

    private void ThrowIfFaulted()
    {
        if (!ExpectsExceptions && entries.FirstOrDefault(entry => entry.Level == LogLevel.Exception).Message is { } fault)
        {
            throw new InvalidOperationException($"The engine logged an unhandled exception: {fault}");
        }
    }
}
