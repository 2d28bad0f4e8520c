using System.Runtime.InteropServices;

namespace Kiro.Engine.Sdl;

/// <summary>Settings for drawing on a machine whose OpenGL is Mesa's software rasteriser.</summary>
internal static partial class SoftwareGl
{
    /// <summary>
    /// The rasteriser starts a thread for each core. A frame of this game is too small to share out so widely: on 15
    /// cores an idle menu took 70 % of a core, and 48 % with four threads, which still hold 60 frames a second in play.
    /// </summary>
    private const string MostThreads = "4";

    /// <summary>Limits its threads, unless the player has set their number. It must come before the first window.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetEnvironment("LP_NUM_THREADS", MostThreads, overwrite: 0);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"The software rasteriser keeps its own number of threads: {failure.Message}");
        }
    }

    // The runtime's own environment is not the one that native libraries read.
    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
