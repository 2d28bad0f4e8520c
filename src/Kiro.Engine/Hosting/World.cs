using System.Collections.Concurrent;

namespace Kiro.Engine;

/// <summary>
/// One run of the game, from launch to quit. The engine's static accessors all answer for <see cref="Current"/>,
/// so several worlds can live in one process, one after another or side by side.
/// </summary>
public sealed partial class World : IDisposable
{
    private static readonly AsyncLocal<World?> Ambient = new();

    private readonly ConcurrentDictionary<object, object> locals = new();
    private readonly PointerDispatcher pointers = new();
    private readonly PlayerLog logFile;
    private long lastFrameStamp;

    /// <summary>Makes an empty world, current on this thread and on the tasks and threads that it starts.</summary>
    public World(IHost host)
    {
        Host = host;
        Clock = new FrameClock(host.Time);
        Sound = new SoundOutput(host.Speaker);
        lastFrameStamp = host.Time.GetTimestamp();
        Views.Add(Gui);
        MakeCurrent();
        logFile = new PlayerLog(host);
        Log.Written += logFile.Write;
    }

    public static World Current => Ambient.Value ?? throw new InvalidOperationException("No world is running.");

    public IHost Host { get; }

    public BackgroundWork Background { get; } = new();

    public InputFeed Input { get; } = new();

    internal static World? CurrentOrNone => Ambient.Value;

    internal FrameClock Clock { get; }

    internal SoundOutput Sound { get; }

    internal SceneGraph Graph { get; } = new();

    internal Lifecycle Lifecycle { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal ContactFinder Contacts { get; } = new();

    internal ViewList Views { get; } = new();

    internal GuiSheet Gui { get; } = new();

    /// <summary>Nothing in a world that is not being drawn.</summary>
    internal FrameRenderer? Renderer { get; set; }

    /// <summary>For a thread that the world did not start, such as a sound device's.</summary>
    public void MakeCurrent() => Ambient.Value = this;

    /// <summary>Runs one frame. The host draws after it.</summary>
    public void RunFrame()
    {
        var (gameElapsed, realElapsed) = CatchUp();
        if (isMinimised || HasQuit)
        {
            return;
        }

        frameCard = Card;
        Clock.Advance(gameElapsed, realElapsed);
        Graph.LoadPendingScene();
        Input.BeginFrame();
        Lifecycle.RunFirstFrames();
        Lifecycle.RunFrames();
        Contacts.RunFrame();

        // After the updates, so that a button that pauses or resumes finds the game's clocks at this frame's time.
        pointers.RunFrame(Input);
        Routines.RunFrame();
        Tweens.RunFrame(this);
        Lifecycle.RunFirstFrames();
        Lifecycle.RunLateFrames();
        Gui.BeginFrame();
        Lifecycle.RunGui();
        Routines.RunEndOfFrame();
        Graph.DestroyDoomed();
        frameCard = null;
    }

    /// <summary>Quits, destroys the scene and lets go of every <see cref="WorldLocal{T}"/> value.</summary>
    public void Dispose()
    {
        MakeCurrent();
        Quit();
        Graph.DestroyAll();
        Background.Cancel();
        foreach (var local in locals.Values)
        {
            (local as IDisposable)?.Dispose();
        }

        locals.Clear();
        logFile.Dispose();
    }

    internal TCell Local<TKey, TCell>(TKey key, Func<TKey, TCell> create)
        where TKey : class
        where TCell : class =>
        (TCell)(locals.TryGetValue(key, out var cell) ? cell : locals.GetOrAdd(key, create(key)));

    /// <summary>
    /// The time since the last call. Game time is the sound device's, so that music and play cannot drift apart.
    /// </summary>
    private (double Game, double Real) CatchUp()
    {
        var stamp = Host.Time.GetTimestamp();
        var real = Host.Time.GetElapsedTime(lastFrameStamp, stamp).TotalSeconds;
        lastFrameStamp = stamp;
        return (Sound.Advance(stamp, real), real);
    }
}
