/*
 * Runs the desktop program for two frames with a memory log switched on, then checks the
 * tab-separated file it leaves behind. The display is shared by the class through the fixture,
 * while the log, the screenshot and the data folder all go into a temporary folder that is deleted
 * with the test.
 */
namespace Quellin.EndToEnd.Tests;

/// <summary>The memory log of a soak run, as the memory benchmark reads it.</summary>
public sealed class MemoryLogTests : IClassFixture<XvfbDisplay>, IDisposable
{
    private readonly XvfbDisplay display;
    private readonly TempFolder folder = new();

    public MemoryLogTests(XvfbDisplay display)
    {
        this.display = display;
    }

    [DisplayFact]
    public void The_first_frame_writes_a_sample_and_the_textures_it_uploaded()
    {
        string log = Path.Combine(folder.Path, "memory.tsv");
        (int exitCode, string output) = DesktopProgram.Run(
            display.Name,
            ["--memory-log", log, "--screenshot", Path.Combine(folder.Path, "shot.png"), "--frames", "2", "--data-dir", Path.Combine(folder.Path, "data")],
            TimeSpan.FromSeconds(60));

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        // The first field of each line names its kind, so lines of different kinds and lengths can
        // share one log.
        string[][] lines = File.ReadAllLines(log).Select(line => line.Split('\t')).ToArray();
        // Single also fails on a second sample, so two frames must give exactly one.
        string[] sample = Assert.Single(lines, line => line[0] == "sample");
        Assert.Equal(6, sample.Length);
        Assert.True(long.Parse(sample[2], System.Globalization.CultureInfo.InvariantCulture) > long.Parse(sample[3], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal("Splash", sample[4]);
        Assert.Contains(lines, line => line[0] == "texture" && line[1].EndsWith(Path.Combine("images", "ui", "title.png"), StringComparison.Ordinal));
    }

    public void Dispose() => folder.Dispose();
}
