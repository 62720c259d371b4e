using System.Diagnostics;
using System.Globalization;
using Quellin.Engine;
using quellin;

namespace Quellin.EndToEnd.Tests;

/// <summary>
/// A kept recording of level 6 (shielded enemies that take a vertical swipe) played with real X events: quick swipes
/// and slow ones the game must refuse, timed by the game clock. It plays back headless to the end line it holds.
/// A recording plays only on the version and the game data it was made with: when either changes, make it again with
/// QUELLIN_REMAKE_FIXTURES=1 (needs Xvfb and xdotool), which plays the same swipes from the kept recording's own
/// starting files and writes the fixture anew in the repository, to be committed.
/// </summary>
public sealed class HandPlayedRecordingTests : IDisposable
{
    private const string Name = "swipes-by-hand.qrec";
    private const string Remake = "QUELLIN_REMAKE_FIXTURES=1 dotnet test tests/Quellin.EndToEnd.Tests --filter HandPlayedRecordingTests";
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_kept_recording_of_swipes_played_by_hand_plays_back_to_its_end_line()
    {
        string kept = Path.Combine(RepositoryFolder.Root, "tests", "Quellin.EndToEnd.Tests", "Fixtures", Name);
        if (Environment.GetEnvironmentVariable("QUELLIN_REMAKE_FIXTURES") == "1")
        {
            MakeAgain(kept);
        }
        string? endLine = Recording.Read(File.ReadAllBytes(kept)).EndLine;

        (int exitCode, string output) = DesktopProgram.Run("", ["--playback", kept, "--headless"], Timeout);

        Assert.False(output.Contains("was recorded by Quellin", StringComparison.Ordinal) || output.Contains("another game data file", StringComparison.Ordinal),
            $"The fixture {Name} was made by another version or with other game data; make it again with {Remake}\n{output}");
        Assert.True(exitCode == 0, output);
        Assert.Equal(endLine, output.Trim());
    }

    /// <summary>Plays the swipes again in the real program, from the files the kept recording starts with.</summary>
    private void MakeAgain(string kept)
    {
        string data = folder.File("data");
        Directory.CreateDirectory(data);
        RunStart.Write(Recording.Read(File.ReadAllBytes(kept)).Header.Files, data);
        using var display = new XvfbDisplay();
        using (Process game = Process.Start(DesktopProgram.StartInfo(display.Name, ["--data-dir", data])) ?? throw new InvalidOperationException("The program did not start."))
        {
            string window = XdoTool.WindowOf(display.Name, game.Id);
            Thread.Sleep(4000);
            Swipe(display.Name, window);
            XdoTool.Run(display.Name, "key", "--delay", "0", "ctrl+q");
            Assert.True(game.WaitForExit(20_000), "the program did not end after Ctrl+Q");
        }
        File.Copy(Directory.GetFiles(Path.Combine(data, "recordings"), "*.qrec").Single(), kept, overwrite: true);
    }

    /// <summary>Title and card, then vertical swipes over where the enemies come down: every other one slow.</summary>
    private static void Swipe(string display, string window)
    {
        XdoTool.Run(display, "mousemove", "--window", window, "40", "40", "key", "Return");
        Thread.Sleep(2500);
        XdoTool.Run(display, "key", "Return");
        Thread.Sleep(3000);
        for (int i = 0; i < 48; i++)
        {
            int x = (i / 2) % 2 == 0 ? 190 : 310;
            int y = 420 + (i * 37 % 120);
            string pause = i % 2 == 0 ? "0" : "0.15";
            var args = new List<string> { "mousemove", "--window", window, Text(x), Text(y), "mousedown", "1" };
            for (int step = 1; step <= 3; step++)
            {
                args.AddRange(["sleep", pause, "mousemove", "--window", window, Text(x), Text(y + (40 * step))]);
            }
            args.AddRange(["mouseup", "1"]);
            XdoTool.Run(display, [.. args]);
            Thread.Sleep(300);
        }
        Thread.Sleep(1000);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
