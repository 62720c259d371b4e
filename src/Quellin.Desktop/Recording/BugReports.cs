using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Quellin.Engine;
using quellin;

namespace Quellin.Desktop;

/// <summary>
/// Writes a report folder, reports/&lt;UTC time&gt;/ in the data folder, that a player can send: the run's recording so
/// far, the log, settings.json, copies of the user record and the progress file, and report.txt (version, system,
/// what happened). One is written when the player presses F9, when the failure guard catches a fault (at most one a
/// minute) and when the program stops on an unhandled exception. The five newest are kept; the game says where.
/// </summary>
internal sealed class BugReports
{
    public const string FolderName = "reports";
    public const string RecordingName = "recording" + RunRecording.Extension;

    private const int Kept = 5;
    private const long FaultReportMilliseconds = 60_000;
    private static readonly string[] Copied = ["log.txt", "settings.json", "user-data", "progress.json"];

    private readonly EngineHost host;
    private readonly RunRecording? recording;
    private long lastFaultReport = long.MinValue;
    private bool reportKeyDown;

    public BugReports(EngineHost host, RunRecording? recording)
    {
        this.host = host;
        this.recording = recording;
        host.Guard.Caught += OnCaught;
    }

    /// <summary>Call after every frame: F9 writes a report.</summary>
    public void OnFrame()
    {
        bool down = host.Input.IsKeyDown(Key.F9);
        if (down && !reportKeyDown)
        {
            Write("The player pressed F9.");
        }
        reportKeyDown = down;
    }

    /// <summary>Writes a report of an exception that stops the program.</summary>
    public void OnUnhandled(Exception failure) => Write($"The program stopped on an unhandled exception: {failure}");

    /// <summary>Writes a report; returns its folder, or null when it could not be written (the log says why).</summary>
    public string? Write(string what)
    {
        string reports = Path.Combine(host.App.DataFolder, FolderName);
        try
        {
            string folder = CreateFolder(reports);
            recording?.Recorder.Flush();
            if (recording != null)
            {
                File.Copy(recording.FilePath, Path.Combine(folder, RecordingName));
            }
            var missing = new List<string>();
            foreach (string name in Copied)
            {
                string source = Path.Combine(host.App.DataFolder, name);
                if (File.Exists(source) && new FileInfo(source).LinkTarget == null)
                {
                    File.Copy(source, Path.Combine(folder, name));
                }
                else
                {
                    missing.Add(name);
                }
            }
            File.WriteAllText(Path.Combine(folder, "report.txt"), Describe(what, missing));
            Prune(reports);
            Log.Message($"Wrote the report {AppEnvironment.Describe(folder)}.");
            PassingNotices.Of(host).Say($"A report was written to {folder}");
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The report could not be written into {AppEnvironment.Describe(reports)}: {e.Message}");
            return null;
        }
    }

    private void OnCaught(string what, Exception failure)
    {
        long now = Environment.TickCount64;
        if (lastFaultReport != long.MinValue && now - lastFaultReport < FaultReportMilliseconds)
        {
            return;
        }
        lastFaultReport = now;
        Write($"The failure guard caught a fault. {what}: {failure}");
    }

    private string Describe(string what, List<string> missing)
    {
        quellin.Main? main = host.FindComponent<quellin.Main>();
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Quellin {BuildInfo.Describe()}");
        text.AppendLine(CultureInfo.InvariantCulture, $"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Written: {DateTime.UtcNow:yyyy-MM-dd HH:mm:ss} UTC, frame {host.Time.FrameCount}, game time {host.Time.Clock:0.00} s");
        text.AppendLine(CultureInfo.InvariantCulture, $"Screen: {main?.CurrentScene.ToString() ?? "-"}, level {main?.CurrentLevel.ToString(CultureInfo.InvariantCulture) ?? "-"}");
        text.AppendLine(recording == null ? "Recording: none (the run was not recorded)" : $"Recording: {RecordingName}, from {Path.GetFileName(recording.FilePath)}");
        if (missing.Count > 0)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"Not in the data folder (not written yet): {string.Join(", ", missing)}");
        }
        text.AppendLine();
        text.AppendLine(what);
        return text.ToString();
    }

    private static string CreateFolder(string reports)
    {
        Directory.CreateDirectory(reports);
        if (new DirectoryInfo(reports).LinkTarget != null)
        {
            throw new IOException($"{reports} is a link");
        }
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        for (int n = 1; ; n++)
        {
            string folder = Path.Combine(reports, n == 1 ? stamp : $"{stamp}-{n}");
            if (!Directory.Exists(folder) && !File.Exists(folder))
            {
                Directory.CreateDirectory(folder);
                return folder;
            }
        }
    }

    private static void Prune(string reports)
    {
        DirectoryInfo[] all = [.. new DirectoryInfo(reports).EnumerateDirectories().OrderByDescending(static d => d.Name, StringComparer.Ordinal)];
        foreach (DirectoryInfo old in all.Skip(Kept))
        {
            if (old.LinkTarget == null)
            {
                old.Delete(recursive: true);
            }
        }
    }
}
