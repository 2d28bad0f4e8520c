/*
 * Asks OpenGL which driver draws the game, for DesktopHost to keep in Device.Graphics.
 */
using System.Runtime.InteropServices;

namespace Kiro.Engine.Sdl;

internal sealed unsafe partial class GameWindow
{
    private const uint GlVendor = 0x1F00;
    private const uint GlRenderer = 0x1F01;
    internal const uint GlVersion = 0x1F02;

    public GraphicsInfo Describe() => new()
    {
        Api = GraphicsApi.OpenGl,
        Name = GlText(GlRenderer),
        Vendor = GlText(GlVendor),
        Version = GlText(GlVersion),
        MaxTextureSize = skia.MaxTextureSize,
    };

    /// <summary>
    /// The window's GL context must be current. A null pointer from GL comes back as empty text.
    /// </summary>
    internal static string GlText(uint name)
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        return Marshal.PtrToStringUTF8(getString(name)) ?? "";
    }
}
