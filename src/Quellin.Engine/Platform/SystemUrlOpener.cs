/*
 * Starts the desktop's own URL handler as a separate process without waiting for it; when the
 * handler cannot be started, the caller gets a warning in the log instead of an exception.
 */
using System.Diagnostics;

namespace Quellin.Engine;

/// <summary>Opens a URL with the desktop's handler (xdg-open, open or the Windows shell), never through a command line.</summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(Uri url)
    {
        ArgumentNullException.ThrowIfNull(url);
        try
        {
            ProcessStartInfo start;
            if (OperatingSystem.IsWindows())
            {
                // Shell execution is what lets Windows accept a URL in place of a program name.
                start = new ProcessStartInfo(url.AbsoluteUri) { UseShellExecute = true };
            }
            else
            {
                start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                // Passed as one list entry, the URL needs no quoting.
                start.ArgumentList.Add(url.AbsoluteUri);
            }
            using Process? process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {url.AbsoluteUri}: {e.Message}");
        }
    }
}
