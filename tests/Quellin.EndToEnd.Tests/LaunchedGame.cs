using System.Diagnostics;

namespace Quellin.EndToEnd.Tests;

/// <summary>The built program started over a data folder and left running, its window driven by xdotool.</summary>
internal sealed class LaunchedGame : IDisposable
{
    private readonly string display;
    private readonly Process process;

    public LaunchedGame(string display, string dataFolder)
    {
        this.display = display;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "Quellin.dll"), "--data-dir", dataFolder })
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = display;
        process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Window = XdoTool.WindowOf(display, process.Id);
    }

    public string Window { get; }

    public (int X, int Y, int Width, int Height) Geometry => XdoTool.Geometry(display, Window);

    /// <summary>Waits until the window's geometry passes the check; false after ten seconds.</summary>
    public bool WaitForGeometry(Func<(int X, int Y, int Width, int Height), bool> check)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (check(Geometry))
            {
                return true;
            }
            Thread.Sleep(100);
        }
        return false;
    }

    /// <summary>Taps keys with the pointer over the window, so that the window has the keyboard.</summary>
    public void TapKey(string key) => XdoTool.Run(display, "mousemove", "--window", Window, "40", "40", "sleep", "0.1", "key", "--delay", "0", key);

    public void Send(params string[] args) => XdoTool.Run(display, args);

    /// <summary>Ctrl+Q, then waits for the program to end; its exit code.</summary>
    public int Quit()
    {
        TapKey("ctrl+q");
        if (!process.WaitForExit(20_000))
        {
            throw new TimeoutException("The program did not end after Ctrl+Q.");
        }
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
    }
}
