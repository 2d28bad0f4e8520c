using SkiaSharp;
using Svg.Skia;

namespace Kiro.Engine.Sdl;

internal sealed unsafe partial class GameWindow
{
    private const int IconSize = 128;

    /// <summary>The icon while it is being drawn, which is slow enough to keep off the main thread.</summary>
    private Task<SKBitmap>? icon;

    private static SKBitmap DrawIcon(string path)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(path) ?? throw new InvalidDataException($"{path} holds no picture.");
        var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(IconSize / picture.CullRect.Width);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    private void ShowIconOnceDrawn()
    {
        if (icon is not { IsCompleted: true } drawn)
        {
            return;
        }

        icon = null;
        if (drawn.Exception is { } error)
        {
            Log.Warning($"The window has no icon. {error.GetBaseException().Message}");
            return;
        }

        using var bitmap = drawn.Result;
        var image = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PIXELFORMAT_RGBA32, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, image);
        SDL_DestroySurface(image);
    }
}
