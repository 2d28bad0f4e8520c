using SkiaSharp;

namespace Kiro.Engine;

/// <summary>A picture that sprites are drawn from.</summary>
public abstract class Texture
{
    /// <summary>In the picture's own pixels.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>The picture at its own size.</summary>
    /// <exception cref="InvalidOperationException">It has been released, or was never drawn.</exception>
    public virtual byte[] EncodePng()
    {
        using var cache = new RasterCache(TimeSpan.Zero, SvgTexture.Rasterisers);
        return EncodePng(ImageFor(1, cache));
    }

    private protected static byte[] EncodePng(SKImage? image)
    {
        using var png = image?.Encode(SKEncodedImageFormat.Png, 100);
        return png?.ToArray() ?? throw new InvalidOperationException("The texture holds no picture.");
    }

    /// <summary>Gets the picture ready in the background, ahead of its first drawing.</summary>
    internal virtual void Prepare(float scale, RasterCache cache)
    {
    }

    /// <summary>The pixels for drawing at <paramref name="scale"/> real pixels to one of its own; nothing if not ready.</summary>
    internal abstract SKImage? ImageFor(float scale, RasterCache cache);
}
