/*
 * Checks which screen follows the splash, how long that takes, and that the picture is black at
 * the change.
 */
using Quellin.Engine;

namespace quellin.Tests;

public sealed class SplashSceneTests : MenuFixture
{
    [Fact]
    public void The_first_launch_goes_to_the_settings_after_the_countdown_and_the_fade_and_the_next_launch_to_the_title()
    {
        Launch();
        Assert.True(RunUntilShown(SceneType.Splash));
        Host.RunFor(SplashScene.SPLASH_SCENE_DURATION + 0.8f);
        // At 0.8 seconds past the countdown the fade still holds the splash; the settings must
        // follow within another 0.5.
        Assert.Equal(SceneType.Splash, Main.CurrentScene);
        Assert.True(Main.IsFirstPlay);

        Assert.True(RunUntilShown(SceneType.Settings, 0.5f));
        Assert.False(Main.IsFirstPlay);
        Assert.False(SavedUser.IsFirstPlay);

        // No user is passed, so this launch reads the record that the first one saved in the same
        // data folder.
        Launch();
        Assert.True(RunUntilShown(SceneType.Game, SplashScene.SPLASH_SCENE_DURATION + 1.5f));
    }

    [Fact]
    public void The_splash_is_fully_black_when_it_asks_for_the_next_screen()
    {
        Launch(ReturningUser());

        Assert.True(Host.RunUntil(() => Main.CurrentScene == SceneType.Game, 5f));

        // The splash can still be found here because Main names the next screen before the old one
        // is unloaded.
        UiGroup overlay = Host.Find("SplashScene")!.GetComponentInChildren<UiGroup>()!;
        Assert.Equal(1f, overlay.Alpha);
    }
}
