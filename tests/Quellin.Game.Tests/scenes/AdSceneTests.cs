/*
 * Takes the ad screen through its exits: a finished video, the close button, the Enter and Escape
 * keys, a house ad's close button and failed ads. Tests launch the game with a user record, go to
 * the screen, raise hub events or input, and then check where the game ends up. LevelInits shows
 * that the level was started just the expected number of times, and hub handler counts show
 * whether anything stayed attached.
 */
using Quellin.Content;
using Quellin.Engine;
using Quellin.Services;

namespace quellin.Tests;

public sealed class AdSceneTests : MenuFixture
{
    private const string HOUSE_AD = AdMobAdPlacement.INTERSTITIAL_AD_TEMPLATE + "-house-ad";
    private const int ROUNDS = 3;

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
        // Looks 0.1 s before and 0.1 s after a tenth of CloseButtonDelay: a delay of 20 would be
        // checked at 1.9 s and 2.1 s.
        Host.RunFor((controller.CloseButtonDelay / 10f) - 0.1f);
        Assert.False(controller.CloseButton!.ActiveSelf);
        Host.RunFor(0.2f);
        Assert.True(controller.CloseButton.ActiveSelf);

        Host.Tap(AdSceneContent.CloseButton);

        Assert.True(RunUntilShown(SceneType.Level));
        Assert.Equal(1, LevelInits);
    }

    [Theory]
    [InlineData(true, Key.Enter)]
    [InlineData(true, Key.Escape)]
    [InlineData(false, Key.Enter)]
    [InlineData(false, Key.Escape)]
    public void Enter_or_escape_close_the_ad_once_its_close_button_is_shown(bool isAdFree, Key key)
    {
        Launch(new UserData { IsFirstPlay = false, IsAdFree = isAdFree });
        GoTo(SceneType.Ad);
        Host.RunFor(1f);

        // At 1 s the button is not out yet, so the key must do nothing. The second press comes at
        // 4.5 s, when the button is expected to be there.
        Host.PressKey(key);
        Host.RunFor(0.5f);
        Assert.Equal(SceneType.Ad, Main.CurrentScene);

        Host.RunFor(3f);
        Host.PressKey(key);

        Assert.True(RunUntilShown(SceneType.Level));
        Assert.Equal(1, LevelInits);
    }

    [Fact]
    public void The_screens_own_close_button_stays_hidden_while_a_house_ad_covers_it()
    {
        Launch(ReturningUser());
        GoTo(SceneType.Ad);
        AdScene controller = Controller<AdScene>(SceneType.Ad);
        Assert.True(Host.RunUntil(() => controller.CloseButton!.ActiveSelf, 4f));
        Assert.NotNull(Host.Find(HOUSE_AD));

        UiGroup group = controller.CloseButton!.GetComponent<UiGroup>()!;
        // The button is active but hidden by its group's zero alpha, so ActiveSelf alone does not
        // tell whether the player can use it.
        Assert.Equal(0f, group.Alpha);
        Assert.False(controller.CloseButton.GetComponent<UiButton>()!.IsClickable);
    }

    [Fact]
    public void A_video_that_ends_as_the_player_closes_leads_to_one_level()
    {
        Launch(new UserData { IsFirstPlay = false, IsAdFree = true });
        GoTo(SceneType.Ad);
        AdScene controller = Controller<AdScene>(SceneType.Ad);

        // No frame runs between the two calls, so both ask to leave the same screen; the ten extra
        // frames give a second level time to show up.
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

        // The screen's handler must be gone by now; one still attached could take the game from
        // the title to the level.
        Hub.TriggerVideoAdCompleted(false);
        Host.StepFrames(10);

        Assert.Equal(SceneType.Game, Main.CurrentScene);
    }

    [Theory]
    [InlineData(AdFailureMode.None, "escape key")]
    [InlineData(AdFailureMode.None, "house ad close")]
    [InlineData(AdFailureMode.None, "video completed")]
    [InlineData(AdFailureMode.Load, "ad failed")]
    [InlineData(AdFailureMode.Show, "ad failed")]
    public void However_the_ad_screen_is_left_no_house_ad_and_no_hub_handler_stays_over_the_level(AdFailureMode failure, string way)
    {
        Launch(ReturningUser());
        MobileAds.Instance.FailureMode = failure;
        Assert.True(RunUntilShown(SceneType.Game));
        // Neither the title nor the stand-in level listens to the hub, so the level finds it as the title did.
        Dictionary<string, int> baseline = HubHandlers.ByEvent();
        // Makes the first play go through the ad screen; later rounds earn theirs by the completed
        // levels at the end of the loop.
        Main.IsAdAtNextPlay = true;

        for (int round = 0; round < ROUNDS; round++)
        {
            Host.Tap(TitleSceneContent.PlayButton);
            Assert.True(RunUntilShown(SceneType.Ad));
            Leave(way);
            Assert.True(RunUntilShown(SceneType.Level));
            Host.RunFor(1f);

            Dictionary<string, int> now = HubHandlers.ByEvent();
            // Lists only the events whose count moved, so a failure names them with both numbers.
            Assert.Empty(now.Where(e => e.Value != baseline[e.Key]).Select(e => $"{e.Key} {baseline[e.Key]} -> {e.Value}"));
            Assert.DoesNotContain(Host.Scenes.MainScene!.Roots, static root => root.Name.StartsWith("vostrel-", StringComparison.Ordinal));
            Assert.Equal(round + 1, LevelInits);

            // Completes enough levels for the next play to show an ad again; without them the next
            // round would wait in vain for the ad screen.
            for (int level = 0; level < Main.LEVELS_PER_AD; level++)
            {
                Hub.TriggerLevelCompleted(false);
            }
            GoTo(SceneType.Game);
        }
    }

    private void Leave(string way)
    {
        if (way == "ad failed")
        {
            // The ads controller sends the game on by itself.
            return;
        }
        Assert.True(Host.RunUntil(() => Host.Find(HOUSE_AD) != null, 2f));
        switch (way)
        {
            case "escape key":
                // Finding the ad is not enough: its close button may not be clickable yet, and
                // Escape is pressed only once it is.
                Assert.True(Host.RunUntil(() => Host.Find(HOUSE_AD + "/card/close")?.GetComponent<UiButton>() is { IsClickable: true }, 4f));
                Host.PressKey(Key.Escape);
                break;
            case "house ad close":
                Assert.True(Host.RunUntil(() => Host.Find(HOUSE_AD + "/card/close")?.GetComponent<UiButton>() is { IsClickable: true }, 4f));
                Host.Tap(HOUSE_AD + "/card/close");
                break;
            default:
                Hub.TriggerVideoAdCompleted(false);
                break;
        }
    }
}
