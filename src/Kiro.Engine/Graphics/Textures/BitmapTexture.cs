/*
 * Holds a picture decoded once at its own size, whatever scale is asked for. After Dispose,
 * ImageFor gives null and the painter draws nothing.
 */
using SkiaSharp;

namespace Kiro.Engine;

/// <summary>A decoded PNG or JPEG picture.</summary>
public sealed class BitmapTexture : Texture, IDisposable
{
    private const long MostPixels = 8192 * 4096;

    private SKImage? image;

    private BitmapTexture(SKImage image)
    {
        this.image = image;
        Size = new Vector2(image.Width, image.Height);
    }

    public override Vector2 Size { get; }

    /// <exception cref="InvalidDataException">The bytes are no picture, or an absurdly large one.</exception>
    public static BitmapTexture Decode(byte[] bytes)
    {
        using var encoded = bytes.Length == 0 ? null : SKImage.FromEncodedData(bytes);
        // The product is taken as a long, since huge sides could overflow an int and slip under
        // the limit. The size is checked before the raster copy is made.
        var decoded = encoded is not null && (long)encoded.Width * encoded.Height <= MostPixels ? encoded.ToRasterImage(true) : null;
        return new BitmapTexture(decoded ?? throw new InvalidDataException("The data is not a readable picture."));
    }

    public void Dispose()
    {
        image?.Dispose();
        image = null;
    }

    internal override SKImage? ImageFor(float scale, RasterCache cache) => image;
}
