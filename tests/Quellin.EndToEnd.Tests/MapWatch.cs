using System.Diagnostics;

namespace Quellin.EndToEnd.Tests;

/// <summary>Listens on a display for windows put on the screen (xev on the root window's children).</summary>
internal sealed class MapWatch : IDisposable
{
    private readonly Process xev;

    private MapWatch(Process xev)
    {
        this.xev = xev;
    }

    public static MapWatch Start(string display)
    {
        if (!File.Exists("/usr/bin/xev"))
        {
            throw new InvalidOperationException("xev is not installed (./test.sh installs it with x11-utils).");
        }
        var start = new ProcessStartInfo("/usr/bin/xev") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (string arg in new[] { "-root", "-event", "substructure" })
        {
            start.ArgumentList.Add(arg);
        }
        var watch = new MapWatch(Process.Start(start) ?? throw new InvalidOperationException("xev did not start."));
        // xev prints nothing until an event comes; give it time to connect and listen.
        Thread.Sleep(500);
        return watch;
    }

    /// <summary>Stops listening; true when a window was put on the screen meanwhile.</summary>
    public bool SawWindowShown()
    {
        Thread.Sleep(200);
        xev.Kill();
        string events = xev.StandardOutput.ReadToEnd();
        xev.WaitForExit();
        return events.Contains("MapNotify event", StringComparison.Ordinal);
    }

    public void Dispose()
    {
        if (!xev.HasExited)
        {
            xev.Kill();
        }
        xev.Dispose();
    }
}
