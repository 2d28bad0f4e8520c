using System.Runtime.InteropServices;

namespace Kiro.Engine.Sdl;

/// <summary>
/// Linux's sound library prints a screenful on a machine without a sound card. Our one line in the log says enough.
/// </summary>
internal static unsafe class AlsaChatter
{
    public static void Silence()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly]
    private static void Ignore()
    {
    }
}
