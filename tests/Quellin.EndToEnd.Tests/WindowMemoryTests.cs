/*
 * Launches the real program several times over one data folder and compares the window's geometry,
 * as read from outside, between launches. The first launch must have ended before the second
 * starts, since what is remembered passes only through the files in that folder. Geometry is
 * waited for rather than read once, because the window reaches its new place some time after it is
 * asked to. Two tests write the settings file themselves, to start from a window that does not fit
 * or from damaged text.
 */
using quellin;

namespace Quellin.EndToEnd.Tests;

/// <summary>The window's size, position and fullscreen outlive the program, and a saved window that no longer fits is fitted back.</summary>
public sealed class WindowMemoryTests : IClassFixture<XvfbDisplay>, IDisposable
{
    // The test display is 1280 x 1024.
    private const int ScreenWidth = 1280;
    private const int ScreenHeight = 1024;

    private readonly XvfbDisplay display;
    private readonly TempFolder folder = new();

    public WindowMemoryTests(XvfbDisplay display)
    {
        this.display = display;
    }

    [XdoFact]
    public void A_resized_and_moved_window_opens_the_same_at_the_next_launch()
    {
        // The block ends the first game before the second one opens the same folder.
        using (var first = new LaunchedGame(display.Name, folder.Path))
        {
            first.Send("windowsize", first.Window, "800", "700", "windowmove", first.Window, "100", "80");
            // Waiting here makes sure that the new geometry has taken effect before the game quits
            // and it is saved.
            Assert.True(first.WaitForGeometry(static g => g == (100, 80, 800, 700)), $"{first.Geometry}");
            Assert.Equal(0, first.Quit());
        }

        using var second = new LaunchedGame(display.Name, folder.Path);
        Assert.True(second.WaitForGeometry(static g => g == (100, 80, 800, 700)), $"opened at {second.Geometry}");
        Assert.Equal(0, second.Quit());
    }

    [XdoFact]
    public void Closing_the_window_saves_its_place_and_the_progress_and_ends_with_code_0()
    {
        string userData = Path.Combine(folder.Path, "user-data");
        DataIOController.Save(userData, new UserData { CurrentLevelIndex = 3, IsFirstPlay = false });
        // Taken before the launch, so that a later write time can only come from the game.
        DateTime saved = File.GetLastWriteTimeUtc(userData);
        using (var first = new LaunchedGame(display.Name, folder.Path))
        {
            first.Send("windowsize", first.Window, "640", "720", "windowmove", first.Window, "50", "40");
            Assert.True(first.WaitForGeometry(static g => g == (50, 40, 640, 720)), $"{first.Geometry}");
            Assert.Equal(0, first.Close());
        }

        Assert.True(File.GetLastWriteTimeUtc(userData) > saved, "the progress was not saved at the close");
        UserData? user = null;
        DataIOController.Load<UserData>(userData, (loaded, _) => user = loaded);
        // The level must still be 3: a save at the close that wrote a default player would pass
        // the time check but fail here.
        Assert.Equal(3, user!.CurrentLevelIndex);
        using var second = new LaunchedGame(display.Name, folder.Path);
        Assert.True(second.WaitForGeometry(static g => g == (50, 40, 640, 720)), $"opened at {second.Geometry}");
        Assert.Equal(0, second.Close());
    }

    [XdoFact]
    public void Fullscreen_is_remembered_and_leaving_it_gives_back_the_window()
    {
        (int, int, int, int) windowed;
        using (var first = new LaunchedGame(display.Name, folder.Path))
        {
            // Noted before F11, as the place that leaving fullscreen must give back, even in the
            // second launch.
            windowed = first.Geometry;
            first.TapKey("F11");
            Assert.True(first.WaitForGeometry(static g => g == (0, 0, ScreenWidth, ScreenHeight)), $"{first.Geometry}");
            Assert.Equal(0, first.Quit());
        }

        using var second = new LaunchedGame(display.Name, folder.Path);
        Assert.True(second.WaitForGeometry(static g => g == (0, 0, ScreenWidth, ScreenHeight)), $"opened at {second.Geometry}");
        second.TapKey("F11");
        Assert.True(second.WaitForGeometry(g => g == windowed), $"{second.Geometry}, windowed was {windowed}");
        Assert.Equal(0, second.Quit());
    }

    [XdoFact]
    public void A_saved_window_larger_than_the_screen_and_off_it_is_fitted_back()
    {
        // Wrong in each direction: wider and higher than 1280 x 1024, beyond the right edge and
        // above the top.
        File.WriteAllText(Path.Combine(folder.Path, "settings.json"), """{ "windowWidth": 2400, "windowHeight": 3000, "windowX": 5000, "windowY": -300 }""");

        using var game = new LaunchedGame(display.Name, folder.Path);

        // The whole window must lie on the screen, yet stay over 800 high, so that shrinking it to
        // something tiny does not pass. For example, 700 x 900 at (100, 50) ends at 800 and 950
        // and is accepted.
        Assert.True(
            game.WaitForGeometry(static g => g.X >= 0 && g.Y >= 0 && g.X + g.Width <= ScreenWidth && g.Y + g.Height <= ScreenHeight && g.Height > 800),
            $"opened at {game.Geometry}");
        Assert.Equal(0, game.Quit());
    }

    [XdoFact]
    public void A_damaged_settings_file_is_reported_once_kept_aside_and_the_game_opens()
    {
        // Cut off after a key, so it is not valid JSON although its first property is complete.
        const string Damaged = """{ "reducedMotion": true, "windowWidth": """;
        File.WriteAllText(Path.Combine(folder.Path, "settings.json"), Damaged);

        using (var game = new LaunchedGame(display.Name, folder.Path))
        {
            // Any width will do, as this only shows that a window opened in spite of the damage.
            Assert.True(game.WaitForGeometry(static g => g.Width > 0), $"opened at {game.Geometry}");
            Assert.Equal(0, game.Quit());
        }

        string[] reports = [.. File.ReadLines(Path.Combine(folder.Path, "log.txt")).Where(static line => line.Contains("settings file", StringComparison.Ordinal))];
        // Exactly one line of the log may mention the settings file; a second report fails the
        // test as much as none.
        Assert.Single(reports);
        string kept = Assert.Single(Directory.GetFiles(folder.Path, "settings.json" + DamagedCopy.SUFFIX + "*"));
        // The copy set aside must hold the damaged text unchanged, so that the player's settings
        // can still be recovered by hand.
        Assert.Equal(Damaged, File.ReadAllText(kept));
        // Loaded after the game has quit, when the window's size should have been written again.
        Assert.True(SettingsFile.Load(folder.Path).Settings.WindowWidth > 0, "the window was not kept in a fresh settings.json");
    }

    public void Dispose() => folder.Dispose();
}
