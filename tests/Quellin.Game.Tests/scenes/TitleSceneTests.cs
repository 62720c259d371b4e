/*
 * Launches the whole game from a given saved record, waits until the title is shown, and checks
 * what the player sees there and where each control leads. The launch and run helpers come from
 * the fixture; the tests read the live title scene through its controller, or the current scene
 * after a tap or key. Nothing can be read before the wait has succeeded, because the title is set
 * up only as its scene loads.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Quellin.Content;
using Quellin.Engine;

namespace quellin.Tests;

public sealed class TitleSceneTests : MenuFixture
{
    /// <summary>
    /// The expected position is the remainder: level index 7 with 5 settings gives 2, and 4 with 3
    /// settings gives 1, so the backgrounds repeat along the level list.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 1)]
    [InlineData(0, 3, 0)]
    [InlineData(7, 5, 2)]
    [InlineData(9, 5, 4)]
    public void The_background_glides_to_the_level_index_modulo_the_settings_count(int levelIndex, int settingsCount, int position)
    {
        Launch(new UserData { IsFirstPlay = false, CurrentLevelIndex = levelIndex }, data => data["settingsCount"] = settingsCount);
        Assert.True(RunUntilShown(SceneType.Game));
        Camera camera = Host.MainCamera!;
        ParallaxController background = Controller<GameScene>(SceneType.Game).BackgroundController!;
        float step = CameraUtils.GetCameraPositionIncrements(camera, background.BaseMaxX, settingsCount - 1);

        // CameraMaxX is where the glide ends. The camera itself starts one step short of it, or at
        // 0 for position 0, where there is nothing left to glide.
        Assert.Equal(step * position, background.CameraMaxX, 4);
        Assert.Equal(step * Math.Max(position - 1, 0), camera.Transform.Position.X, 1);
        // One step at the base speed takes step / BaseSpeed seconds; the extra tenth lets the last
        // frame land on the end.
        Host.RunFor((step / background.BaseSpeed) + 0.1f);
        Assert.Equal(step * position, camera.Transform.Position.X, 4);
    }

    [Fact]
    public void Init_shows_the_title_graphic_and_loads_the_current_levels_background()
    {
        Launch(ReturningUser());
        Assert.True(RunUntilShown(SceneType.Game));

        Assert.True(Controller<GameScene>(SceneType.Game).Title!.ActiveSelf);
        string setting = Main.CurrentLevelData.setting;
        Assert.NotNull(Host.Find(BackgroundTemplates.BackgroundObjectName + "/" + setting + "-" + BackgroundTemplates.Layers[0]));
    }

    /// <summary>
    /// The label counts from 1, so index 6 reads Level 7. A saved difficulty outside 0 to 2 is
    /// taken as the nearest end: -1 reads Easy, 3 and int.MaxValue read Hard.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Level 1 (Easy)")]
    [InlineData(6, 2, "Level 7 (Hard)")]
    [InlineData(0, -1, "Level 1 (Easy)")]
    [InlineData(0, 3, "Level 1 (Hard)")]
    [InlineData(0, int.MaxValue, "Level 1 (Hard)")]
    public void The_title_says_which_level_play_starts_and_at_which_difficulty(int levelIndex, int difficulty, string words)
    {
        Launch(new UserData { IsFirstPlay = false, CurrentLevelIndex = levelIndex, CurrentDifficulty = difficulty });
        Assert.True(RunUntilShown(SceneType.Game));

        Assert.Equal(words, Controller<GameScene>(SceneType.Game).NextLevelText!.Text);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(30, 29)]
    [InlineData(int.MaxValue, 29)]
    public void A_saved_index_outside_the_list_shows_the_level_play_starts(int saved, int played)
    {
        // The valid index runs first and its view is kept as the expectation, since the second
        // launch replaces the running game that Seen reads.
        Launch(new UserData { IsFirstPlay = false, CurrentLevelIndex = played });
        Assert.True(RunUntilShown(SceneType.Game));
        (string?, float) expected = Seen();

        Launch(new UserData { IsFirstPlay = false, CurrentLevelIndex = saved });
        Assert.True(RunUntilShown(SceneType.Game));

        Assert.Equal(expected, Seen());
    }

    [Theory]
    [InlineData(TitleSceneContent.PlayButton, SceneType.Level)]
    [InlineData(TitleSceneContent.SettingsButton, SceneType.Settings)]
    [InlineData(TitleSceneContent.LevelsButton, SceneType.Map)]
    public void Each_button_leads_to_its_screen(string button, SceneType expected)
    {
        Launch(ReturningUser());
        Assert.True(RunUntilShown(SceneType.Game));

        Host.Tap(button);

        Assert.True(RunUntilShown(expected));
    }

    [Theory]
    [InlineData(Key.Enter, SceneType.Level)]
    [InlineData(Key.Escape, SceneType.Game)]
    [InlineData(Key.L, SceneType.Map)]
    public void Enter_presses_play_L_opens_the_map_and_escape_leaves_the_title_as_it_is(Key key, SceneType expected)
    {
        Launch(ReturningUser());
        Assert.True(RunUntilShown(SceneType.Game));

        Host.PressKey(key);
        // A fixed second, not a wait for the expected scene: for Escape that scene is already
        // shown, so a wait would succeed at once and prove nothing.
        Host.RunFor(1f);

        Assert.Equal(expected, Main.CurrentScene);
    }

    [Fact]
    public void Play_goes_straight_to_the_level_when_no_ad_is_due()
    {
        Launch(ReturningUser());
        Assert.True(RunUntilShown(SceneType.Game));
        // A lost level is reported first, and play must still open the level directly, with one
        // initialisation.
        Hub.TriggerLevelCompleted(false);

        Host.Tap(TitleSceneContent.PlayButton);

        Assert.True(RunUntilShown(SceneType.Level));
        Assert.Equal(1, LevelInits);
    }

    private (string?, float) Seen()
    {
        GameScene title = Controller<GameScene>(SceneType.Game);
        return (title.NextLevelText!.Text, title.BackgroundController!.CameraMaxX);
    }
}
