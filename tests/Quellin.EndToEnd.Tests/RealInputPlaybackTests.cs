using System.Diagnostics;

namespace Quellin.EndToEnd.Tests;

/// <summary>
/// A run of about a minute driven by real X events from xdotool, recorded by the program itself: through the settings
/// and the title into level 1, clicks, a double click, a long press and a swipe on the field, a pause and its resume,
/// until the level is won or lost. Its recording plays back to the run's end line headless three times and once in
/// the window.
/// </summary>
public sealed class RealInputPlaybackTests : IClassFixture<XvfbDisplay>, IDisposable
{
    private static readonly TimeSpan LevelTimeout = TimeSpan.FromSeconds(90);

    private readonly XvfbDisplay display;
    private readonly TempFolder folder = new();

    public RealInputPlaybackTests(XvfbDisplay display)
    {
        this.display = display;
    }

    [XdoFact]
    public void A_run_played_with_real_events_plays_back_to_its_end_line_headless_and_in_the_window()
    {
        string data = folder.File("data");
        using (Process game = Process.Start(DesktopProgram.StartInfo(display.Name, ["--data-dir", data])) ?? throw new InvalidOperationException("The program did not start."))
        {
            string window = XdoTool.WindowOf(display.Name, game.Id);
            PlayLevelOne(window, data);
            Send(window, "key", "--delay", "0", "ctrl+q");
            Assert.True(game.WaitForExit(20_000), "the program did not end after Ctrl+Q");
            Assert.Equal(0, game.ExitCode);
        }
        string endLine = EndLine(data);
        // Level 1 has five health and six enemies: within 45 s it is won (the sweep may go on to the title and
        // the next level) or lost.
        Assert.Matches("^end: scene=(Level level=1 health=0 count=[0-9]+|Level level=[2-9] health=[0-9]+ count=[0-9]+|Game level=[1-9] health=- count=-) record=[0-9a-f]{64}$", endLine);
        string recording = Directory.GetFiles(Path.Combine(data, "recordings"), "*.qrec").Single();

        for (int i = 0; i < 3; i++)
        {
            (int exitCode, string output) = DesktopProgram.Run(display.Name, ["--playback", recording, "--headless"], LevelTimeout);
            Assert.True(exitCode == 0, $"headless playback {i + 1} failed ({exitCode}):\n{output}");
            Assert.Equal(endLine, output.Trim());
        }
        (int windowExit, string windowOutput) = DesktopProgram.Run(display.Name, ["--playback", recording, "--game-speed", "4"], LevelTimeout);
        Assert.True(windowExit == 0, $"the playback in the window failed ({windowExit}):\n{windowOutput}");
        Assert.Equal(endLine, windowOutput.Trim());
    }

    public void Dispose() => folder.Dispose();

    /// <summary>Settings, title, the level's card, then gestures over the field until the level is over.</summary>
    private void PlayLevelOne(string window, string data)
    {
        Thread.Sleep(4000);
        Send(window, "mousemove", "--window", window, "40", "40", "key", "--delay", "0", "Escape");
        Thread.Sleep(2000);
        Send(window, "key", "--delay", "0", "Return");
        Thread.Sleep(2500);
        Send(window, "key", "--delay", "0", "Return");
        Thread.Sleep(1500);
        Send(window, "mousemove", "--window", window, "270", "400", "click", "1");
        Thread.Sleep(400);
        Send(window, "mousemove", "--window", window, "200", "500", "click", "--repeat", "2", "--delay", "120", "1");
        Thread.Sleep(400);
        Send(window, "mousemove", "--window", window, "300", "300", "mousedown", "1", "sleep", "1", "mouseup", "1");
        Thread.Sleep(400);
        Send(window, "mousemove", "--window", window, "150", "450", "mousedown", "1", "mousemove", "--window", window, "220", "450",
            "mousemove", "--window", window, "300", "450", "mousemove", "--window", window, "380", "450", "mouseup", "1");
        Thread.Sleep(400);
        Send(window, "key", "--delay", "0", "Escape");
        Thread.Sleep(1500);
        Send(window, "key", "--delay", "0", "Return");
        var waited = Stopwatch.StartNew();
        for (int i = 0; waited.Elapsed < TimeSpan.FromSeconds(45); i++)
        {
            // Clicks sweep the field, some on enemies, most on nothing.
            Send(window, "mousemove", "--window", window, (60 + (i * 97 % 420)).ToString(System.Globalization.CultureInfo.InvariantCulture),
                (200 + (i * 61 % 500)).ToString(System.Globalization.CultureInfo.InvariantCulture), "click", "1");
            Thread.Sleep(300);
        }
        Assert.True(File.Exists(Path.Combine(data, "log.txt")));
    }

    private void Send(string window, params string[] args)
    {
        Assert.False(string.IsNullOrEmpty(window));
        XdoTool.Run(display.Name, args);
    }

    private static string EndLine(string data) =>
        File.ReadLines(Path.Combine(data, "log.txt")).Select(static line => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..])
            .Single(static line => line.StartsWith("end: ", StringComparison.Ordinal));
}
