/*
 * Launches the real program on a fresh folder with a saved player, waits for the title's
 * screenshot file and then clicks on Play through the X server. The screenshot files are the only
 * signal from the game: one tells when to click, and the next one proves that the click was taken.
 * The game is ended in a finally block, before the temporary folder is disposed.
 */
using System.Diagnostics;
using System.Globalization;
using quellin;

namespace Quellin.EndToEnd.Tests;

/// <summary>The title in the real window, clicked with the real pointer (xdotool) as soon as it has been pictured.</summary>
public sealed class TitleClickTests : IClassFixture<XvfbDisplay>, IDisposable
{
    /// <summary>
    /// Play's height as a share of the window, measured from the top: 645 / 960 = 0.671875, so a
    /// window 720 high is clicked 483 pixels down.
    /// </summary>
    private const float PLAY_KEY_HEIGHT = 645f / 960f;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(40);
    private static readonly TimeSpan LevelTimeout = TimeSpan.FromSeconds(5);

    private readonly XvfbDisplay display;
    private readonly TempFolder folder = new();

    public TitleClickTests(XvfbDisplay display)
    {
        this.display = display;
    }

    private string Shots => Path.Combine(folder.Path, "shots");

    [DisplayFact]
    public void A_real_click_on_Play_as_soon_as_the_title_is_pictured_starts_the_level_and_the_title_has_its_background()
    {
        string data = Path.Combine(folder.Path, "data");
        Directory.CreateDirectory(data);
        // Must be saved before the launch, so that the program starts with a player whose first
        // play is over.
        DataIOController.Save(data + Main.DATA_FILE_NAME, new UserData { IsFirstPlay = false });
        using Process game = Start(["--data-dir", data, "--screenshot-dir", Shots]);
        try
        {
            string title = Path.Combine(Shots, "02-title.png");
            Assert.True(WaitFor(title, StartTimeout), "the title never came");

            (int x, int y, int width, int height) = XdoTool.Geometry(display.Name, XdoTool.WindowOf(display.Name, game.Id));
            string pointX = (x + (width / 2)).ToString(CultureInfo.InvariantCulture);
            string pointY = (y + (int)(height * PLAY_KEY_HEIGHT)).ToString(CultureInfo.InvariantCulture);
            // The button is held for 0.08 s, so that press and release do not arrive together.
            using (Process click = XdoTool.Start(display.Name, "mousemove", pointX, pointY, "mousedown", "1", "sleep", "0.08", "mouseup", "1"))
            {
                Assert.True(click.WaitForExit(20_000) && click.ExitCode == 0, "xdotool could not click on Play");
            }

            Assert.True(WaitFor(Path.Combine(Shots, "03-level-1.png"), LevelTimeout), "the click on Play was not taken");
            // Checked only after the click, so that reading the picture does not delay it; a title
            // lacking its background would have few distinct colours.
            Assert.True(DemoScreenshotTests.DistinctColours(PngImage.Read(title)) > 200, "the title was shown without its background");
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            // Waits for the exit so that the process is gone before its folder is disposed.
            game.WaitForExit();
        }
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Polls every 20 ms and returns false once the timeout has passed, leaving the message to the
    /// caller.
    /// </summary>
    private static bool WaitFor(string file, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!File.Exists(file))
        {
            if (clock.Elapsed > timeout)
            {
                return false;
            }
            Thread.Sleep(20);
        }
        // The picture is written whole before the next one is begun; give the writer a moment to close it.
        Thread.Sleep(100);
        return true;
    }

    private Process Start(IEnumerable<string> args)
    {
        Process process = Process.Start(DesktopProgram.StartInfo(display.Name, args)) ?? throw new InvalidOperationException("The program did not start.");
        // The output is read and thrown away, because a full pipe would block the game.
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
