/*
 * Drives the desktop program through two launches that share one data folder, then checks what
 * each left there: numbered screenshots, the log and the saved user data. The second launch
 * depends on the first, since its starting level and difficulty come from the file the first one
 * saved, so the order of the two runs matters. Each launch ends by itself when its autoplay goal
 * is reached, or fails on the run timeout. A separate theory checks that wrong option values are
 * turned down.
 */
using quellin;

namespace Quellin.EndToEnd.Tests;

/// <summary>
/// Plays the real program in its window with the built-in player, twice over one data folder: a first launch that wins
/// level 1, and a second one that carries on from level 2 with the settings chosen in the first, up to the rate screen.
/// Every screen is pictured on the way.
/// </summary>
public sealed class PlaythroughTests : IClassFixture<XvfbDisplay>, IDisposable
{
    private const string GameSpeed = "2";
    private const int EasyDifficulty = 0;
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(150);

    private readonly XvfbDisplay display;
    private readonly TempFolder folder = new();

    public PlaythroughTests(XvfbDisplay display)
    {
        this.display = display;
    }

    /// <summary>
    /// Both launches get this same folder; with one each, the second would begin as a first launch
    /// again.
    /// </summary>
    private string DataFolder => Path.Combine(folder.Path, "data");

    [DisplayFact]
    public void A_first_launch_wins_level_one_and_the_next_launch_carries_on_at_level_two_with_the_saved_settings()
    {
        string firstShots = Path.Combine(folder.Path, "first");
        // The first ad comes after four levels; the demo option brings it at once, so that it is pictured too.
        (int firstExit, string firstOutput) = Play("wins=1", firstShots, "--ad-next");

        Assert.True(firstExit == 0, $"exit code {firstExit}:\n{firstOutput}");
        Assert.Equal(["01-splash", "02-settings", "03-title", "04-ad", "05-level-1", "06-level-1-play", "07-level-1-won", "08-title"], Pictures(firstShots));
        UserData afterFirst = SavedUser();
        // The saved index counts from zero: 1 after winning level 1 means level 2 is next, and
        // below, 3 after winning levels 2 and 3 means level 4.
        Assert.Equal((1, EasyDifficulty, false), (afterFirst.CurrentLevelIndex, afterFirst.CurrentDifficulty, afterFirst.IsFirstPlay));

        string secondShots = Path.Combine(folder.Path, "second");
        string log = Path.Combine(DataFolder, "log.txt");
        // The second launch appends to the same log, so its length is noted here and only the text
        // after it is searched. Otherwise a line from the first launch could satisfy the check.
        int firstLog = File.ReadAllText(log).Length;
        (int secondExit, string secondOutput) = Play("wins=2", secondShots);

        Assert.True(secondExit == 0, $"exit code {secondExit}:\n{secondOutput}");
        Assert.Contains($"Autoplay: Game screen at level 2, difficulty {EasyDifficulty}", File.ReadAllText(log)[firstLog..], StringComparison.Ordinal);
        // No settings picture is expected this time, because the saved data no longer says first
        // play. The goal of two wins counts from this launch, so it covers levels 2 and 3.
        Assert.Equal(
            ["01-splash", "02-title", "03-level-2", "04-level-2-play", "05-level-2-won", "06-title",
             "07-level-3", "08-level-3-play", "09-level-3-won", "10-rate", "11-title"],
            Pictures(secondShots));
        UserData afterSecond = SavedUser();
        Assert.Equal((3, EasyDifficulty, false), (afterSecond.CurrentLevelIndex, afterSecond.CurrentDifficulty, afterSecond.IsFirstPlay));
        Assert.Equal(["bat01", "bat02"], (afterSecond.ExtraEnemiesCompleted ?? []).Order());
        foreach (string picture in Directory.GetFiles(firstShots).Concat(Directory.GetFiles(secondShots)))
        {
            PngImage image = PngImage.Read(picture);
            // The range brackets a 9 to 16 portrait window: 540 by 960 gives 0.5625.
            Assert.InRange(image.Width / (float)image.Height, 0.55f, 0.575f);
            Assert.True(DemoScreenshotTests.DistinctColours(image) > 200, $"{picture} is nearly blank");
        }
    }

    /// <summary>
    /// A plain theory rather than a display one: each case expects the options to be refused with
    /// exit code 2, and no window is looked for.
    /// </summary>
    [Theory]
    [InlineData("--autoplay-until only goes with --autoplay.", "--autoplay-until", "wins=1")]
    [InlineData("--autoplay-until needs level=N or wins=N, not 'soon'.", "--autoplay", "--autoplay-until", "soon")]
    [InlineData("--game-speed needs a number from 0.25 to 4, not '9'.", "--game-speed", "9")]
    public void Bad_playthrough_options_are_refused(string message, params string[] args)
    {
        (int exitCode, string output) = DesktopProgram.Run(display.Name, args, TimeSpan.FromSeconds(30));

        Assert.Equal(2, exitCode);
        Assert.Contains(message, output, StringComparison.Ordinal);
    }

    public void Dispose() => folder.Dispose();

    private (int ExitCode, string Output) Play(string goal, string shots, params string[] more) => DesktopProgram.Run(
        display.Name,
        ["--autoplay", "--autoplay-until", goal, "--game-speed", GameSpeed, "--screenshot-dir", shots, "--data-dir", DataFolder, .. more],
        RunTimeout);

    /// <summary>
    /// Ordinal order puts the pictures in the order they were taken, because their names start with
    /// a two-digit number: 09 sorts before 10.
    /// </summary>
    private static string[] Pictures(string shots) =>
        Directory.GetFiles(shots, "*.png").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToArray()!;

    private UserData SavedUser()
    {
        string file = Path.Combine(DataFolder, "user-data");
        Assert.True(File.Exists(file), "the user data file was not written");
        UserData? user = null;
        // Starts as true so that a load which never calls back fails the assertion below instead
        // of handing back a null user.
        bool missing = true;
        DataIOController.Load<UserData>(file, (loaded, isMissing) => (user, missing) = (loaded, isMissing));
        Assert.False(missing);
        return user!;
    }
}
