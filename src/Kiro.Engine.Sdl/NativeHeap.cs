using System.Runtime.InteropServices;

namespace Kiro.Engine.Sdl;

/// <summary>The C library's heap, which the graphics driver, Skia and SDL allocate from.</summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;

    /// <summary>Blocks this large have pages of their own, which go back to the system as soon as they are freed.</summary>
    private const int OwnPagesFrom = 128 * 1024;

    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// glibc raises the size from which a block gets pages of its own to that of the largest one freed. A driver that
    /// draws in software keeps textures in this heap, so after the first one went the rest stayed in it for good: in a
    /// song, 20 MB more of the process's memory. Fixing the size stops that. It must come before the first window.
    /// </summary>
    public static void Configure() => Call(static () => SetOption(MmapThresholdOption, OwnPagesFrom));

    /// <summary>
    /// Hands the free pages inside the heap back to the system. After a load they are textures and decoding buffers
    /// that are not coming back.
    /// </summary>
    public static void Trim() => Call(static () => MallocTrim(0));

    private static void Call(Func<int> function)
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            _ = function();
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Log.Info($"The native heap keeps its own free pages: {failure.Message}");
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);
}
