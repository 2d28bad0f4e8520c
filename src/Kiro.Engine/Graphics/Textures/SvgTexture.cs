using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Kiro.Engine;

/// <summary>Vector art. It is rasterised off the main thread, for the screen's density or the size it is drawn at if that is more.</summary>
public sealed class SvgTexture(string name, Vector2 size, Func<string> readSvg) : Texture
{
    private const float LongestSide = 4096;

    // An animation may stretch a picture this much before it is rasterised anew. A larger window may not stretch it at all.
    private const float Slack = 1.25f;

    /// <summary>Drawn smaller than this share of its raster, a picture is drawn from its smaller copies.</summary>
    internal const float ShrunkBelow = 0.55f;

    /// <summary>
    /// Parsing art makes many objects that live until its raster is done. Fewer at a time keep the collections that
    /// stop every thread, the main one included, short.
    /// </summary>
    internal static readonly TaskScheduler Rasterisers =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount / 2, 1, 4)).ConcurrentScheduler;

    private SKImage? image;
    private Task<SKImage?>? rasterising;
    private float rasterScale;
    private bool hasMipmaps;
    private bool wantsMipmaps;

    public override Vector2 Size => size;

    internal int LastUsedFrame => Math.Max(LastDrawnFrame, LastPreparedFrame);

    internal int LastDrawnFrame { get; private set; } = int.MinValue;

    internal int LastPreparedFrame { get; private set; } = int.MinValue;

    internal bool IsRasterising => rasterising is { IsCompleted: false };

    internal long Bytes => image is null ? 0 : (hasMipmaps ? 16L : 12L) * image.Width * image.Height / 3;

    /// <summary>Reads only the size now. A file that is missing or damaged is logged, and draws nothing.</summary>
    public static SvgTexture FromFile(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            using var reader = XmlReader.Create(file);
            reader.MoveToContent();
            var box = (reader.GetAttribute("viewBox") ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            var sides = Array.ConvertAll(box, text => float.Parse(text, CultureInfo.InvariantCulture));
            return sides is [_, _, > 0 and var width, > 0 and var height]
                ? new SvgTexture(path, new Vector2(width, height), () => File.ReadAllText(path))
                : throw new FormatException("It has no viewBox.");
        }
        catch (Exception failure) when (failure is IOException or XmlException or FormatException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read the picture {path}: {failure.Message}");
            return new SvgTexture(path, Vector2.One, () => "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 1 1'/>");
        }
    }

    /// <summary>
    /// The box around what an SVG document draws, good to four pixels, in its viewBox's coordinates (y runs down).
    /// Null if it draws nothing.
    /// </summary>
    public static Rect? Measure(string document)
    {
        const float Cell = 4;
        using var svg = new SKSvg();
        if (svg.FromSvg(document) is not { CullRect: { Width: >= Cell, Height: >= Cell } page } picture)
        {
            return null;
        }

        // Geometry alone would count what clip paths hide.
        using var coverage = new SKBitmap(
            (int)(page.Width / Cell), (int)(page.Height / Cell), SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(coverage);
        canvas.Clear();
        canvas.Scale(coverage.Width / page.Width, coverage.Height / page.Height);
        canvas.DrawPicture(picture);

        var (min, max) = (new Vector2(float.MaxValue), Vector2.Zero);
        for (var y = 0; y < coverage.Height; y++)
        {
            var row = coverage.GetPixelSpan().Slice(y * coverage.RowBytes, coverage.Width);
            if (row.IndexOfAnyExcept((byte)0) is >= 0 and var first)
            {
                min = Vector2.Min(min, new Vector2(first, y));
                max = Vector2.Max(max, new Vector2(row.LastIndexOfAnyExcept((byte)0) + 1, y + 1));
            }
        }

        var view = svg.SourceDocument!.ViewBox;
        var cell = new Vector2(view.Width / coverage.Width, view.Height / coverage.Height);
        return max == Vector2.Zero ? null : new Rect(new Vector2(view.MinX, view.MinY) + (min * cell), (max - min) * cell);
    }

    /// <summary>Pixels as red, green, blue and straight alpha, such as a window icon needs.</summary>
    public byte[] ToRgba(int width)
    {
        using var raster = Rasterise(width / size.X);
        using var bitmap = new SKBitmap(width, raster?.Height ?? width, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        raster?.ReadPixels(bitmap.PeekPixels());
        return bitmap.Bytes;
    }

    /// <summary>The picture <paramref name="width"/> pixels wide, as an icon file holds it.</summary>
    /// <exception cref="InvalidOperationException">It cannot be drawn.</exception>
    public byte[] EncodePng(int width)
    {
        using var raster = Rasterise(width / size.X);
        return EncodePng(raster);
    }

    public override byte[] EncodePng()
    {
        using var raster = Rasterise(1);
        return EncodePng(raster);
    }

    internal override void Prepare(float scale, RasterCache cache)
    {
        LastPreparedFrame = cache.Frame;
        Request(scale, cache);
    }

    internal override SKImage? ImageFor(float scale, RasterCache cache)
    {
        LastDrawnFrame = cache.Frame;
        Request(scale, cache);
        if (image is null && rasterising is not null)
        {
            cache.WaitFor(rasterising);
        }

        Collect(cache);
        if (image is null && rasterising is not null)
        {
            cache.NoteUnready(name);
        }

        return image;
    }

    /// <summary>
    /// Takes over a finished raster. Where the frames are drawn on a graphics card, the raster moves there and leaves
    /// the processor's memory.
    /// </summary>
    internal void Collect(RasterCache cache)
    {
        if (rasterising is { IsCompleted: true, Result: var fresh })
        {
            cache.Retire(image);
            // Small pictures are the ones that effects and pop-ups shrink: their copies cost little, and making them later a
            // frame's time on a card that draws in software.
            var mipmapped = wantsMipmaps || (fresh is not null && fresh.Width * fresh.Height <= QuarterScreen);
            var moved = MoveToCard(fresh, cache, mipmapped);
            (image, rasterising, hasMipmaps) = (moved ?? fresh, null, moved is not null && mipmapped);
        }
    }

    /// <summary>
    /// The image with its smaller copies, for drawing it shrunk. They are made with the raster where that was foreseen,
    /// and otherwise on the card when they are first wanted.
    /// </summary>
    internal SKImage ShrinkableImage(SKImage drawn, RasterCache cache)
    {
        if (drawn != image || hasMipmaps || !drawn.IsTextureBacked || MoveToCard(drawn, cache, mipmapped: true) is not { } copy)
        {
            return drawn;
        }

        cache.Retire(image);
        (image, hasMipmaps) = (copy, true);
        return copy;
    }

    internal void Release()
    {
        image?.Dispose();
        (image, rasterising, rasterScale, hasMipmaps, wantsMipmaps) = (null, null, 0, false, false);
    }

    private static float QuarterScreen => Screen.Size.X * Screen.Size.Y * Screen.PixelDensity * Screen.PixelDensity / 4;

    private static SKImage? MoveToCard(SKImage? raster, RasterCache cache, bool mipmapped)
    {
        if (cache.GraphicsCard is not { } card || raster?.ToTextureImage(card, mipmapped) is not { } onCard)
        {
            return null;
        }

        if (onCard != raster && !raster.IsTextureBacked)
        {
            raster.Dispose();
        }

        return onCard;
    }

    private void Request(float scale, RasterCache cache)
    {
        var most = LongestSide / Math.Max(size.X, size.Y);
        var least = Math.Min(Screen.PixelDensity, most);
        var wanted = Math.Clamp(scale, least, most);
        if (rasterising is null && (wanted > rasterScale * Slack || least > rasterScale))
        {
            rasterScale = wanted;
            Start(wanted, cache);
            cache.Track(this);
        }

        wantsMipmaps |= scale < ShrunkBelow * rasterScale;
    }

    private void Start(float scale, RasterCache cache) => rasterising = Task.Factory.StartNew(
        () => Rasterise(scale), CancellationToken.None, TaskCreationOptions.DenyChildAttach, cache.Rasterisers);

    private SKImage? Rasterise(float scale)
    {
        try
        {
            using var svg = new SKSvg();
            if (svg.FromSvg(readSvg()) is not { CullRect: { Width: > 0, Height: > 0 } box } picture)
            {
                return null;
            }

            var (width, height) = ((int)Math.Max(1, MathF.Round(size.X * scale)), (int)Math.Max(1, MathF.Round(size.Y * scale)));
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Scale(width / box.Width, height / box.Height);
            surface.Canvas.DrawPicture(picture);
            return surface.Snapshot();
        }
        catch (Exception failure)
        {
            Log.Error($"Cannot draw the picture {name}: {failure.Message}");
            return null;
        }
    }
}
