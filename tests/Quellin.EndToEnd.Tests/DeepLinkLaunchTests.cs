/*
 * Runs the real program once with a link as its first argument and once with a bad option value,
 * and judges it from outside. The link is checked in the log file of a private data folder, the
 * refusal by its exit code and console text.
 */
namespace Quellin.EndToEnd.Tests;

/// <summary>Starts the real program with a deep link on its command line.</summary>
public sealed class DeepLinkLaunchTests : IClassFixture<XvfbDisplay>, IDisposable
{
    private readonly XvfbDisplay display;
    private readonly TempFolder folder = new();

    public DeepLinkLaunchTests(XvfbDisplay display)
    {
        this.display = display;
    }

    [DisplayFact]
    public void A_launch_link_is_logged_with_its_control_parameters()
    {
        (int exitCode, string output) = DesktopProgram.Run(
            display.Name,
            ["quellin://open?$level=3&ref=test", "--screenshot", Path.Combine(folder.Path, "link.png"), "--frames", "5", "--data-dir", Path.Combine(folder.Path, "data")],
            TimeSpan.FromSeconds(90));

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        // The link's host, open, becomes the canonical identifier. Its query is split by the
        // dollar sign: $level=3 goes under controlParams and ref=test under params.
        Assert.Contains(
            """ Branch deep link params = {"canonicalIdentifier":"open"}, link props = {"controlParams":{"$level":"3"},"params":{"ref":"test"}}""",
            File.ReadAllText(Path.Combine(folder.Path, "data", "log.txt")),
            StringComparison.Ordinal);
    }

    [DisplayFact]
    public void An_unknown_ad_failure_step_is_refused()
    {
        (int exitCode, string output) = DesktopProgram.Run(display.Name, ["--ads-fail", "sometimes"], TimeSpan.FromSeconds(30));

        // Code 2 sets a refused option apart from a run that failed.
        Assert.Equal(2, exitCode);
        Assert.Contains("--ads-fail needs load or show.", output, StringComparison.Ordinal);
    }

    public void Dispose() => folder.Dispose();
}
