using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kiro.Engine.Sdl;

/// <summary>A resizable window with a GL context, in which the game's screen is shown as large as its shape allows.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    /// <summary>The share of the desktop's height that a new window takes at most, leaving room for its title bar.</summary>
    private const float DesktopShare = 0.9f;
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;

    /// <summary>How long a frame may wait for new art rather than be shown without it.</summary>
    private static readonly TimeSpan ArtPatience = TimeSpan.FromMilliseconds(8);

    /// <summary>
    /// Skia keeps the buffers of layers and released pictures for reuse. Those that no frame has used for this long, such
    /// as a closed pop-up's, are let go of.
    /// </summary>
    private static readonly TimeSpan UnusedGraphicsKept = TimeSpan.FromSeconds(5);

    private const int FramesBetweenCleanups = 60;

    private const uint GlVendor = 0x1F00;
    private const uint GlRenderer = 0x1F01;
    internal const uint GlVersion = 0x1F02;
    private const int IconSize = 128;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private readonly GRContext skia;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private KeptCanvas? kept;
    private SKSizeI pixels;
    private int framesSinceCleanup;

    /// <exception cref="WindowException">There is no display, or no GL on it.</exception>
    public GameWindow(string title, World world)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // Merely looking for Wayland prints an error on the terminal.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        SoftwareGl.Configure();

        // SDL would otherwise fall back on a display that nobody can see.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            // SDL says why, which tells a display that refused the game from none at all.
            var why = SDL_GetError();
            throw new WindowException(string.IsNullOrEmpty(why)
                ? "there is no display to open a window on."
                : $"there is no display to open a window on ({why}).");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var size = StartingSize();
        window = SDL_CreateWindow(title, size.Width, size.Height, SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        gl = window is null ? null : SDL_GL_CreateContext(window);
        if (gl is null)
        {
            throw new WindowException($"OpenGL is not available ({SDL_GetError()}).");
        }

        skia = CreateSkia() ?? throw new WindowException("this display's OpenGL is too old.");
        SDL_GL_SetSwapInterval(1);
        SDL_SetWindowMinimumSize(window, 180, 320);
        FitToWindow();
        Renderer = new FrameRenderer(world, ArtPatience);
        icon = world.Background.Run(DrawIcon);
    }

    public FrameRenderer Renderer { get; }

    public SKCanvas Canvas => surface!.Canvas;

    /// <summary>Where the game's screen lies in the window, in real pixels from the top left.</summary>
    public SKRectI Viewport { get; private set; }

    /// <summary>The icon while it is being drawn, which is slow enough to keep off the main thread.</summary>
    private Task<byte[]>? icon;

    /// <summary>
    /// Draws the world and shows it. Where it can, it draws only what has changed since the last frame. A frame whose art
    /// is still being rasterised is not shown: the window keeps the last whole one, and at first shows nothing.
    /// </summary>
    public void Present()
    {
        ShowIconOnceDrawn();
        if (kept is null)
        {
            if (Renderer.Show(Canvas, Viewport) != FrameShown.HeldBack)
            {
                Swap();
            }

            return;
        }

        // A frame that has changed all over is drawn straight into the window, which spares copying it.
        switch (Renderer.Show(kept.Canvas, Viewport, kept.Frame, elsewhere: Canvas))
        {
            case FrameShown.OnCanvas:
                kept.CopyToWindow();
                Swap();
                break;
            case FrameShown.Elsewhere:
                Swap();
                break;
        }
    }

    /// <summary>Lets go of the textures and buffers that Skia keeps for frames to come, other than those in use.</summary>
    public void ReleaseUnusedGraphics() => skia.PurgeUnlockedResources(scratchResourcesOnly: false);

    /// <summary>Shows what has been drawn on <see cref="Canvas"/>.</summary>
    public void Swap()
    {
        skia.Flush();
        SDL_GL_SwapWindow(window);
        if (++framesSinceCleanup >= FramesBetweenCleanups)
        {
            framesSinceCleanup = 0;
            skia.PurgeUnusedResources((long)UnusedGraphicsKept.TotalMilliseconds);
        }
    }

    /// <summary>Text input is on only while it is wanted, since an input method would swallow the keys of play.</summary>
    public void TakeText(bool wanted)
    {
        if (wanted != SDL_TextInputActive(window))
        {
            _ = wanted ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }
    }

    /// <summary>Follows a change of the window's size or density.</summary>
    public void FitToWindow()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (pixels == new SKSizeI(width, height) || width <= 0 || height <= 0)
        {
            return;
        }

        pixels = new SKSizeI(width, height);
        surface?.Dispose();
        target?.Dispose();
        target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
        surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        kept?.Dispose();
        kept = KeptCanvas.Create(skia, pixels);
        Viewport = SKRectI.Round(SKRect.Create(width, height).AspectFit(new SKSize(Screen.Width, Screen.Height)));
        Screen.PixelDensity = Viewport.Height / Screen.Size.Y;
    }

    /// <summary>Turns a pointer's place in the window into a point of the game's screen.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var pixel = new Vector2(x, y) * SDL_GetWindowPixelDensity(window);
        return new Vector2(pixel.X - Viewport.Left, Viewport.Bottom - pixel.Y) * Screen.Size.Y / Viewport.Height;
    }

    /// <summary>The same for a touch, whose place is given from 0 to 1 across the window.</summary>
    public Vector2 TouchToScreen(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(window);
        return ToScreen(x * pixels.Width / density, y * pixels.Height / density);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        kept?.Dispose();
        surface?.Dispose();
        target?.Dispose();
        skia.Dispose();
        SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(window);
    }

    /// <summary>Half the game's screen, at the desktop's scale, or less where that would not fit.</summary>
    private static SKSizeI StartingSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = 0.5f * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect desktop;
        if (SDL_GetDisplayUsableBounds(display, &desktop))
        {
            scale = Math.Min(scale, desktop.h * DesktopShare / Screen.Height);
        }

        return new SKSizeI((int)(Screen.Width * scale), (int)(Screen.Height * scale));
    }

    private static GRContext? CreateSkia()
    {
        // GLX hands out a pointer for any name at all, and Skia would call the EGL ones.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        return functions is null ? null : GRContext.CreateGl(functions);
    }

    public GraphicsInfo Describe() => new()
    {
        Api = GraphicsApi.OpenGl,
        Name = GlText(GlRenderer),
        Vendor = GlText(GlVendor),
        Version = GlText(GlVersion),
        MaxTextureSize = skia.MaxTextureSize,
    };

    internal static string GlText(uint name)
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        return Marshal.PtrToStringUTF8(getString(name)) ?? "";
    }

    private static byte[] DrawIcon() => SvgTexture.FromFile(Path.Join(ContentFolder.Path, "art", "icon.svg")).ToRgba(IconSize);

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

        const int RowBytes = IconSize * 4;
        var rows = drawn.Result.Length / RowBytes;
        fixed (byte* rgba = drawn.Result)
        {
            var image = SDL_CreateSurfaceFrom(IconSize, rows, SDL_PIXELFORMAT_RGBA32, (nint)rgba, RowBytes);
            SDL_SetWindowIcon(window, image);
            SDL_DestroySurface(image);
        }
    }
}
