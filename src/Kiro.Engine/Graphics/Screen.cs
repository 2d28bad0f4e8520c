using SkiaSharp;

namespace Kiro.Engine;

/// <summary>
/// The screen as the game sees it: 1080 by 1920 pixels with the origin at the bottom left, whatever the window's size.
/// </summary>
public static class Screen
{
    private static readonly WorldLocal<Vector2> Extent = new(() => new Vector2(1080, 1920));
    private static readonly WorldLocal<float> Density = new(() => 0.5f);
    private static readonly WorldLocal<Rect?> Unobstructed = new();
    private static readonly WorldLocal<(int Width, int Height)?> Requested = new();

    /// <summary>
    /// The resolution that the game has asked for, if any. A larger window keeps its size and shows the picture stretched.
    /// </summary>
    public static ref (int Width, int Height)? FullScreenResolution => ref Requested.Value;

    /// <summary>Set it before a scene is built to try another shape.</summary>
    public static ref Vector2 Size => ref Extent.Value;

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    /// <summary>A window has no notch, so this is all of it. Set it to try a phone that has one.</summary>
    public static Rect SafeArea
    {
        get => Unobstructed.Value ?? new Rect(Vector2.Zero, Size);
        set => Unobstructed.Value = value;
    }

    /// <summary>Real pixels to a screen pixel. The host keeps it up to date; art is rasterised for it.</summary>
    public static ref float PixelDensity => ref Density.Value;

    /// <summary>The whole screen at the window's resolution, as an RGB picture.</summary>
    public static byte[] CapturePng()
    {
        var world = World.Current;
        using var ownRenderer = world.Renderer is null ? new FrameRenderer(world, TimeSpan.FromSeconds(10)) : null;
        using var bitmap = world.Renderer!.Capture((int)MathF.Round(Size.Y * PixelDensity));
        using var pixels = bitmap.PeekPixels();
        using var opaque = pixels.WithAlphaType(SKAlphaType.Opaque);
        using var png = opaque.Encode(SKPngEncoderOptions.Default)!;
        return png.ToArray();
    }
}
