using System.ComponentModel;
using System.Diagnostics;
using SDL;

namespace Kiro.Bench;

/// <summary>Somewhere to open a window: the desktop, or else an X server of our own.</summary>
internal sealed class Display(Process? server) : IDisposable
{
    public static Display? Find()
    {
        if (!OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY"))
        {
            return new Display(null);
        }

        try
        {
            const string Arguments = "-displayfd 1 -screen 0 1280x1100x24 -nolisten tcp -noreset";
            var server = Process.Start(
                new ProcessStartInfo("Xvfb", Arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
            server.BeginErrorReadLine();
            if (server.StandardOutput.ReadLine() is not { } number)
            {
                return null;
            }

            // The runtime keeps an environment of its own, which the X library does not see.
            SDL3.SDL_setenv_unsafe("DISPLAY", $":{number}", overwrite: 1);
            return new Display(server);
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    public void Dispose()
    {
        server?.Kill();
        server?.Dispose();
    }

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
