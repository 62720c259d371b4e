/*
 * Hands a URL to the platform's handler and reports through a callback when that fails. Open
 * starts the process and, outside Windows, leaves WatchAsync running unawaited to judge the exit
 * code, so it returns before the outcome is known. A failed start is reported before Open returns,
 * a failing handler only later.
 */
using System.Diagnostics;

namespace Quellin.Engine;

/// <summary>Opens a URL with the desktop's handler (xdg-open, open or the Windows shell), never through a command line.</summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    // xdg-open waits for nothing but the handler's start; one still running by then has found something to open with.
    private static readonly TimeSpan HandlerWait = TimeSpan.FromSeconds(20);

    public void Open(Uri url, Action<Uri> notOpened)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(notOpened);
        Process? process;
        try
        {
            ProcessStartInfo start;
            if (OperatingSystem.IsWindows())
            {
                start = new ProcessStartInfo(url.AbsoluteUri) { UseShellExecute = true };
            }
            else
            {
                start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                start.ArgumentList.Add(url.AbsoluteUri);
            }
            process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {url.AbsoluteUri}: {e.Message}");
            notOpened(url);
            return;
        }
        if (process != null && !OperatingSystem.IsWindows())
        {
            // The watch takes over the process and disposes it; on Windows no exit code is
            // examined, so the process object is released at once.
            _ = WatchAsync(process, url, notOpened);
        }
        else
        {
            process?.Dispose();
        }
    }

    private static async Task WatchAsync(Process process, Uri url, Action<Uri> notOpened)
    {
        using (process)
        {
            using var timeout = new CancellationTokenSource(HandlerWait);
            try
            {
                await process.WaitForExitAsync(timeout.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                // Running out of time counts as success: notOpened is not called, and disposing
                // the process object frees its handle without ending the handler.
                return;
            }
            if (process.ExitCode != 0)
            {
                Log.Warning($"Nothing opened {url.AbsoluteUri} (the handler ended with code {process.ExitCode}).");
                // This can run on a thread pool thread, because the wait does not return to the
                // caller's context.
                notOpened(url);
            }
        }
    }
}
