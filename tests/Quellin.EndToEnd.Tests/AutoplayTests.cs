/*
 * Starts the desktop program with --autoplay and checks the exit code and printed lines of a short
 * timed run and of a refused value. The display is shared through the class fixture, while the
 * data folder has a fresh name for each test.
 */
namespace Quellin.EndToEnd.Tests;

/// <summary>The program playing itself for a soak run, as the memory benchmark starts it.</summary>
public sealed class AutoplayTests : IClassFixture<DemoScreenshotTests.Display>, IDisposable
{
    private readonly DemoScreenshotTests.Display display;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quellin-e2e", Guid.NewGuid().ToString("N"));

    public AutoplayTests(DemoScreenshotTests.Display display)
    {
        this.display = display;
    }

    [DisplayFact]
    public void The_game_plays_itself_for_the_seconds_asked_and_reports_its_memory_and_textures()
    {
        (int exitCode, string output) = DesktopProgram.Run(
            display.Name,
            ["--autoplay", "3", "--data-dir", Path.Combine(folder, "data")],
            TimeSpan.FromSeconds(90));
        (int badExit, string badOutput) = DesktopProgram.Run(display.Name, ["--autoplay", "0"], TimeSpan.FromSeconds(30));

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        Assert.Contains("autoplay: done after 3 s, peak resident ", output, StringComparison.Ordinal);
        Assert.Contains("autoplay: texture ", output, StringComparison.Ordinal);
        // Zero is a whole number too, yet it is refused with exit code 2.
        Assert.Equal(2, badExit);
        Assert.Contains("--autoplay needs a whole number of seconds", badOutput, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        // The constructor only names the folder, so it exists only if the program made it, and
        // deleting a missing folder would throw.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
