/*
 * Lets the built-in player play whole games in a headless host and judges it by what PlayedGame
 * records: the screens shown, the hub's events and the saved user data. Each test starts from an
 * empty data folder or a saved returning player, steps frames until a level has ended or the time
 * is up, and then reads those records.
 */
using quellin;

namespace Quellin.Autoplay.Tests;

/// <summary>The built-in player plays the real game through the pointer alone, and wins.</summary>
public sealed class AutoPlayerTests
{
    /// <summary>
    /// Counted on the host's clock, so this is game time, not the time the test takes.
    /// </summary>
    private const float LevelTimeout = 240f;

    [Fact]
    public void A_first_launch_goes_through_the_settings_and_title_and_wins_the_first_level()
    {
        using var game = new PlayedGame();

        // Waits beyond the win until the game screen is back, because the screen list checked
        // below ends with it.
        Assert.True(game.RunUntil(() => game.Player.LevelsWon == 1 && game.Player.Screens.Screen == SceneType.Game, LevelTimeout),
            $"screens {string.Join(", ", game.Screens)}; events {string.Join(", ", game.Events)}");

        Assert.Equal([SceneType.Splash, SceneType.Settings, SceneType.Game, SceneType.Level, SceneType.Game], game.Screens);
        // A single event also means that no hit was taken, since each hit would add a "player hit"
        // entry.
        Assert.Equal(["won"], game.Events);
        UserData saved = game.SavedUser;
        Assert.Equal((1, MenuPlanner.ChosenDifficulty, false), (saved.CurrentLevelIndex, saved.CurrentDifficulty, saved.IsFirstPlay));
        // Sorted, so the order in which the two were completed does not matter; a null list fails
        // as an empty one.
        Assert.Equal(["bat01", "bat02"], (saved.ExtraEnemiesCompleted ?? []).Order());
    }

    [Theory]
    [InlineData(1, "twin: a tap splits it, then double taps")]
    [InlineData(2, "spike: long presses while its spikes are in")]
    [InlineData(4, "hefty: double taps")]
    [InlineData(5, "shield: vertical swipes while the shield is down")]
    [InlineData(7, "blade: horizontal swipes while the blades are in")]
    [InlineData(9, "shell: taps while the shell is open")]
    public void A_level_of_each_gesture_is_won_without_losing_health(int levelIndex, string what)
    {
        using var game = new PlayedGame(PlayedGame.ReturningPlayerAt(levelIndex));

        // Either outcome ends the wait, so a lost level fails at once with its events instead of
        // running into the timeout.
        bool ended = game.RunUntil(() => game.Player.LevelsWon + game.Player.LevelsLost == 1, LevelTimeout);

        Assert.True(ended && game.Events.SequenceEqual(["won"]), $"{what}: events {string.Join(", ", game.Events)}");
        Assert.Equal(levelIndex + 1, game.SavedUser.CurrentLevelIndex);
    }

    [Fact]
    public void Asked_for_another_difficulty_it_goes_from_the_title_to_the_settings_and_plays_at_it()
    {
        using var game = new PlayedGame(PlayedGame.ReturningPlayerAt(0));
        // Set before the first frame, while the saved record still has its default difficulty.
        game.Player.Difficulty = 2;

        bool ended = game.RunUntil(() => game.Player.LevelsWon + game.Player.LevelsLost == 1, LevelTimeout);

        Assert.True(ended, $"screens {string.Join(", ", game.Screens)}; events {string.Join(", ", game.Events)}");
        // Only the way to the level is checked; screens recorded after it are left out.
        Assert.Equal([SceneType.Splash, SceneType.Game, SceneType.Settings, SceneType.Game], game.Screens.Take(4));
        Assert.Equal(2, game.SavedUser.CurrentDifficulty);
    }

    [Fact]
    public void At_the_mini_game_level_it_beats_the_scarecrow_wins_the_board_and_then_the_level()
    {
        using var game = new PlayedGame(PlayedGame.ReturningPlayerAt(LevelScene.TIC_TAC_TOE_LEVEL_INDEX));

        bool ended = game.RunUntil(() => game.Player.LevelsWon + game.Player.LevelsLost == 1, LevelTimeout);

        Assert.True(ended, $"events {string.Join(", ", game.Events)}");
        // The exact list rules out a drawn or lost board before the win, and any hit in the level.
        Assert.Equal(["board won", "won"], game.Events);
        Assert.True(game.SavedUser.IsWonMiniGame);
    }
}
