/*
 * Checks how UserData fills its fields and what its static Clone carries over. Plain values are
 * independent after cloning, while the list of completed extra enemies stays one object held by
 * both records, or null in both.
 */
namespace quellin.Tests;

public sealed class UserDataTests
{
    [Fact]
    public void The_full_constructor_sets_every_field_and_a_missing_list_becomes_empty()
    {
        var user = new UserData(false, 4, 2, false, true, false, true, true, false, 3, 11, 22, null);

        Assert.Equal((false, 4, 2, false, true, false, true, true, false, 3, 11L, 22L),
            (user.IsFirstPlay, user.CurrentLevelIndex, user.CurrentDifficulty, user.IsMusicOn, user.IsFxOn, user.IsIncludeInstructions,
                user.IsWonMiniGame, user.IsGameRated, user.IsAdFree, user.Iteration, user.TimeLastStarted, user.TimeLastAdStarted));
        Assert.Empty(user.ExtraEnemiesCompleted!);
    }

    [Fact]
    public void A_clone_copies_the_values_but_shares_the_list()
    {
        var live = new UserData();
        UserData clone = UserData.Clone(live);

        // The clone is taken before these changes, so they show what is still linked: its two
        // flags keep the defaults true and false, but "bat01" added to the live list turns up in
        // the clone as well.
        live.IsMusicOn = false;
        live.IsAdFree = true;
        live.ExtraEnemiesCompleted!.Add("bat01");

        Assert.True(clone.IsMusicOn);
        Assert.False(clone.IsAdFree);
        Assert.Same(live.ExtraEnemiesCompleted, clone.ExtraEnemiesCompleted);
        Assert.Equal(["bat01"], clone.ExtraEnemiesCompleted!);
    }

    [Fact]
    public void A_clone_of_a_record_without_a_list_has_none()
    {
        Assert.Null(UserData.Clone(new UserData { ExtraEnemiesCompleted = null }).ExtraEnemiesCompleted);
    }
}
