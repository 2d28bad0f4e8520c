/*
 * Draws the icon in the background and hands it to the window from Present, on the first frame
 * that finds the drawing ended.
 */
namespace Kiro.Engine.Sdl;

internal sealed unsafe partial class GameWindow
{
    private const int IconSize = 128;

    /// <summary>The icon while it is being drawn, which is slow enough to keep off the main thread.</summary>
    private Task<byte[]>? icon;

    private static byte[] DrawIcon() => SvgTexture.FromFile(Path.Join(ContentFolder.Path, "art", "icon.svg")).ToRgba(IconSize);

    private void ShowIconOnceDrawn()
    {
        if (icon is not { IsCompleted: true } drawn)
        {
            return;
        }

        // Cleared before the outcome is looked at, so a failed drawing is reported once and not
        // tried again.
        icon = null;
        if (drawn.Exception is { } error)
        {
            Log.Warning($"The window has no icon. {error.GetBaseException().Message}");
            return;
        }

        // Four bytes a pixel make 512 a row, so 65,536 bytes give 128 rows.
        const int RowBytes = IconSize * 4;
        var rows = drawn.Result.Length / RowBytes;
        fixed (byte* rgba = drawn.Result)
        {
            // The surface borrows the pinned pixels, so it must go before the pin ends.
            var image = SDL_CreateSurfaceFrom(IconSize, rows, SDL_PIXELFORMAT_RGBA32, (nint)rgba, RowBytes);
            SDL_SetWindowIcon(window, image);
            SDL_DestroySurface(image);
        }
    }
}
