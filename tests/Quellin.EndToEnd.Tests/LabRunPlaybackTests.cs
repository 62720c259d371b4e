using Quellin.Engine;

namespace Quellin.EndToEnd.Tests;

/// <summary>
/// A run the balance lab saves plays back in the game to the end line the lab wrote: headless, and in the window,
/// where its screen (the headless host's 1080 x 1920, taller than the display) is scaled down to fit whole.
/// </summary>
public sealed class LabRunPlaybackTests : IClassFixture<XvfbDisplay>, IDisposable
{
    private const int ShotFrame = 600;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    private readonly XvfbDisplay display;
    private readonly TempFolder folder = new();

    public LabRunPlaybackTests(XvfbDisplay display)
    {
        this.display = display;
    }

    public void Dispose() => folder.Dispose();

    [DisplayFact]
    public void A_run_the_balance_lab_saves_plays_back_to_its_end_line_headless_and_scaled_down_whole_in_the_window()
    {
        (int labExit, string labOutput) = DesktopProgram.Run(
            display.Name, ["--save-run", "3,1,hard,casual,1", "--out", folder.Path], Timeout, program: Path.Combine(AppContext.BaseDirectory, "Balance.dll"));
        Assert.True(labExit == 0, labOutput);
        string recording = Path.Combine(folder.Path, "run-level3-pass1-hard-casual-1.qrec");
        string? endLine = Recording.Read(File.ReadAllBytes(recording)).EndLine;
        Assert.StartsWith("end: scene=Level ", endLine, StringComparison.Ordinal);

        (int headlessExit, string headless) = DesktopProgram.Run(display.Name, ["--playback", recording, "--headless"], Timeout);
        Assert.True(headlessExit == 0, headless);
        Assert.Equal(endLine, headless.Trim());

        string shot = folder.File("shot.png");
        (int windowExit, string window) = DesktopProgram.Run(
            display.Name, ["--playback", recording, "--game-speed", "4", "--screenshot", shot, "--frames", $"{ShotFrame}"], Timeout);
        Assert.True(windowExit == 0, window);
        Assert.Equal(endLine, window.Trim());
        var picture = PngImage.Read(shot);
        Assert.True(picture.Width < 1080 && picture.Height < 1920, $"{picture.Width} x {picture.Height}");
        Assert.InRange(picture.Width * 1920.0 / (picture.Height * 1080.0), 0.98, 1.02);
        // Drawn whole, the head-up display's dark number plates stand at the top of the window, over the sky; drawn
        // at full size, the window would show the middle of the sky there and only the lower half of the field.
        int plates = 0;
        for (int y = 0; y < picture.Height / 8; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                (byte r, byte g, byte b, _) = picture[x, y];
                plates += Math.Max(r, Math.Max(g, b)) < 110 && b > r ? 1 : 0;
            }
        }
        Assert.True(plates > picture.Width * picture.Height / 1000, $"{plates} pixels of the number plates at the top of {picture.Width} x {picture.Height}");
    }
}
