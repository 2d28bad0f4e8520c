using SkiaSharp;

namespace Kiro.Engine;

/// <summary>A picture that a camera draws into.</summary>
public sealed class RenderTexture(int width, int height) : Texture, IDisposable
{
    private SKSurface? surface;
    private SKImage? picture;

    public override Vector2 Size => new(width, height);

    /// <summary>Whether the picture keeps what is transparent; otherwise it starts out black.</summary>
    public bool HasAlpha { get; init; } = true;

    public bool IsCreated => surface is not null;

    /// <summary>Takes the memory for the pixels. Drawing does so too.</summary>
    public void Create() => surface ??= SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    public void DiscardContents()
    {
        picture?.Dispose();
        picture = null;
    }

    public void Release()
    {
        DiscardContents();
        surface?.Dispose();
        surface = null;
    }

    void IDisposable.Dispose() => Release();

    internal SKCanvas BeginDrawing()
    {
        DiscardContents();
        Create();
        surface!.Canvas.Clear(HasAlpha ? SKColors.Transparent : SKColors.Black);
        return surface.Canvas;
    }

    internal override SKImage? ImageFor(float scale, RasterCache cache) => picture ??= surface?.Snapshot();
}
