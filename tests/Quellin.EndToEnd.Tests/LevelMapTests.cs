/*
 * Prepares a data folder with a saved record, runs the program over it and then reads back the
 * record, the stars file and the screenshots. Play runs the built-in player until one win, while
 * LaunchedGame keeps a window open for mouse input. The map test uses both in turn: the stars won
 * in the first run must appear as gold pixels in the second. Level indexes in the record count
 * from 0, but the --level option counts from 1.
 */
using System.Diagnostics;
using System.Globalization;
using quellin;

namespace Quellin.EndToEnd.Tests;

/// <summary>
/// The level map in the real program: a record at level 6 plays level 2 again with the built-in player and keeps its
/// saved level, the map is opened, scrolled and a level chosen with a real mouse after a relaunch and shows the stars won, a
/// level not reached is refused, and a damaged or unreadable stars file costs the stars and nothing else.
/// </summary>
public sealed class LevelMapTests : IClassFixture<XvfbDisplay>, IDisposable
{
    private static readonly TimeSpan PlayTimeout = TimeSpan.FromSeconds(120);
    private static readonly TimeSpan ShotTimeout = TimeSpan.FromSeconds(40);

    private readonly XvfbDisplay display;
    private readonly TempFolder folder = new();

    public LevelMapTests(XvfbDisplay display)
    {
        this.display = display;
        // Made up front, because the tests write the record and the stars file here before the
        // program first runs.
        Directory.CreateDirectory(Data);
    }

    private string Data => folder.File("data");

    private string Shots => folder.File("shots");

    private string ProgressFile => Path.Combine(Data, ProgressStore.FILE_NAME);

    public void Dispose() => folder.Dispose();

    [XdoFact]
    public void Level_2_played_again_from_level_6_keeps_the_saved_level_and_its_stars_show_on_the_map_opened_by_a_click_after_a_relaunch()
    {
        SaveRecordAt(5);
        (int exitCode, string output) = Play(["--level", "2"]);
        Assert.True(exitCode == 0, output);
        Assert.Equal(5, SavedIndex());
        // The level argument counts from 0, so 1 asks for level 2, the one just played.
        int stars = ProgressStore.Load(Data, new LevelPosition(5, 0, 6, false, "", 0), 30).BestStars(0, 1);
        Assert.InRange(stars, 1, 3);

        using var game = new LaunchedGame(display.Name, Data, ["--screenshot-dir", Shots]);
        Assert.True(WaitFor("02-title.png"), "the title never came\n" + game.Output);
        (int x, int y, int width, int height) = game.Geometry;
        // Screen positions are written for a 1080 x 1920 layout and scaled to the window. In a
        // window of 540 x 960 the scale is 0.5, and the click lands 125 pixels left of the centre
        // and 295 below it.
        float scale = MathF.Min(width / 1080f, height / 1920f);
        Click(game, x + (width / 2) - (int)(250 * scale), y + (height / 2) + (int)(590 * scale));
        Assert.True(WaitFor("03-map.png"), "the click on Levels did not open the map\n" + game.Output);

        // Pixels in the picture count from the window's own corner, so x and y, needed for mouse
        // positions on the display, are left out here.
        PngImage map = PngImage.Read(Path.Combine(Shots, "03-map.png"));
        // The tiles of levels 1 to 3 stand in the first row; each star slot sits under its tile's portrait.
        Assert.Equal(stars, Enumerable.Range(0, 3).Count(s => IsGold(map, (width / 2) + (int)((-72 + (72 * s)) * scale), (int)(617 * scale))));
        // Level 3's tile is centred 320 to the right of the middle; taking off 72 gives its first
        // star slot, which would be gold with even one star.
        Assert.False(IsGold(map, (width / 2) + (int)((320 - 72) * scale), (int)(617 * scale)), "level 3 shows stars it never earned");

        // Two notches of the wheel move the rows up by two thirds of a row: level 4 comes where level 1 stood.
        int tileX = x + (width / 2) - (int)(320 * scale);
        // The wheel and the click share this point, so the same place that held level 1 before
        // scrolling must start level 4 after it.
        int tileY = y + (int)(510 * scale);
        game.Send("mousemove", tileX.ToString(CultureInfo.InvariantCulture), tileY.ToString(CultureInfo.InvariantCulture), "sleep", "0.2", "click", "--repeat", "2", "--delay", "100", "5", "sleep", "0.3");
        Click(game, tileX, tileY);
        Assert.True(WaitFor("04-level-4.png"), "the wheel and the click on level 4 did not play it\n" + game.Output);
        Assert.Equal(0, game.Quit());
        Assert.Equal(5, SavedIndex());
    }

    /// <summary>
    /// A saved index of -1 means that no record is written, and the player then stands at level 1.
    /// The rows cover both refusals: a level beyond the one reached, and a value that is not a
    /// whole number from 1 up.
    /// </summary>
    [DisplayTheory]
    [InlineData(5, "12", "Level 12 is not reached yet: the player stands at level 6.")]
    [InlineData(-1, "2", "Level 2 is not reached yet: the player stands at level 1.")]
    [InlineData(-1, "zero", "--level needs a whole number of 1 or more, not 'zero'.")]
    [InlineData(5, "0", "--level needs a whole number of 1 or more, not '0'.")]
    public void A_level_not_reached_or_not_a_level_is_refused_with_one_line(int savedIndex, string level, string expected)
    {
        if (savedIndex >= 0)
        {
            SaveRecordAt(savedIndex);
        }

        (int exitCode, string output) = DesktopProgram.Run(display.Name, ["--data-dir", Data, "--level", level], ShotTimeout);

        Assert.Equal(2, exitCode);
        Assert.Equal(expected, output.Trim());
    }

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_stars_file_is_kept_aside_and_an_unreadable_one_never_written_over(bool isUnreadable)
    {
        SaveRecordAt(3);
        if (isUnreadable)
        {
            using Process fifo = Process.Start("mkfifo", ProgressFile)!;
            // The pipe must exist before the game starts. A named pipe has a path like a file, but
            // opening it to read normally blocks until something writes to it.
            fifo.WaitForExit();
        }
        else
        {
            File.WriteAllText(ProgressFile, "{ not the stars");
        }

        (int exitCode, string output) = Play(["--level", "1"]);

        Assert.True(exitCode == 0, output);
        // Winning level 1 must not pull the record back from index 3, whatever state the stars
        // file is in.
        Assert.Equal(3, SavedIndex());
        string[] damaged = Directory.GetFiles(Data, ProgressStore.FILE_NAME + DamagedCopy.SUFFIX + "*");
        if (isUnreadable)
        {
            Assert.Empty(damaged);
            using Process isPipe = Process.Start("test", ["-p", ProgressFile])!;
            // The test command exits with 0 only while the path is still a named pipe; an ordinary
            // file put in its place would give 1.
            isPipe.WaitForExit();
            Assert.True(isPipe.ExitCode == 0, "the pipe in place of the stars file was written over");
        }
        else
        {
            Assert.Equal("{ not the stars", File.ReadAllText(Assert.Single(damaged)));
            // The win after the damage must be saved in a new stars file, beside the copy that
            // keeps the damaged text.
            Assert.InRange(ProgressStore.Load(Data, new LevelPosition(3, 0, 4, false, "", 0), 30).BestStars(0, 0), 1, 3);
        }
    }

    private (int ExitCode, string Output) Play(string[] options) => DesktopProgram.Run(
        display.Name, ["--data-dir", Data, "--autoplay", "--autoplay-until", "wins=1", "--game-speed", "2", .. options], PlayTimeout);

    /// <summary>
    /// The path is joined by plain concatenation, and SavedIndex builds it the same way; change
    /// both together.
    /// </summary>
    private void SaveRecordAt(int index) =>
        DataIOController.Save(Data + Main.DATA_FILE_NAME, new UserData { IsFirstPlay = false, IsIncludeInstructions = false, CurrentLevelIndex = index });

    private int SavedIndex()
    {
        // Stays -1 unless Load calls back with a record, so a missing record cannot pass for a
        // saved level. The value is returned straight after Load, so the callback has to run
        // before Load returns.
        int index = -1;
        DataIOController.Load<UserData>(Data + Main.DATA_FILE_NAME, (user, _) => index = user.CurrentLevelIndex);
        return index;
    }

    /// <summary>
    /// The pointer rests 0.2 seconds before the press and the button is held for 0.08, so that
    /// moving, pressing and releasing do not reach the game all at once.
    /// </summary>
    private void Click(LaunchedGame game, int x, int y) => game.Send(
        "mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "sleep", "0.2", "mousedown", "1", "sleep", "0.08", "mouseup", "1");

    /// <summary>
    /// Searches a square of 9 x 9 pixels and needs just one match, which allows for rounding in the
    /// scaled position. A colour of 255, 200, 40 counts as gold; white fails on its blue of 255.
    /// </summary>
    private static bool IsGold(PngImage image, int x, int y)
    {
        for (int dx = -4; dx <= 4; dx++)
        {
            for (int dy = -4; dy <= 4; dy++)
            {
                (byte r, byte g, byte b, _) = image[x + dx, y + dy];
                if (r > 220 && g > 160 && b < 120)
                {
                    return true;
                }
            }
        }
        return false;
    }

    private bool WaitFor(string shot)
    {
        string path = Path.Combine(Shots, shot);
        var clock = Stopwatch.StartNew();
        while (!File.Exists(path))
        {
            if (clock.Elapsed > ShotTimeout)
            {
                return false;
            }
            Thread.Sleep(50);
        }
        // The file can appear before its last bytes are written, so the picture gets a moment to
        // be finished before a caller reads it.
        Thread.Sleep(200);
        return true;
    }
}
