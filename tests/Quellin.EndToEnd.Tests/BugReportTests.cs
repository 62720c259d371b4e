using System.Diagnostics;
using Quellin.Engine;

namespace Quellin.EndToEnd.Tests;

/// <summary>
/// F9 in the real program writes a report folder a player can send, whose recording plays back as far as it goes; the
/// recordings folder keeps the ten newest runs and the reports folder the five newest reports. A run that is killed
/// keeps its recording up to its last second.
/// </summary>
public sealed class BugReportTests : IClassFixture<XvfbDisplay>, IDisposable
{
    private const int OldRecordings = 12;
    private const int OldReports = 6;
    private const double KilledAfterSeconds = 6;

    private readonly XvfbDisplay display;
    private readonly TempFolder folder = new();

    public BugReportTests(XvfbDisplay display)
    {
        this.display = display;
    }

    public void Dispose() => folder.Dispose();

    [XdoFact]
    public void F9_writes_a_report_with_the_recording_so_far_the_log_and_the_files_and_old_recordings_make_room()
    {
        string data = folder.File("data");
        string recordings = Path.Combine(data, "recordings");
        Directory.CreateDirectory(recordings);
        for (int i = 0; i < OldRecordings; i++)
        {
            File.WriteAllBytes(Path.Combine(recordings, $"2020010{i / 10}T0000{i % 10}0Z.qrec"), new byte[1000]);
        }
        string reports = Path.Combine(data, "reports");
        for (int i = 0; i < OldReports; i++)
        {
            Directory.CreateDirectory(Path.Combine(reports, $"2020010{i}T000000Z"));
            File.WriteAllText(Path.Combine(reports, $"2020010{i}T000000Z", "report.txt"), "an old report");
        }
        using (var game = new LaunchedGame(display.Name, data))
        {
            // The first launch writes its user record once it is under way; a slow machine takes a while.
            Assert.True(WaitFor(() => File.Exists(Path.Combine(data, "user-data"))), $"no user record was written:\n{game.Output}");
            Thread.Sleep(1000);
            game.TapKey("F9");
            Assert.True(WaitFor(() => Directory.GetDirectories(reports, "2026*") is [string made] && File.Exists(Path.Combine(made, "report.txt"))),
                $"no report was written:\n{game.Output}");
            Assert.Equal(0, game.Quit());
        }

        string report = Directory.GetDirectories(reports, "2026*").Single();
        string[] keptReports = [.. Directory.GetDirectories(reports).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];
        Assert.Equal([.. Enumerable.Range(OldReports - 4, 4).Select(static i => $"2020010{i}T000000Z"), Path.GetFileName(report)], keptReports);
        Assert.Matches(@"^\d{8}T\d{6}Z$", Path.GetFileName(report));
        // A first launch has written no settings.json yet, and no progress file.
        Assert.Equal(["log.txt", "recording.qrec", "report.txt", "user-data"], Directory.GetFiles(report).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        string text = File.ReadAllText(Path.Combine(report, "report.txt"));
        Assert.Contains("Not in the data folder (not written yet): settings.json, progress.json", text, StringComparison.Ordinal);
        Assert.Contains("The player pressed F9.", text, StringComparison.Ordinal);
        Assert.StartsWith("Quellin 1.", text, StringComparison.Ordinal);
        Assert.Contains($"Wrote the report {report}.", File.ReadAllText(Path.Combine(data, "log.txt")), StringComparison.Ordinal);

        (int exitCode, string output) = DesktopProgram.Run(display.Name, ["--playback", Path.Combine(report, "recording.qrec"), "--headless"], TimeSpan.FromSeconds(60));
        Assert.True(exitCode == 0, output);
        Assert.Contains("is cut short; it plays up to its last whole frame", output, StringComparison.Ordinal);
        Assert.Contains("end: scene=", output, StringComparison.Ordinal);

        string[] kept = [.. Directory.GetFiles(recordings).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];
        Assert.Equal(10, kept.Length);
        Assert.StartsWith("2026", kept[^1], StringComparison.Ordinal);
    }

    [XdoFact]
    public void A_killed_run_keeps_its_recording_up_to_its_last_second_and_it_plays_back()
    {
        string data = folder.File("killed");
        Stopwatch lived;
        using (var game = new LaunchedGame(display.Name, data))
        {
            lived = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(KilledAfterSeconds));
            // Leaving the block kills the program outright.
        }
        lived.Stop();

        string file = Directory.GetFiles(Path.Combine(data, "recordings")).Single();
        Recording recording = Recording.Read(File.ReadAllBytes(file));
        var player = new RunPlayer(recording);
        double recorded = 0;
        while (player.TryNextFrame(out float delta))
        {
            recorded += delta;
        }
        Assert.Null(recording.EndLine);
        // Written out at least once a second; the window's first frames come a little after the log says it opened.
        Assert.InRange(recorded, lived.Elapsed.TotalSeconds - 2, lived.Elapsed.TotalSeconds + 1);

        (int exitCode, string output) = DesktopProgram.Run(display.Name, ["--playback", file, "--headless"], TimeSpan.FromSeconds(60));
        Assert.True(exitCode == 0, output);
        Assert.Contains("end: scene=", output, StringComparison.Ordinal);
    }

    private static bool WaitFor(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(15))
            {
                return false;
            }
            Thread.Sleep(100);
        }
        return true;
    }
}
