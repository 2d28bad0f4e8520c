using System.Collections.Concurrent;

namespace Kiro.Engine;

/// <summary>
/// One run of the game, from launch to quit. The engine's static accessors all answer for <see cref="Current"/>,
/// so several worlds can live in one process, one after another or side by side.
/// </summary>
public sealed class World : IDisposable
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

    private bool isMinimised;
    private bool isFocused = true;

    /// <summary>
    /// The card that this frame began with. The game sits the whole frame out, so that it neither takes the press that
    /// closed the card nor gets half a frame's calls.
    /// </summary>
    private SceneObject? frameCard;

    /// <summary>The full-screen card that covers the game, if any.</summary>
    public SceneObject? Card { get; private set; }

    /// <summary>
    /// A card came or went within the last frame. The card, or the game that it uncovered, then had only the rest of that
    /// frame, after the calls that lay a screen out: nothing of that frame is fit to be shown.
    /// </summary>
    public bool WasFrameSplit { get; private set; }

    public bool HasQuit { get; private set; }

    /// <summary>For a thread that the world did not start, such as a sound device's.</summary>
    public void MakeCurrent() => Ambient.Value = this;

    /// <summary>Runs one frame. The host draws after it.</summary>
    public void RunFrame()
    {
        var (gameElapsed, realElapsed) = CatchUp();
        WasFrameSplit = false;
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
        WasFrameSplit = frameCard != Card;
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

    /// <summary>Raised when <see cref="IsHeld"/> changes: after the pause notices, and before the resume notices.</summary>
    public event Action<bool>? HoldChanged;

    /// <summary>Raised once, after the quit notices.</summary>
    public event Action? Quitting;

    /// <summary>Game time and game sound stand still: the window is minimised or a card covers the game.</summary>
    public bool IsHeld => isMinimised || Card is not null;

    /// <summary>The player is at the window: it is neither minimised nor behind another window that has the keyboard.</summary>
    public bool HasFocus => isFocused && !isMinimised;

    /// <summary>The window was minimised or hidden (true), or is back on the screen (false).</summary>
    public void SetMinimised(bool minimised)
    {
        var (wasHeld, hadFocus) = (IsHeld, HasFocus);
        isMinimised = minimised;
        AnnounceFocusLoss(hadFocus);
        AnnounceHold(wasHeld);
        AnnounceFocusGain(hadFocus);
    }

    /// <summary>Another window took the keyboard (false), or this one has it back (true).</summary>
    public void SetFocused(bool focused)
    {
        var hadFocus = HasFocus;
        isFocused = focused;
        if (!focused)
        {
            Input.LoseFocus();
        }

        AnnounceFocusLoss(hadFocus);
        AnnounceFocusGain(hadFocus);
    }

    /// <summary>
    /// Puts the game in the background behind a root object, as a phone does behind another app's screen.
    /// Until <see cref="Uncover"/>, only what is below <paramref name="card"/> gets frames and input, on real time.
    /// </summary>
    public void Cover(SceneObject card) => SetCard(card);

    public void Uncover() => SetCard(null);

    /// <summary>Gives a pause notice and then the quit notice. No frame runs afterwards.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        HasQuit = true;
        if (!IsHeld)
        {
            Graph.NotifyPause(true);
        }

        Graph.NotifyQuit();
        Log.GuardEach(Quitting, static listener => listener());
    }

    /// <summary>Whether an object takes part in frames just now.</summary>
    internal bool Runs(SceneObject candidate) => (Card ?? frameCard) is not { } card || candidate.IsWithin(card);

    /// <summary>The time by which an object's animations move on in this frame.</summary>
    internal float DeltaFor(SceneObject animated) => (float)(Card is not null && Runs(animated) ? Clock.RealDelta : Clock.Delta);

    private void SetCard(SceneObject? card)
    {
        var wasHeld = IsHeld;
        Card = card;
        AnnounceHold(wasHeld);
    }

    /// <summary>Before the game is held, so that what it does on losing the player happens at the time it was left.</summary>
    private void AnnounceFocusLoss(bool hadFocus)
    {
        if (hadFocus && !HasFocus && !HasQuit)
        {
            Graph.NotifyFocus(false);
        }
    }

    private void AnnounceFocusGain(bool hadFocus)
    {
        if (!hadFocus && HasFocus && !HasQuit)
        {
            Graph.NotifyFocus(true);
        }
    }

    private void AnnounceHold(bool wasHeld)
    {
        if (IsHeld == wasHeld || HasQuit)
        {
            return;
        }

        if (IsHeld)
        {
            Sound.SetHeld(true);
            Graph.NotifyPause(true);
            Log.GuardEach(HoldChanged, static listener => listener(true));
        }
        else
        {
            CatchUp();
            Sound.SetHeld(false);
            Log.GuardEach(HoldChanged, static listener => listener(false));
            Graph.NotifyPause(false);
        }
    }
}
