using System.Diagnostics;

namespace Quellin.EndToEnd.Tests;

/// <summary>xdotool on the test display: real X input events, as a mouse and keyboard would send them.</summary>
internal static class XdoTool
{
    public static string? SkipReason => File.Exists("/usr/bin/xdotool") ? XvfbDisplay.SkipReason : "xdotool is not installed (./test.sh installs it).";

    /// <summary>Starts xdotool without waiting for it, so that the window can go on drawing frames meanwhile.</summary>
    public static Process Start(string display, params string[] args)
    {
        var start = new ProcessStartInfo("/usr/bin/xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        return Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
    }

    /// <summary>Runs xdotool to the end and returns what it printed.</summary>
    public static string Run(string display, params string[] args)
    {
        using Process process = Start(display, args);
        string output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(20_000))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish.");
        }
        return output;
    }

    /// <summary>The id of the game window of a process, waiting for it to be made.</summary>
    public static string WindowOf(string display, int processId)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            string found = Run(display, "search", "--all", "--pid", processId.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "^Quellin$").Trim();
            if (found.Length > 0)
            {
                return found.Split('\n')[0];
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException($"No window of process {processId} appeared.");
    }

    /// <summary>The window's size and position, as the X server has them.</summary>
    public static (int X, int Y, int Width, int Height) Geometry(string display, string window)
    {
        Dictionary<string, int> values = Run(display, "getwindowgeometry", "--shell", window)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(static line => line.Split('='))
            .Where(static pair => pair.Length == 2 && int.TryParse(pair[1], out _))
            .ToDictionary(static pair => pair[0], static pair => int.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }
}
