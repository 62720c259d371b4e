using System.Diagnostics;

namespace Quellin.Tests.Shared;

/// <summary>
/// The X display a class of window tests draws on, as its class fixture: a private Xvfb started on a free display
/// number and stopped again when the class is done, so that classes running side by side never share a screen. Where
/// Xvfb is not installed, the session's own display (DISPLAY), which one class at a time holds; where there is neither,
/// no display (<see cref="SkipReason"/> says why, and the window tests skip).
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private const string ScreenGeometry = "1280x1024x24";

    // Classes start their displays at the same time; one at a time they find a free number.
    private static readonly Lock Starting = new();

    private static readonly SemaphoreSlim SessionDisplay = new(1, 1);

    private readonly Process? server;
    private readonly bool holdsSessionDisplay;

    public XvfbDisplay()
    {
        if (SkipReason != null)
        {
            return;
        }
        string? xvfb = XvfbPath;
        if (xvfb == null)
        {
            Name = Environment.GetEnvironmentVariable("DISPLAY")!;
            SessionDisplay.Wait();
            holdsSessionDisplay = true;
            return;
        }
        lock (Starting)
        {
            for (int number = 90; number < 190 && server == null; number++)
            {
                if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
                {
                    continue;
                }
                server = TryStart(xvfb, number);
                if (server != null)
                {
                    Name = $":{number}";
                }
            }
        }
        if (server == null)
        {
            throw new InvalidOperationException("Xvfb could not be started on any free display.");
        }
    }

    /// <summary>The value for DISPLAY; empty where there is no display.</summary>
    public string Name { get; } = "";

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? SkipReason =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || XvfbPath != null
            ? null
            : "No display and no Xvfb installed (./test.sh installs it).";

    private static string? XvfbPath
    {
        get
        {
            string path = Environment.GetEnvironmentVariable("PATH") ?? "";
            foreach (string folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            {
                string candidate = Path.Combine(folder, "Xvfb");
                if (File.Exists(candidate))
                {
                    return candidate;
                }
            }
            return null;
        }
    }

    public void Dispose()
    {
        if (holdsSessionDisplay)
        {
            SessionDisplay.Release();
        }
        if (server == null)
        {
            return;
        }
        // A terminated server removes its lock file and socket; a killed one leaves them behind.
        if (!server.HasExited && (!Terminate(server.Id) || !server.WaitForExit(5000)))
        {
            server.Kill();
            server.WaitForExit(5000);
        }
        server.Dispose();
    }

    private static Process? TryStart(string xvfb, int number)
    {
        var start = new ProcessStartInfo(xvfb)
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (string arg in new[] { $":{number}", "-screen", "0", ScreenGeometry, "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }
        Process process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        var ready = Stopwatch.StartNew();
        while (ready.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (process.HasExited)
            {
                process.Dispose();
                return null;
            }
            if (File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                return process;
            }
            Thread.Sleep(50);
        }
        process.Kill();
        process.Dispose();
        return null;
    }

    private static bool Terminate(int processId)
    {
        var start = new ProcessStartInfo("kill") { UseShellExecute = false };
        start.ArgumentList.Add("-TERM");
        start.ArgumentList.Add(processId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            using Process? kill = Process.Start(start);
            return kill != null && kill.WaitForExit(5000) && kill.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
