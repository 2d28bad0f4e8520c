using SkiaSharp;

namespace Kiro.Engine;

/// <summary>Draws a world's cameras and canvases, on the graphics card or on the processor alike.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly World world;
    private readonly Painter painter;
    private readonly DrawList offScreen = new(capacity: 64);
    private DrawList strokes = new();
    private ReducedScreen? reduced;

    /// <param name="patience">How long a frame may wait, in all, for art that is still being rasterised.</param>
    public FrameRenderer(World world, TimeSpan patience)
    {
        this.world = world;
        Rasters = new RasterCache(patience);
        painter = new Painter(Rasters);
        world.Renderer = this;
    }

    internal RasterCache Rasters { get; }

    /// <summary>
    /// Draws the screen into <paramref name="area"/> of a canvas, in real pixels from its top left. A canvas that keeps
    /// its pixels from frame to frame can come with a <paramref name="kept"/> record of them: then only what has
    /// changed since is drawn. Where most of it has, the frame is drawn whole on <paramref name="elsewhere"/> instead,
    /// if given, and false returned.
    /// </summary>
    public bool Draw(SKCanvas canvas, SKRect area, KeptFrame? kept = null, SKCanvas? elsewhere = null)
    {
        if (Screen.FullScreenResolution is not var (width, height) || area.Width <= width)
        {
            return DrawViews(canvas, area, kept, elsewhere);
        }

        kept?.Forget();

        var size = new SKSizeI(width, height);
        if (reduced?.Suits(canvas, size) != true)
        {
            reduced?.Dispose();
            reduced = new ReducedScreen(canvas.Context, size);
        }

        DrawViews(reduced.Canvas, SKRect.Create(size), kept: null, elsewhere: null);
        reduced.StretchOver(canvas, area);
        return true;
    }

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

    private bool DrawViews(SKCanvas canvas, SKRect area, KeptFrame? kept, SKCanvas? elsewhere)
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
        var everything = canvas.DeviceClipBounds;
        if (kept is null)
        {
            canvas.Clear(SKColors.Black);
            painter.Replay(strokes, canvas, everything);
            return true;
        }

        var parts = kept.Changes(strokes, everything);
        if (kept.ChangesMost && elsewhere is not null)
        {
            elsewhere.Clear(SKColors.Black);
            painter.Replay(strokes, elsewhere, elsewhere.DeviceClipBounds);
            kept.Keep(ref strokes, onCanvas: false);
            return false;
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
        return true;
    }

    private void Render(View view) => Log.Guard((view, painter), static job => job.view.Render(job.painter));
}
