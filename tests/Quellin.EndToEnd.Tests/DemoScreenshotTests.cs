/*
 * Runs the real program with a frame count and a screenshot path, then reads the saved image. The
 * demo test turns each row of Points into a pixel, through World for scene points and Interface
 * for panel points, and compares the colour there. Both conversions work from the image's actual
 * size, so the window need not have one exact resolution.
 */
namespace Quellin.EndToEnd.Tests;

/// <summary>Starts the real program with the demo scene in a window and checks the screenshot it saves.</summary>
public sealed class DemoScreenshotTests : IClassFixture<XvfbDisplay>, IDisposable
{
    /// <summary>
    /// The largest difference allowed in each of red, green and blue, taken separately.
    /// </summary>
    private const int Tolerance = 14;

    private readonly XvfbDisplay display;
    private readonly TempFolder folder = new();

    public DemoScreenshotTests(XvfbDisplay display)
    {
        this.display = display;
    }

    /// <summary>Where a point lands in the screenshot, and the colour the demo puts there.</summary>
    public static TheoryData<string, char, float, float, int, int, int> Points => new()
    {
        { "background", 'w', -4.9f, 7.6f, 20, 32, 46 },
        { "card behind the discs (order -5)", 'w', -3.7f, 3.1f, 44, 62, 86 },
        { "red disc alone (order 0)", 'w', -2.2f, 3.1f, 235, 64, 52 },
        { "green over red (order 1)", 'w', -0.9f, 3.1f, 67, 190, 90 },
        { "blue over green (order 2)", 'w', 0.6f, 3.1f, 52, 120, 235 },
        { "stripe beside the panel", 'u', -520f, 800f, 230, 126, 34 },
        { "half-transparent panel over the stripe", 'u', -350f, 800f, 242, 190, 144 },
        { "half-transparent panel over the background", 'u', -350f, 700f, 137, 143, 150 },
        { "animated sprite in its dance tint", 'w', 0f, -4.4f, 220, 60, 200 },
        { "button in its hover tint", 'u', -230f, 220f, 255, 199, 51 },
    };

    [DisplayFact]
    public void The_demo_scene_screenshot_shows_its_sprites_panel_button_and_animation()
    {
        string screenshot = Path.Combine(folder.Path, "demo.png");
        (int exitCode, string output) = DesktopProgram.Run(
            display.Name,
            ["--demo", "--screenshot", screenshot, "--frames", "45", "--data-dir", Path.Combine(folder.Path, "data")],
            TimeSpan.FromSeconds(90));

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        PngImage image = PngImage.Read(screenshot);
        // 9:16 is 0.5625; the range leaves room for a window size rounded to whole pixels.
        Assert.InRange(image.Width / (float)image.Height, 0.55f, 0.575f);
        Assert.True(DistinctColours(image) > 200, "the screenshot is nearly blank");
        var wrong = new List<string>();
        // The rows are walked here, not fed to a theory, so one run of the program serves all
        // points and the failure lists each wrong one. The casts below must follow the column
        // order of Points.
        foreach (object[] row in Points)
        {
            (string what, char space, float x, float y) = ((string)row[0], (char)row[1], (float)row[2], (float)row[3]);
            // The half-transparent rows are the mean of white and what lies behind: over the
            // stripe (230, 126, 34) that gives 242, 190, 144, and over the background (20, 32, 46)
            // it gives 137, 143, 150, rounded down.
            var expected = ((int)row[4], (int)row[5], (int)row[6]);
            (int px, int py) = space == 'w' ? World(image, x, y) : Interface(image, x, y);
            (byte r, byte g, byte b, _) = image[px, py];
            if (Math.Abs(r - expected.Item1) > Tolerance || Math.Abs(g - expected.Item2) > Tolerance || Math.Abs(b - expected.Item3) > Tolerance)
            {
                wrong.Add($"{what} at ({px}, {py}): ({r}, {g}, {b}), expected {expected}");
            }
        }
        Assert.True(wrong.Count == 0, string.Join('\n', wrong) + $"\nscreenshot: {screenshot}");
    }

    [DisplayFact]
    public void The_game_starts_in_a_window_and_bad_options_are_refused()
    {
        string screenshot = Path.Combine(folder.Path, "game.png");
        (int gameExit, string gameOutput) = DesktopProgram.Run(
            display.Name,
            ["--screenshot", screenshot, "--frames", "3", "--data-dir", Path.Combine(folder.Path, "data")],
            TimeSpan.FromSeconds(90));
        (int badExit, string badOutput) = DesktopProgram.Run(display.Name, ["--frames", "many"], TimeSpan.FromSeconds(30));

        Assert.True(gameExit == 0, $"exit code {gameExit}:\n{gameOutput}");
        Assert.True(File.Exists(screenshot));
        // Without a sound card the sound library's own error lines stay out of the console.
        Assert.DoesNotContain("ALSA lib", gameOutput, StringComparison.Ordinal);
        Assert.Equal(2, badExit);
        Assert.Contains("--frames", badOutput, StringComparison.Ordinal);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>World point to screenshot pixel: orthographic size 9.6, camera at the origin.</summary>
    private static (int X, int Y) World(PngImage image, float x, float y)
    {
        // The view is twice the orthographic size high, 19.2 units. In a 1080 x 1920 image a unit
        // is 100 pixels, so the red disc's point (-2.2, 3.1) lands near (320, 650); y is
        // subtracted because image rows count downwards.
        float pixelsPerUnit = image.Height / 19.2f;
        return ((int)((image.Width / 2f) + (x * pixelsPerUnit)), (int)((image.Height / 2f) - (y * pixelsPerUnit)));
    }

    /// <summary>Interface point (reference pixels from the bottom centre) to screenshot pixel.</summary>
    private static (int X, int Y) Interface(PngImage image, float x, float y)
    {
        // The smaller ratio keeps the whole 1080 x 1920 reference area inside the image. At 540 x
        // 960 the scale is 0.5, so the stripe's point (-520, 800) lands at (10, 560).
        float scale = MathF.Min(image.Width / 1080f, image.Height / 1920f);
        return ((int)((image.Width / 2f) + (x * scale)), (int)(image.Height - (y * scale)));
    }

    /// <summary>
    /// Looks at every second pixel in both directions, a quarter of the image, and ignores alpha;
    /// the count is therefore a lower bound, enough to tell a drawn scene from a blank one.
    /// </summary>
    internal static int DistinctColours(PngImage image)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < image.Height; y += 2)
        {
            for (int x = 0; x < image.Width; x += 2)
            {
                (byte r, byte g, byte b, _) = image[x, y];
                colours.Add((r, g, b));
            }
        }
        return colours.Count;
    }
}
