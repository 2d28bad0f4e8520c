using SkiaSharp;

namespace Kiro.Engine.Sdl;

/// <summary>
/// A picture on the graphics card the size of the window, which keeps its pixels from frame to frame (the window's own
/// buffers do not), so that a frame need draw only what has changed. It is copied to the window to be shown.
/// </summary>
internal sealed unsafe class KeptCanvas : IDisposable
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgb8 = 0x8051;
    private const uint Rgb = 0x1907;
    private const uint UnsignedByte = 0x1401;
    private const uint MinFilter = 0x2801;
    private const uint MagFilter = 0x2800;
    private const int Nearest = 0x2600;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint ColorAttachment = 0x8CE0;
    private const uint FramebufferComplete = 0x8CD5;
    private const uint ColorBufferBit = 0x4000;
    private const uint ScissorTest = 0x0C11;

    private readonly GRContext skia;
    private readonly SKSizeI size;
    private readonly Gl gl;
    private readonly uint texture;
    private readonly uint framebuffer;
    private readonly SKSurface surface;

    private KeptCanvas(GRContext skia, SKSizeI size, Gl gl, uint texture, uint framebuffer, SKSurface surface) =>
        (this.skia, this.size, this.gl, this.texture, this.framebuffer, this.surface) = (skia, size, gl, texture, framebuffer, surface);

    public SKCanvas Canvas => surface.Canvas;

    /// <summary>What the canvas shows, for the frame renderer.</summary>
    public KeptFrame Frame { get; } = new();

    /// <summary>A kept canvas for the current GL context, or null where this GL cannot make one.</summary>
    public static KeptCanvas? Create(GRContext skia, SKSizeI size)
    {
        if (Gl.Load() is not { } gl)
        {
            return null;
        }

        uint texture, framebuffer;
        gl.GenTextures(1, &texture);
        gl.BindTexture(Texture2D, texture);
        gl.TexParameteri(Texture2D, MinFilter, Nearest);
        gl.TexParameteri(Texture2D, MagFilter, Nearest);

        // Without alpha: llvmpipe blends into it as fast as into the window, and a quarter slower with.
        gl.TexImage2D(Texture2D, 0, (int)Rgb8, size.Width, size.Height, 0, Rgb, UnsignedByte, null);
        gl.GenFramebuffers(1, &framebuffer);
        gl.BindFramebuffer(ReadFramebuffer, framebuffer);
        gl.FramebufferTexture2D(ReadFramebuffer, ColorAttachment, Texture2D, texture, 0);
        var isComplete = gl.CheckFramebufferStatus(ReadFramebuffer) == FramebufferComplete;
        gl.BindFramebuffer(ReadFramebuffer, 0);
        skia.ResetContext();

        var backing = new GRBackendTexture(size.Width, size.Height, false, new GRGlTextureInfo(Texture2D, texture, Rgb8));
        var surface = isComplete ? SKSurface.Create(skia, backing, GRSurfaceOrigin.BottomLeft, 0, SKColorType.Rgb888x) : null;
        if (surface is null)
        {
            gl.DeleteFramebuffers(1, &framebuffer);
            gl.DeleteTextures(1, &texture);
            skia.ResetContext();
            return null;
        }

        return new KeptCanvas(skia, size, gl, texture, framebuffer, surface);
    }

    /// <summary>Copies the canvas, once drawn, into the window's back buffer.</summary>
    public void CopyToWindow()
    {
        skia.Flush();
        gl.BindFramebuffer(ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(DrawFramebuffer, 0);

        // A blit keeps to the scissor box, which Skia leaves on the last part that it drew again.
        gl.Disable(ScissorTest);
        gl.BlitFramebuffer(0, 0, size.Width, size.Height, 0, 0, size.Width, size.Height, ColorBufferBit, Nearest);
        gl.BindFramebuffer(ReadFramebuffer, 0);
        skia.ResetContext();
    }

    public void Dispose()
    {
        surface.Dispose();
        skia.Flush();
        var (fb, tex) = (framebuffer, texture);
        gl.DeleteFramebuffers(1, &fb);
        gl.DeleteTextures(1, &tex);
        skia.ResetContext();
    }

    /// <summary>The few GL calls that Skia does not make for us.</summary>
    private sealed class Gl
    {
        public delegate* unmanaged<int, uint*, void> GenTextures;
        public delegate* unmanaged<int, uint*, void> DeleteTextures;
        public delegate* unmanaged<uint, uint, void> BindTexture;
        public delegate* unmanaged<uint, uint, int, void> TexParameteri;
        public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D;
        public delegate* unmanaged<int, uint*, void> GenFramebuffers;
        public delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
        public delegate* unmanaged<uint, uint, void> BindFramebuffer;
        public delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D;
        public delegate* unmanaged<uint, uint> CheckFramebufferStatus;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void> BlitFramebuffer;
        public delegate* unmanaged<uint, void> Disable;

        /// <summary>The calls, where this GL has them: from version 3 on. GLX hands out a pointer for any name at all.</summary>
        public static Gl? Load()
        {
            var version = GameWindow.GlText(GameWindow.GlVersion).Replace("OpenGL ES ", "", StringComparison.Ordinal);
            if (version is not [>= '3' and <= '9', '.', ..])
            {
                return null;
            }

            var gl = new Gl
            {
                GenTextures = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glGenTextures"),
                DeleteTextures = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glDeleteTextures"),
                BindTexture = (delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glBindTexture"),
                TexParameteri = (delegate* unmanaged<uint, uint, int, void>)SDL_GL_GetProcAddress("glTexParameteri"),
                TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)SDL_GL_GetProcAddress("glTexImage2D"),
                GenFramebuffers = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glGenFramebuffers"),
                DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glDeleteFramebuffers"),
                BindFramebuffer = (delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glBindFramebuffer"),
                FramebufferTexture2D = (delegate* unmanaged<uint, uint, uint, uint, int, void>)SDL_GL_GetProcAddress("glFramebufferTexture2D"),
                CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)SDL_GL_GetProcAddress("glCheckFramebufferStatus"),
                BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void>)SDL_GL_GetProcAddress("glBlitFramebuffer"),
                Disable = (delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress("glDisable"),
            };
            return gl.GenTextures is null || gl.DeleteTextures is null || gl.BindTexture is null || gl.TexParameteri is null
                || gl.TexImage2D is null || gl.GenFramebuffers is null || gl.DeleteFramebuffers is null
                || gl.BindFramebuffer is null || gl.FramebufferTexture2D is null || gl.CheckFramebufferStatus is null
                || gl.BlitFramebuffer is null || gl.Disable is null
                ? null
                : gl;
        }
    }
}
