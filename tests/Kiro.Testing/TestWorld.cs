using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kiro.Testing;

/// <summary>
/// An empty world on a manual clock, with a real data folder. Disposing it fails the test if the engine logged an
/// exception that nothing handled.
/// </summary>
public class TestWorld : IDisposable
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

    private FrameRenderer? renderer;

    private KeptPicture? shown;

    /// <summary>What became of the last frame, once frames are shown.</summary>
    public FrameShown LastShown { get; private set; }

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

    // What a player does and sees. Everything goes through the input layer and the real hit test.
    public InputFeed Feed => World.Input;

    /// <summary>The texts of all labels on active objects.</summary>
    public IEnumerable<string> Texts => Scene.FindAll<Label>().Where(label => label.IsRunning).Select(label => label.Text);

    /// <summary>Presses and releases at a screen point, a frame each.</summary>
    public void Click(Vector2 point)
    {
        Feed.PointerDown(InputFeed.Mouse, point);
        Step();
        Feed.PointerUp(InputFeed.Mouse, point);
        Step();
    }

    public void Click(SceneObject element) => Click(element.ScreenCenter());

    public void Click(Component element) => Click(element.Owner);

    /// <summary>Clicks the control with this object name or label text, waiting until one is within reach.</summary>
    public void Click(string nameOrText, double limitSeconds = 10)
    {
        RunUntil(() => FindControl(nameOrText) is not null, limitSeconds, $"a control called {nameOrText} can be pressed");
        var point = FindControl(nameOrText)!.Owner.ScreenCenter();

        // Within one frame, since the control may still be sliding in.
        Feed.PointerDown(InputFeed.Mouse, point);
        Feed.PointerUp(InputFeed.Mouse, point);
        Step();
    }

    /// <summary>An interactable control with this object name or label text that nothing covers.</summary>
    public Control? FindControl(string nameOrText) => Scene.FindAll<Control>().FirstOrDefault(control =>
        control.Interactable
        && (control.Owner.Name == nameOrText || control.Owner.AllBelow<Label>().Any(label => label.Text == nameOrText))
        && control.Owner.GetAbove<Canvas>() is { TakesInput: true }
        && new Rect(Vector2.Zero, Screen.Size).Contains(control.Owner.ScreenCenter())
        && UiHitTest.At(control.Owner.ScreenCenter())?.GetAbove<Control>() == control);

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Feed.PointerDown(InputFeed.Mouse, from);
        for (var i = 0; i <= frames; i++)
        {
            Feed.PointerMove(InputFeed.Mouse, Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        Feed.PointerUp(InputFeed.Mouse, to);
        Step();
    }

    /// <summary>Positive notches scroll a list up, towards its start.</summary>
    public void TurnWheel(Vector2 point, float notches)
    {
        Feed.PointerMove(InputFeed.Mouse, point);
        Feed.TurnWheel(new Vector2(0, notches));
        Step();
    }

    public void Press(Key key)
    {
        Feed.KeyDown(key);
        Feed.KeyUp(key);
        Step();
    }

    public void Type(string text)
    {
        Feed.Type(text);
        Step();
    }

    /// <summary>What <see cref="ShowFrames"/> has shown: the last whole frame.</summary>
    public KeptPicture? Shown => shown;

    private FrameRenderer Renderer => renderer ??= new FrameRenderer(World, TimeSpan.FromMinutes(1));

    /// <summary>
    /// From now on, draws every frame after it runs as the window does, over the last one shown: a frame whose art is
    /// not yet rasterised is held back. Call it before anything is captured.
    /// </summary>
    /// <param name="patience">
    /// How long, in real time, a frame waits for its art before it is held back. The default waits not at all; a long
    /// one gives every frame the art that it draws, as a machine does on which art is quick and frames are slow.
    /// </param>
    public FrameRenderer ShowFrames(int height = 96, TimeSpan patience = default)
    {
        if (renderer is not null)
        {
            throw new InvalidOperationException("Frames are shown from the first drawing on, or never.");
        }

        shown = new KeptPicture(height);
        return renderer = new FrameRenderer(World, patience);
    }

    /// <summary>Draws the current frame on the processor, waiting for all its art.</summary>
    public SKBitmap Capture(int height = 960) => Renderer.Capture(height);

    /// <summary>
    /// Draws the current frame over the last one in a kept picture, as the window does, and says where it differs from
    /// the same frame drawn whole: null if nowhere.
    /// </summary>
    public string? CompareKept(KeptPicture kept) => CompareKept(kept, elsewhere: null, out _);

    /// <summary>The same, with a picture to draw the frame whole on where most of it has changed, as the window's own.</summary>
    public string? CompareKept(KeptPicture kept, KeptPicture? elsewhere, out bool isOnKept)
    {
        // Both drawings must find the same art: none may be rasterised anew between them.
        var area = SKRect.Create(kept.Bitmap.Width, kept.Bitmap.Height);
        using (var nowhere = new SKNoDrawCanvas(kept.Bitmap.Width, kept.Bitmap.Height))
        {
            Renderer.Draw(nowhere, area);
        }

        SpinWait.SpinUntil(() => !Scene.IsPreparingArt, TimeSpan.FromMinutes(1));
        isOnKept = Renderer.Draw(kept.Canvas, area, kept.Frame, elsewhere?.Canvas);
        var drawnOn = isOnKept ? kept.Bitmap : elsewhere!.Bitmap;
        using var whole = Capture(kept.Bitmap.Height);
        var drawn = drawnOn.GetPixelSpan();
        var wanted = whole.GetPixelSpan();
        var first = drawn.CommonPrefixLength(wanted);
        if (first == drawn.Length)
        {
            return null;
        }

        var (y, x) = Math.DivRem(first / 4, drawnOn.Width);
        return $"at ({x}, {y}) of {drawnOn.Width}x{drawnOn.Height}, {drawnOn.GetPixel(x, y)} for {whole.GetPixel(x, y)}"
            + $", with {kept.Frame.RedrawnShare:P0} drawn anew";
    }

    public void SaveScreenshot(string path, int height = 960)
    {
        using var picture = Capture(height);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
