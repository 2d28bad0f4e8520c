using SkiaSharp;

namespace Kiro.Engine;

/// <summary>What became of a frame to be shown.</summary>
public enum FrameShown
{
    /// <summary>It was drawn on the canvas given.</summary>
    OnCanvas,

    /// <summary>It was drawn whole on the other canvas given.</summary>
    Elsewhere,

    /// <summary>
    /// Art that it draws is still being rasterised, or a card came or went within it: nothing was drawn, and the last
    /// frame stands.
    /// </summary>
    HeldBack,
}

/// <summary>Draws a world's cameras and canvases, on the graphics card or on the processor alike.</summary>
public sealed class FrameRenderer : IDisposable
{
    /// <summary>
    /// How long frames may be held back in a row while art that they draw is being rasterised. On a machine so busy
    /// that art takes longer, frames are shown without it.
    /// </summary>
    public static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(1);

    private readonly World world;
    private readonly Painter painter;
    private readonly DrawList offScreen = new(capacity: 64);
    private DrawList strokes = new();
    private ReducedScreen? reduced;
    private long? heldSince;
    private bool toldOfMissingArt;

    /// <param name="patience">How long a frame may wait, in all, for art that is still being rasterised.</param>
    public FrameRenderer(World world, TimeSpan patience)
    {
        this.world = world;
        Rasters = new RasterCache(patience, world.Host.Rasterisers);
        painter = new Painter(Rasters);
        world.Renderer = this;
    }

    /// <summary>
    /// Draws that found their art not yet rasterised, in the frames that were shown. Only a frame that comes once frames
    /// have been held back for <see cref="LongestHold"/> should have any.
    /// </summary>
    public int DrawsBeforeArt { get; private set; }

    /// <summary>Frames not shown, since art that they draw was still being rasterised.</summary>
    public int FramesHeldBack { get; private set; }

    internal RasterCache Rasters { get; }

    /// <summary>
    /// Draws the screen into <paramref name="area"/> of a canvas, in real pixels from its top left. A canvas that keeps
    /// its pixels from frame to frame can come with a <paramref name="kept"/> record of them: then only what has
    /// changed since is drawn. Where most of it has, the frame is drawn whole on <paramref name="elsewhere"/> instead,
    /// if given, and false returned.
    /// </summary>
    public bool Draw(SKCanvas canvas, SKRect area, KeptFrame? kept = null, SKCanvas? elsewhere = null) =>
        Draw(canvas, area, kept, elsewhere, mayHold: false) == FrameShown.OnCanvas;

    /// <summary>
    /// Draws a frame to be shown, as <see cref="Draw(SKCanvas, SKRect, KeptFrame?, SKCanvas?)"/> does, unless art that it
    /// draws is still being rasterised. Then nothing is drawn, so that the canvas keeps the last whole frame, for up to
    /// <see cref="LongestHold"/> in a row. Nor is a frame drawn in which a card came or went (<see cref="World.WasFrameSplit"/>):
    /// a card's first pieces and the screen under a card that has just closed are laid out in the next frame.
    /// </summary>
    public FrameShown Show(SKCanvas canvas, SKRect area, KeptFrame? kept = null, SKCanvas? elsewhere = null) =>
        world.WasFrameSplit ? FrameShown.HeldBack : Draw(canvas, area, kept, elsewhere, mayHold: true);

    /// <summary>Draws the screen on the processor, into a picture of the given height.</summary>
    public SKBitmap Capture(int height)
    {
        var bitmap = new SKBitmap((int)MathF.Round(height * Screen.Size.X / Screen.Size.Y), height);
        using var canvas = new SKCanvas(bitmap);
        Draw(canvas, SKRect.Create(bitmap.Width, bitmap.Height));
        return bitmap;
    }

    public void Dispose()
    {
        world.Renderer = null;
        painter.Release();
        reduced?.Dispose();
        Rasters.Dispose();
    }

    internal void Rehearse(IEnumerable<Drawable> drawables) => painter.Rehearse(drawables);

    private FrameShown Draw(SKCanvas canvas, SKRect area, KeptFrame? kept, SKCanvas? elsewhere, bool mayHold)
    {
        if (Screen.FullScreenResolution is not var (width, height) || area.Width <= width)
        {
            return DrawViews(canvas, area, kept, elsewhere, mayHold);
        }

        kept?.Forget();

        var size = new SKSizeI(width, height);
        if (reduced?.Suits(canvas, size) != true)
        {
            reduced?.Dispose();
            reduced = new ReducedScreen(canvas.Context, size);
        }

        if (DrawViews(reduced.Canvas, SKRect.Create(size), kept: null, elsewhere: null, mayHold) == FrameShown.HeldBack)
        {
            return FrameShown.HeldBack;
        }

        reduced.StretchOver(canvas, area);
        return FrameShown.OnCanvas;
    }

    private FrameShown DrawViews(SKCanvas canvas, SKRect area, KeptFrame? kept, SKCanvas? elsewhere, bool mayHold)
    {
        Screen.PixelDensity = area.Height / Screen.Size.Y;
        Rasters.GraphicsCard = canvas.Context as GRContext;
        Rasters.BeginFrame();
        var views = world.Views.BackToFront();
        var firstSeen = 0;
        for (var i = 0; i < views.Length; i++)
        {
            if (views[i] is Camera { Target: { } target })
            {
                var whole = SKRect.Create(target.Size.X, target.Size.Y);
                var targetCanvas = target.BeginDrawing();
                painter.Begin(offScreen, whole, target.Size);
                Render(views[i]);
                painter.End();
                painter.Replay(offScreen, targetCanvas, SKRectI.Round(whole));
                offScreen.Clear();

                // A camera that sees its own picture has just taken a snapshot of it, half drawn.
                target.DiscardContents();
            }
            else if (views[i] is { CoversScreen: true, Owner.Opacity: >= 1 })
            {
                firstSeen = i;
            }
        }

        painter.Begin(strokes, area, Screen.Size);
        foreach (var view in views[firstSeen..])
        {
            if (view is not Camera { Target: not null })
            {
                Render(view);
            }
        }

        painter.End();
        if (mayHold)
        {
            if (HoldsBack())
            {
                return FrameShown.HeldBack;
            }

            // Counted from what is shown, so that a frame let through for any reason is counted too.
            DrawsBeforeArt += Rasters.UnreadyDraws;
            if (Rasters.FirstUnready is { } missing && !toldOfMissingArt)
            {
                toldOfMissingArt = true;
                Log.Warning($"Frames are shown without art that is not rasterised after {LongestHold.TotalSeconds} s, such as {missing}");
            }
        }

        var everything = canvas.DeviceClipBounds;
        if (kept is null)
        {
            canvas.Clear(SKColors.Black);
            painter.Replay(strokes, canvas, everything);
            return FrameShown.OnCanvas;
        }

        var parts = kept.Changes(strokes, everything);
        if (kept.ChangesMost && elsewhere is not null)
        {
            elsewhere.Clear(SKColors.Black);
            painter.Replay(strokes, elsewhere, elsewhere.DeviceClipBounds);
            kept.Keep(ref strokes, onCanvas: false);
            return FrameShown.Elsewhere;
        }

        foreach (var part in parts)
        {
            canvas.Save();
            canvas.ClipRect(part);
            canvas.Clear(SKColors.Black);
            canvas.Restore();
            painter.Replay(strokes, canvas, part);
        }

        kept.Keep(ref strokes, onCanvas: true);
        return FrameShown.OnCanvas;
    }

    /// <summary>Whether this frame waits for its art, which it may do until frames have waited for so long in a row.</summary>
    private bool HoldsBack()
    {
        var time = world.Host.Time;
        if (Rasters.UnreadyDraws == 0)
        {
            (heldSince, toldOfMissingArt) = (null, false);
            return false;
        }

        heldSince ??= time.GetTimestamp();
        if (time.GetElapsedTime(heldSince.Value) < LongestHold)
        {
            FramesHeldBack++;
            return true;
        }

        return false;
    }

    private void Render(View view) => Log.Guard((view, painter), static job => job.view.Render(job.painter));
}
