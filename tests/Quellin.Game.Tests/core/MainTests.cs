/*
 * Checks how the main scene starts, changes screens, counts finished levels and saves the user
 * record. Requests and game events go in through Hub, the host is stepped to let time pass, and
 * the results are read from Inits (the order in which screens were initialised),
 * Host.Scenes.Loaded, Lines and Main. No user record exists on disk unless a test passes one to
 * Start, so the mere existence of UserDataFile proves that a save took place. Start must come
 * first, except where start-up is meant to fail and Boot is used.
 */
using System.Text.Json.Nodes;
using Quellin.Engine;

namespace quellin.Tests;

public sealed class MainTests : MainFixture
{
    [Fact]
    public void Start_up_loads_the_splash_screen_without_unloading_anything()
    {
        Start();

        Assert.Equal(["Splash"], Inits);
        // Main stays loaded for good, with one screen beside it; the other tests of Loaded expect
        // the same pair.
        Assert.Equal(["Main", "Splash"], Host.Scenes.Loaded.Select(static scene => scene.Name));
        Assert.Equal(SceneType.Splash, Main.CurrentScene);
        Assert.Contains("dataUrl = " + UserDataFile, Lines);
        // At start-up there is no earlier screen, so an attempt to unload one would show up as
        // this log line.
        Assert.DoesNotContain(Lines, static line => line.Contains("cannot be unloaded", StringComparison.Ordinal));
    }

    /// <summary>
    /// The ad scene comes when the number of finished levels is a multiple of four other than zero:
    /// 4 and 8 bring it, 0, 3 and 5 do not. IsAdAtNextPlay brings it even at 0, and IsAdFree
    /// overrules both.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, SceneType.Level)]
    [InlineData(1, false, false, SceneType.Level)]
    [InlineData(3, false, false, SceneType.Level)]
    [InlineData(4, false, false, SceneType.Ad)]
    [InlineData(5, false, false, SceneType.Level)]
    [InlineData(8, false, false, SceneType.Ad)]
    [InlineData(4, true, false, SceneType.Level)]
    [InlineData(0, false, true, SceneType.Ad)]
    [InlineData(0, true, true, SceneType.Level)]
    public void Play_from_the_title_goes_through_the_ad_scene_every_fourth_finished_level_unless_ads_are_removed(
        int levelsFinished, bool isAdFree, bool isAdAtNextPlay, SceneType expected)
    {
        Start(saved: new UserData { IsAdFree = isAdFree });
        for (int i = 0; i < levelsFinished; i++)
        {
            // Alternates wins and losses, starting with a win, because lost levels count towards
            // the ad as well. Four finished levels here are two wins and two losses.
            Hub.TriggerLevelCompleted(i % 2 == 0);
        }
        // Assigned after the levels have finished, so the false in the rows for 4 and 8 shows that
        // the count alone is enough to bring the ad.
        Main.IsAdAtNextPlay = isAdAtNextPlay;
        GoTo(SceneType.Game);

        GoTo(SceneType.Level);

        Assert.Equal(expected, Main.CurrentScene);
        Assert.Equal(["Main", expected.ToString()], Host.Scenes.Loaded.Select(static scene => scene.Name));
    }

    [Fact]
    public void The_ad_demo_brings_the_ad_once()
    {
        Start();
        Main.IsAdAtNextPlay = true;
        GoTo(SceneType.Game);
        GoTo(SceneType.Level);
        GoTo(SceneType.Game);

        GoTo(SceneType.Level);

        // The flag is used up by the first play: the second request for Level reaches Level
        // directly.
        Assert.Equal(["Splash", "Game", "Ad", "Game", "Level"], Inits);
    }

    [Fact]
    public void A_request_during_a_change_is_dropped_with_a_log_line_and_one_after_it_still_reloads()
    {
        Start();
        GoTo(SceneType.Game);

        Hub.TriggerChangeScene(SceneType.Level, false);
        // Sent before the host takes another step, so the first change is still under way. The
        // request is dropped and not queued, which the single Level entry in Inits confirms after
        // enough time for a second load.
        Hub.TriggerChangeScene(SceneType.Level, false);
        Host.RunFor(0.5f);

        Assert.Equal(["Splash", "Game", "Level"], Inits);
        Assert.Equal(["Main", "Level"], Host.Scenes.Loaded.Select(static scene => scene.Name));
        Assert.Contains("The request for Level is ignored: the change to Level is still under way.", Lines);
        // Being in Level already is no reason to ignore a request; only an unfinished change is.
        GoTo(SceneType.Level);
        Assert.Equal(["Splash", "Game", "Level", "Level"], Inits);
    }

    [Fact]
    public void A_level_requested_from_the_level_is_reloaded_as_a_new_object_and_initialised_again()
    {
        Start();
        GoTo(SceneType.Level);
        // Kept from before the reload, so that the old object can be compared with the new one and
        // shown to be dead.
        SceneObject first = Host.Find("LevelScene")!;

        GoTo(SceneType.Level);

        Assert.Equal(["Splash", "Level", "Level"], Inits);
        Assert.NotSame(first, Host.Find("LevelScene"));
        Assert.False(first.IsAlive());
    }

    [Fact]
    public void A_faded_change_waits_for_the_overlay_before_it_unloads()
    {
        Start();
        Host.Find("SplashScene")!.AddComponent<FadeToBlack>();
        var destroyFlags = new List<bool>();
        Hub.OnFadeToBlackStart += destroyFlags.Add;

        Hub.TriggerChangeScene(SceneType.Game, true);
        // Stops while the fade is still running. Splash must be loaded at this point, or the
        // player would see the screen vanish before it is covered.
        Host.RunFor(0.8f);
        Assert.NotNull(Host.Scenes.GetLoaded("Splash"));

        Assert.True(Host.RunUntil(() => Inits.Count == 2, 1f));
        Assert.Equal(["Main", "Game"], Host.Scenes.Loaded.Select(static scene => scene.Name));
        Assert.Equal([false], destroyFlags);
        // A completion event that arrives when no change is waiting must have no effect: Inits
        // still holds two entries afterwards.
        Hub.TriggerFadeToBlackCompleted();
        Host.RunFor(0.5f);
        Assert.Equal(["Splash", "Game"], Inits);
    }

    [Fact]
    public void A_faded_change_with_no_overlay_loaded_goes_on_unfaded_with_one_warning_and_holds_no_later_change()
    {
        Start();

        Hub.TriggerChangeScene(SceneType.Game, true);
        Assert.True(Host.RunUntil(() => Inits.Count == 2, 1f));
        GoTo(SceneType.Settings);

        Assert.Equal(["Splash", "Game", "Settings"], Inits);
        // Any line that mentions a fade, in upper or lower case, counts here, so a warning
        // repeated by the later change to Settings would fail the test.
        Assert.Single(Lines, static line => line.Contains("fade", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(Lines, static line => line.Contains("is ignored", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(SceneType.Game, true)]
    [InlineData(SceneType.Settings, true)]
    [InlineData(SceneType.Level, false)]
    public void A_scene_change_puts_the_camera_back_where_it_started_except_for_the_level(SceneType target, bool isReset)
    {
        Start();
        Transform camera = Host.MainCamera!.Transform;
        // Vector3 is a struct, so this copy keeps the starting position when the camera is moved
        // below.
        System.Numerics.Vector3 start = camera.Position;
        var moved = start + new System.Numerics.Vector3(0.3f, -0.2f, 0f);
        camera.Position = moved;

        GoTo(target);

        // The comparison is exact, so the reset has to restore the stored position itself and not
        // come merely close to it.
        Assert.Equal(isReset ? start : moved, camera.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finished_level_counts_but_only_a_win_advances_and_saves(bool isUserWin)
    {
        Start();
        int level = Main.CurrentLevel;

        Hub.TriggerLevelCompleted(isUserWin);

        Assert.Equal(level + (isUserWin ? 1 : 0), Main.CurrentLevel);
        // One win from the first level only moves to the next level; it does not begin a new pass
        // through the levels.
        Assert.Equal(0, Main.Iteration);
        Assert.Equal(isUserWin, File.Exists(UserDataFile));
    }

    /// <summary>
    /// An unrated game asks when the zero-based level index is divisible by three, so index 0 is
    /// level 1 and index 3 is level 4. Once the game is rated, the same indexes lead to the title.
    /// </summary>
    [Theory]
    [InlineData(false, 0, SceneType.Rate)]
    [InlineData(false, 1, SceneType.Game)]
    [InlineData(false, 2, SceneType.Game)]
    [InlineData(false, 3, SceneType.Rate)]
    [InlineData(true, 0, SceneType.Game)]
    [InlineData(true, 3, SceneType.Game)]
    public void After_a_level_an_unrated_game_asks_for_a_rating_at_levels_1_4_7(bool isRated, int levelIndex, SceneType expected)
    {
        Start(saved: new UserData { IsGameRated = isRated, CurrentLevelIndex = levelIndex });

        Assert.Equal(expected, Main.PostLevelScene);
    }

    [Theory]
    [InlineData(RuntimePlatform.Desktop, "https://g2")]
    [InlineData(RuntimePlatform.Android, "https://g2")]
    [InlineData(RuntimePlatform.iOS, "https://a")]
    public void The_rate_link_is_the_last_entry_of_the_platform_store(RuntimePlatform platform, string expected)
    {
        // Two google entries are given so that the last one has to win, and the "other" entry sits
        // among them to show that it is passed over. Desktop takes the google link, as Android
        // does.
        Start(platform, changeGameData: static root => root["links"]!["rateApp"] = new JsonArray(
            Link("google", "https://g1"), Link("apple", "https://a"), Link("other", "https://o"), Link("google", "https://g2")));

        Assert.Equal(expected, Main.RateAppLink);
    }

    /// <summary>
    /// The flag tells whether the setter raises OnAudioTypeToggled. Each name is turned into an
    /// assignment by Set.
    /// </summary>
    public static TheoryData<string, bool> Setters => new()
    {
        { "IsMusicOn", true },
        { "IsFxOn", true },
        { "Difficulty", false },
        { "IsFirstPlay", false },
        { "IsIncludeInstructions", false },
        { "IsGameRated", false },
        { "IsWonMiniGame", false },
        { "ExtraEnemiesCompleted", false },
    };

    [Theory]
    [MemberData(nameof(Setters))]
    public void Every_persisted_setter_saves_and_the_two_audio_setters_raise_first(string property, bool raises)
    {
        Start();
        var raised = new List<string>();
        // Looks for the file at the moment of the event, which records whether the save had
        // already happened. The expected ending "False saved:False" means switched off and not yet
        // written.
        Hub.OnAudioTypeToggled += (type, isOn) => raised.Add($"{type} {isOn} saved:{File.Exists(UserDataFile)}");

        Set(property);

        Assert.True(File.Exists(UserDataFile));
        Assert.Equal(raises ? 1 : 0, raised.Count);
        // Passes on an empty list, so the setters that raise nothing are covered by the count
        // above.
        Assert.All(raised, static line => Assert.EndsWith("False saved:False", line, StringComparison.Ordinal));
    }

    [Fact]
    public void Pause_and_first_title_flags_never_save_and_a_scene_change_clears_the_pause()
    {
        Start();
        Main.IsPaused = true;
        Main.IsFirstGameSceneChange = false;

        Assert.False(File.Exists(UserDataFile));
        GoTo(SceneType.Game);
        Assert.False(Main.IsPaused);
    }

    [Fact]
    public void Losing_focus_is_told_to_the_game()
    {
        Start();
        int lost = 0;
        Hub.OnFocusLost += () => lost++;

        Host.SetFocus(false);
        Host.Step();
        Host.SetFocus(true);
        Host.Step();

        // Regaining focus must not raise the event, so the count stays at one after both changes.
        Assert.Equal(1, lost);
    }

    [Fact]
    public void An_unplayable_game_data_file_stops_start_up_with_a_message_naming_the_file()
    {
        // Boot is used because Start would wait for the splash screen, which must not appear here.
        // A settingsCount of 0 is refused when the data file is read.
        Boot(changeGameData: static root => root["settingsCount"] = 0);
        Host.StepFrames(5);

        Assert.Contains("game.json", Main.StartupError, StringComparison.Ordinal);
        Assert.Contains(Main.StartupError, Lines);
        Assert.Empty(Inits);
    }

    private static JsonObject Link(string store, string url) => new() { ["store"] = store, ["url"] = url };

    /// <summary>
    /// Assigns the named property on Main. A name added to Setters needs a case of its own, since
    /// an unknown one ends in the default branch and would test ExtraEnemiesCompleted instead.
    /// </summary>
    private static void Set(string property)
    {
        switch (property)
        {
            case "IsMusicOn":
                Main.IsMusicOn = false;
                break;
            case "IsFxOn":
                Main.IsFxOn = false;
                break;
            case "Difficulty":
                Main.Difficulty = 0;
                break;
            case "IsFirstPlay":
                Main.IsFirstPlay = false;
                break;
            case "IsIncludeInstructions":
                Main.IsIncludeInstructions = false;
                break;
            case "IsGameRated":
                Main.IsGameRated = true;
                break;
            case "IsWonMiniGame":
                Main.IsWonMiniGame = true;
                break;
            default:
                Main.ExtraEnemiesCompleted = ["bat"];
                break;
        }
    }
}
