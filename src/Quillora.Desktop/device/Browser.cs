/*
 * Hands an address to the system's shell to open, and logs a warning if that fails.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Quillora.Desktop;

/// <summary>The user's web browser.</summary>
internal static class Browser
{
    public static void Open(Uri address)
    {
        try
        {
            // Without UseShellExecute, the address would be taken for a program's file name.
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception)
        {
            Log.Warning($"There is no browser to show {address.AbsoluteUri}.");
        }
    }
}
