using Quellin.Content;
using Quellin.Engine;

namespace quellin.Tests;

public sealed class AdSceneTests : MenuFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_completed_video_leads_to_the_level_whether_skipped_or_not(bool isSkipped)
    {
        Launch(ReturningUser());
        GoTo(SceneType.Ad);

        Hub.TriggerVideoAdCompleted(isSkipped);

        Assert.True(RunUntilShown(SceneType.Level));
        Assert.Equal(1, LevelInits);
    }

    [Fact]
    public void The_close_button_appears_after_a_moment_and_leads_to_the_level()
    {
        // With ads removed no video covers the screen, so the close button is all the player has.
        Launch(new UserData { IsFirstPlay = false, IsAdFree = true });
        GoTo(SceneType.Ad);
        AdScene controller = Controller<AdScene>(SceneType.Ad);
        Host.RunFor((controller.CloseButtonDelay / 10f) - 0.1f);
        Assert.False(controller.CloseButton!.ActiveSelf);
        Host.RunFor(0.2f);
        Assert.True(controller.CloseButton.ActiveSelf);

        Host.Tap(AdSceneContent.CLOSE_BUTTON);

        Assert.True(RunUntilShown(SceneType.Level));
        Assert.Equal(1, LevelInits);
    }

    [Fact]
    public void A_video_that_ends_as_the_player_closes_leads_to_one_level()
    {
        Launch(new UserData { IsFirstPlay = false, IsAdFree = true });
        GoTo(SceneType.Ad);
        AdScene controller = Controller<AdScene>(SceneType.Ad);

        Hub.TriggerVideoAdCompleted(false);
        controller.OnCloseButtonClicked();

        Assert.True(RunUntilShown(SceneType.Level));
        Host.StepFrames(10);
        Assert.Equal(1, LevelInits);
    }

    [Fact]
    public void The_screen_stops_listening_for_videos_once_it_is_gone()
    {
        Launch(ReturningUser());
        GoTo(SceneType.Ad);
        GoTo(SceneType.Game);

        Hub.TriggerVideoAdCompleted(false);
        Host.StepFrames(10);

        Assert.Equal(SceneType.Game, Main.CurrentScene);
    }
}
