/*
 * Checks the rating screen: which store page its button opens, that pressing it marks the game
 * rated in memory and in the user data file, and how the screen is left. Each test launches the
 * game for a returning user and goes to the screen by request.
 */
using System.Text.Json.Nodes;
using Quellin.Content;
using Quellin.Engine;

namespace quellin.Tests;

public sealed class RateSceneTests : MenuFixture
{
    [Theory]
    [InlineData(RuntimePlatform.Desktop, "https://play.google.com/store/apps/details?id=example.quellin")]
    [InlineData(RuntimePlatform.iOS, "https://apps.apple.com/app/id0000000000")]
    public void The_rate_button_opens_the_store_page_and_marks_the_game_rated_but_stays(RuntimePlatform platform, string storePage)
    {
        Launch(ReturningUser(), platform: platform);
        GoTo(SceneType.Rate);

        Host.Tap(RateSceneContent.RateButton);
        // Ten frames would let a scene change begin, so the checks below show that the screen
        // stays.
        Host.StepFrames(10);

        Assert.Equal([new Uri(storePage)], Host.OpenedUrls!.Opened);
        Assert.True(Main.IsGameRated);
        Assert.True(SavedUser.IsGameRated);
        Assert.Equal(SceneType.Rate, Main.CurrentScene);
        Assert.NotNull(Host.Scenes.GetLoaded(nameof(SceneType.Rate)));
    }

    [Fact]
    public void Pressing_Rate_marks_the_game_rated_even_when_the_store_page_does_not_open()
    {
        // Both stores get an empty address in a changed copy of the game data, so there is no page
        // to open whichever store is chosen.
        Launch(ReturningUser(), data => data["links"]!["rateApp"] = new JsonArray(
            new JsonObject { ["store"] = "apple", ["url"] = "" }, new JsonObject { ["store"] = "google", ["url"] = "" }));
        GoTo(SceneType.Rate);

        Host.Tap(RateSceneContent.RateButton);
        Host.StepFrames(10);

        Assert.Empty(Host.OpenedUrls!.Opened);
        Assert.True(Main.IsGameRated);
        Assert.True(SavedUser.IsGameRated);
        // Once the game is rated, the screen after a level is the title.
        Assert.Equal(SceneType.Game, Main.PostLevelScene);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Close_and_Escape_return_to_the_title(bool byKey)
    {
        Launch(ReturningUser());
        GoTo(SceneType.Rate);

        if (byKey)
        {
            Host.PressKey(Key.Escape);
        }
        else
        {
            Host.Tap(RateSceneContent.CloseButton);
        }

        Assert.True(RunUntilShown(SceneType.Game));
    }
}
