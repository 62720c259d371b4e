using System.Diagnostics;
using System.Text;

namespace Quellin.EndToEnd.Tests;

/// <summary>The built program started over a data folder and left running, its window driven by xdotool.</summary>
internal sealed class LaunchedGame : IDisposable
{
    private readonly string display;
    private readonly Process process;
    private readonly StringBuilder output = new();

    public LaunchedGame(string display, string dataFolder, IEnumerable<string>? options = null)
    {
        this.display = display;
        string log = Path.Combine(dataFolder, "log.txt");
        int windowsBefore = WindowsOpened(log);
        process = Process.Start(DesktopProgram.StartInfo(display, ["--data-dir", dataFolder, .. options ?? []])) ?? throw new InvalidOperationException("The program did not start.");
        process.OutputDataReceived += (_, line) => Append(line.Data);
        process.ErrorDataReceived += (_, line) => Append(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Window = XdoTool.WindowOf(display, process.Id);
        // The window is placed and sized once it is made; the log tells when that is done.
        var waited = Stopwatch.StartNew();
        while (WindowsOpened(log) == windowsBefore && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(50);
        }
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
        return ExitCodeAfter("Ctrl+Q");
    }

    /// <summary>Asks the window to close, as its close button does, then waits for the program to end; its exit code.</summary>
    public int Close()
    {
        WindowCloseRequest.Send(display, Window);
        return ExitCodeAfter("the close request");
    }

    /// <summary>What the program printed so far.</summary>
    public string Output
    {
        get
        {
            lock (output)
            {
                return output.ToString();
            }
        }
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

    private int ExitCodeAfter(string request)
    {
        if (!process.WaitForExit(20_000))
        {
            throw new TimeoutException($"The program did not end after {request}:\n{Output}");
        }
        return process.ExitCode;
    }

    private static int WindowsOpened(string log)
    {
        if (!File.Exists(log))
        {
            return 0;
        }
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        int count = 0;
        for (string? line = reader.ReadLine(); line != null; line = reader.ReadLine())
        {
            count += line.Contains(" Window ", StringComparison.Ordinal) ? 1 : 0;
        }
        return count;
    }

    private void Append(string? line)
    {
        if (line != null)
        {
            lock (output)
            {
                output.AppendLine(line);
            }
        }
    }
}
