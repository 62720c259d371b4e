namespace Quellin.EndToEnd.Tests;

/// <summary>
/// The real program where no window can open: it says why on one line and ends with code 1, where raylib alone
/// would crash.
/// </summary>
public sealed class UnreachableDisplayTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("", "There is no display to open the window on (DISPLAY is not set).")]
    [InlineData(":9731", "The display :9731 could not be opened: no X server answers there, or it refused the connection.")]
    [InlineData("no-such-host.invalid:0", "The display no-such-host.invalid:0 could not be opened")]
    public void A_display_that_does_not_answer_is_named_and_the_program_ends_with_code_1(string display, string reason)
    {
        (int exitCode, string output) = DesktopProgram.Run(
            display, ["--data-dir", Path.Combine(folder.Path, "data"), "--screenshot", Path.Combine(folder.Path, "shot.png"), "--frames", "1"],
            TimeSpan.FromSeconds(60), environment: new Dictionary<string, string> { ["WAYLAND_DISPLAY"] = "" });

        Assert.True(exitCode == 1, $"exit code {exitCode}\n{output}");
        Assert.Contains("Quellin could not start: " + reason, output, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(folder.Path, "shot.png")));
    }
}
