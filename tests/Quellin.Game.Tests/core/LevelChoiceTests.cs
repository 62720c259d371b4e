/*
 * Checks how a chosen level relates to saved progress: starting one straight after the splash,
 * replaying one, and returning to the title. Each test launches with saved data, picks a level,
 * waits for the expected screen, then compares Main.Position with the save. Level numbers start at
 * 1 and run on across passes, while saved indices start at 0.
 */
namespace quellin.Tests;

public sealed class LevelChoiceTests : MenuFixture
{
    /// <summary>
    /// Saved index 5 on pass 0 stands at level 6, so 6 is accepted and 7 refused. On pass 1 the
    /// limit rises by a whole LevelCount, which lets 35 through.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 2, null)]
    [InlineData(5, 0, 6, null)]
    [InlineData(5, 1, 35, null)]
    [InlineData(5, 0, 7, "Level 7 is not reached yet: the player stands at level 6.")]
    [InlineData(0, 0, 2, "Level 2 is not reached yet: the player stands at level 1.")]
    [InlineData(0, 0, 0, "There is no level 0: the levels start at 1.")]
    public void A_level_reached_starts_straight_after_the_splash_and_one_not_reached_is_refused(int savedIndex, int savedPass, int level, string? refusal)
    {
        Launch(new UserData { IsFirstPlay = false, CurrentLevelIndex = savedIndex, Iteration = savedPass });

        Assert.Equal(refusal, Main.PlayAfterSplash(level));

        Assert.True(RunUntilShown(refusal == null ? SceneType.Level : SceneType.Game));
        // A refusal leaves the player on the title screen at the saved level, for example 5 + 0 +
        // 1 = 6.
        Assert.Equal(refusal == null ? level : savedIndex + (savedPass * Main.Data.LevelCount) + 1, Main.Position.Number);
        Assert.Equal(savedIndex, Main.SavedPosition.Index);
    }

    [Fact]
    public void On_a_first_run_level_1_comes_straight_after_the_splash_instead_of_the_settings()
    {
        Launch();

        Assert.Null(Main.PlayAfterSplash(1));

        Assert.True(RunUntilShown(SceneType.Level));
        Assert.Equal(1, LevelInits);
    }

    [Fact]
    public void Leaving_a_level_played_again_for_the_title_plays_the_saved_level_at_the_next_Play()
    {
        Launch(new UserData { IsFirstPlay = false, CurrentLevelIndex = 5 });
        Assert.True(RunUntilShown(SceneType.Game));
        // Index 1 on pass 0 is level 2, below the saved level 6.
        Main.PlayLevel(1, 0);
        Assert.True(RunUntilShown(SceneType.Level));
        Assert.Equal(2, Main.Position.Number);

        GoTo(SceneType.Game);

        Assert.False(Main.Data.IsReplay);
        Assert.Equal(6, Main.Position.Number);
    }

    /// <summary>
    /// Index 29 makes the level a replay and 27 does not; the scarecrow must be active in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(29, true)]
    [InlineData(27, false)]
    public void The_mini_game_level_played_again_offers_the_scarecrow_as_usual(int savedIndex, bool isReplay)
    {
        Launch(new UserData { IsFirstPlay = false, CurrentLevelIndex = savedIndex, IsIncludeInstructions = false }, realLevel: true);
        Assert.True(RunUntilShown(SceneType.Game));

        Main.PlayLevel(LevelScene.TIC_TAC_TOE_LEVEL_INDEX, 0);
        Assert.True(RunUntilShown(SceneType.Level));
        Host.StepFrames(3);

        Assert.Equal(isReplay, Main.Data.IsReplay);
        Assert.Equal(LevelScene.TIC_TAC_TOE_LEVEL_INDEX + 1, Main.Position.Number);
        Assert.True(Host.Find("scarecrow")?.GetComponent<Scarecrow>() is { IsActive: true }, "no scarecrow on the mini-game level");
    }
}
