/*
 * Opens an address through the operating system's shell, turning a Win32Exception into a logged
 * warning and false.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Kiro.Engine;

internal static class SystemBrowser
{
    public static bool Open(Uri address)
    {
        try
        {
            // Without UseShellExecute, the address would be taken for an executable's file name.
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Win32Exception error)
        {
            Log.Warning($"No browser opens {address}. {error.Message}");
            return false;
        }
    }
}
