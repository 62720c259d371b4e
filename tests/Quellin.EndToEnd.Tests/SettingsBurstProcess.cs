using System.Diagnostics;

namespace Quellin.EndToEnd.Tests;

/// <summary>The real program making a long burst of settings changes without a window, to be killed part way.</summary>
internal sealed class SettingsBurstProcess : IDisposable
{
    private const string SAVED = "settings-burst saved ";

    private readonly Process process;
    private readonly List<string> output = [];
    private readonly SemaphoreSlim lineArrived = new(0);
    private int lastSaved;

    public SettingsBurstProcess(string dataFolder, int changes)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quellin.dll"));
        start.ArgumentList.Add("--settings-burst");
        start.ArgumentList.Add(changes.ToString(System.Globalization.CultureInfo.InvariantCulture));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataFolder);
        process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        process.OutputDataReceived += (_, line) => OnLine(line.Data);
        process.ErrorDataReceived += (_, line) => OnLine(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The number of the last change whose save the program reported as completed; 0 for none.</summary>
    public int LastSaved
    {
        get
        {
            lock (output)
            {
                return lastSaved;
            }
        }
    }

    public string Output
    {
        get
        {
            lock (output)
            {
                return string.Join('\n', output);
            }
        }
    }

    /// <summary>Waits until the program has reported the given change saved; false when it ended or took too long.</summary>
    public bool WaitForSaved(int change, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (LastSaved < change)
        {
            if (process.HasExited || clock.Elapsed > timeout)
            {
                return false;
            }
            lineArrived.Wait(TimeSpan.FromMilliseconds(50));
        }
        return true;
    }

    /// <summary>Sends SIGKILL and waits until the process and its output have ended.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            Kill();
        }
        process.Dispose();
        lineArrived.Dispose();
    }

    private void OnLine(string? line)
    {
        if (line == null)
        {
            return;
        }
        lock (output)
        {
            output.Add(line);
            if (line.StartsWith(SAVED, StringComparison.Ordinal))
            {
                lastSaved = int.Parse(line[SAVED.Length..], System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        lineArrived.Release();
    }
}
