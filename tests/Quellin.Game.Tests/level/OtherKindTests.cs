/*
 * Checks enemies with rules of their own: the bruiser and the hefty, the bats, and the scarecrow
 * that leads to the tic-tac-toe game. Behaviour of a single enemy is tested in an EnemyField
 * through its event list, and effects on health, buttons and later levels in a full LevelWorld.
 * Two scarecrow tests use DefeatScarecrow to reach the prompt, then answer it with the small
 * confirm or cancel button. Those buttons take about two seconds to appear, so time must pass
 * between the defeat and the click.
 */
using System.Numerics;
using Quellin.Engine;
using static quellin.InputType;

namespace quellin.Tests;

public sealed class OtherKindTests
{
    private const string SCARECROW = "scarecrow";

    [Theory]
    [InlineData("virus09", 3f, 200)]
    [InlineData("virus10", 4f, 2)]
    public void The_first_correct_gesture_only_enrages_a_bruiser_or_hefty_and_then_it_needs_its_full_health(string type, float multiplier, int damage)
    {
        using var field = new EnemyField();
        Virus enemy = field.Spawn<Virus>(EnemyField.Record(type, health: 2, gesture: DOUBLE_TAP_1, speed: 0.5f), Vector2.Zero);
        Assert.Equal(damage, enemy.damage);

        // A wrong gesture must not enrage the enemy, so the speed is still 0.5 after it.
        enemy.Hit(TAP_1);
        Assert.Equal(0.5f, enemy.FallSpeed);
        enemy.Hit(DOUBLE_TAP_1);
        // The first right gesture only multiplies the speed, 0.5 to 1.5 or to 2; health stays at 2
        // and no hit is reported.
        Assert.Equal(0.5f * multiplier, enemy.FallSpeed);
        Assert.Equal(2, enemy.health);
        Assert.Empty(field.Events);

        // The next two right gestures take the health from 2 to 0, and the speed is not multiplied
        // a second time.
        enemy.Hit(DOUBLE_TAP_1);
        Assert.Equal(0.5f * multiplier, enemy.FallSpeed);
        enemy.Hit(DOUBLE_TAP_1);
        Assert.Equal(["hit", "hit", "killed enemy0"], field.Events);
    }

    [Fact]
    public void A_bat_flies_to_the_height_of_its_destination_and_its_defeat_is_announced_with_its_type()
    {
        using var field = new EnemyField();
        Bat bat = field.Spawn<Bat>(EnemyField.Record("bat02", speed: 2f), new Vector2(1f, 2f));

        // Rising at 2 units a second from a height of 2, the bat is at 3 after half a second.
        field.Host.RunFor(0.5f);
        Assert.Equal(3f, EnemyField.PositionOf(bat).Y, 2);
        field.Host.RunFor(1.5f);
        // The exact comparison holds only if the bat stops on the destination height itself and
        // does not overshoot by part of a frame.
        Assert.Equal(new Vector2(1f, EnemyField.BAT_DESTINATION_Y), EnemyField.PositionOf(bat));

        bat.Hit(TAP_1);
        Assert.Equal(["hit", "killed enemy0", "beat bat02"], field.Events);
    }

    [Fact]
    public void A_bat_beaten_in_one_level_gives_a_health_at_once_and_is_absent_from_later_levels()
    {
        // The bats come from the extraEnemies data, which LevelWorld empties unless it is told to
        // keep it.
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, count: 3, creationInterval: 0, speed: 0f), keepExtraEnemies: true);
        int startHealth = world.Level.PlayerHealth;
        Assert.Equal(startHealth.ToString(System.Globalization.CultureInfo.InvariantCulture), world.Level.playerHealthUI!.PlayerHealthText!.Text);
        world.Confirm();
        world.Host.Step();

        Enemy bat = world.Alive.Single(enemy => enemy is Bat { type: "bat01" });
        bat.Hit(bat.Gesture);
        // No frame has run since the hit, so the health must be given within the hit itself and
        // not when the bat has gone.
        Assert.Equal(startHealth + 1, world.Level.PlayerHealth);
        Assert.Equal((startHealth + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), world.Level.playerHealthUI!.PlayerHealthText!.Text);
        Assert.Equal("+1", world.Level.playerHealthUI.BonusAmountText!.Text);
        Assert.True(LevelWorld.IsShown(world.Level.playerHealthUI.BonusAmountText.Owner));
        Assert.Equal(["bat01"], LevelWorld.Main.Data.ExtraEnemiesCompleted);
        // The level is lost on purpose: the beaten bat and the health it gave must outlast a
        // defeat.
        EventCenter.Instance.TriggerPlayerHit(100);
        world.RunUntil("lost");

        EventCenter.Instance.TriggerChangeScene(SceneType.Level, false);
        // The old level is initialised too and may still be found at first; asking for a level
        // that has not started picks out the new one.
        Assert.True(world.Host.RunUntil(() => world.Host.Find(LevelWorld.LevelObject)?.GetComponent<LevelScene>() is { IsInitialised: true, IsLevelStarted: false }, 1f));
        LevelScene next = world.Host.Find(LevelWorld.LevelObject)!.GetComponent<LevelScene>()!;
        LevelWorld.Click(next.ConfirmButton);

        Assert.Equal(startHealth + 1, next.PlayerHealth);
        EnemyManager manager = next.GetComponent<EnemyManager>()!;
        Assert.Equal(["bat02"], manager.Enemies.OfType<Bat>().Select(b => b.type));
    }

    /// <summary>
    /// The first row alone meets both conditions: the second fails only on the level, the third
    /// only on the mini game being won already.
    /// </summary>
    [Theory]
    [InlineData(LevelScene.TIC_TAC_TOE_LEVEL_INDEX, false, true)]
    [InlineData(LevelScene.TIC_TAC_TOE_LEVEL_INDEX - 1, false, false)]
    [InlineData(LevelScene.TIC_TAC_TOE_LEVEL_INDEX, true, false)]
    public void The_scarecrow_answers_taps_only_at_the_mini_game_level_until_the_mini_game_is_won(int index, bool isWonMiniGame, bool expectActive)
    {
        using var world = new LevelWorld(changeUser: user =>
        {
            user.CurrentLevelIndex = index;
            user.IsWonMiniGame = isWonMiniGame;
        });
        Scarecrow scarecrow = world.Host.Find(SCARECROW)!.GetComponent<Scarecrow>()!;
        Assert.Equal(expectActive ? "active" : "inert", EnemyField.StateOf(scarecrow));
        Vector2 onScarecrow = world.Host.MainCamera!.WorldToScreen(scarecrow.Transform.Position);

        for (int i = 0; i < 3; i++)
        {
            world.Host.Tap(onScarecrow);
            world.Host.RunFor(0.4f);
        }

        Assert.Equal(expectActive, scarecrow.IsActive);
        // The whole list is compared, so the pause must come before the prompt, and an inert
        // scarecrow must cause no event at all.
        Assert.Equal(expectActive ? ["paused", "prompted"] : [], world.Events);
        Assert.Equal(expectActive ? "killed" : "inert", EnemyField.StateOf(scarecrow));
    }

    [Fact]
    public void Declining_the_prompt_before_the_start_brings_back_the_start_buttons_and_removes_the_scarecrow()
    {
        using var world = new LevelWorld(changeUser: user => user.CurrentLevelIndex = LevelScene.TIC_TAC_TOE_LEVEL_INDEX);
        Scarecrow scarecrow = DefeatScarecrow(world);
        Assert.False(LevelWorld.IsShown(world.Level.ConfirmButton));
        // Defeating the scarecrow runs no frames, so the time counts from the prompt: 1.95 s is
        // still too early for its buttons and 2.05 s is enough.
        world.Host.RunFor(1.95f);
        Assert.False(LevelWorld.IsShown(world.Level.SmallCancelButton));
        world.Host.RunFor(0.1f);

        LevelWorld.Click(world.Level.SmallCancelButton);
        world.Host.Step();

        Assert.False(scarecrow.IsAlive());
        Assert.False(LevelWorld.IsShown(world.Level.SmallConfirmButton));
        Assert.True(LevelWorld.IsShown(world.Level.ConfirmButton) && LevelWorld.IsShown(world.Level.CancelButton));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Accepting_the_prompt_during_play_shows_the_board_over_hidden_enemies_and_only_a_won_game_gives_health(bool isUserWin, int bonus)
    {
        using var world = new LevelWorld(
            LevelWorld.LevelRecord(LevelScene.TIC_TAC_TOE_LEVEL_INDEX, count: 2, creationInterval: 0, speed: 0f),
            user => user.CurrentLevelIndex = LevelScene.TIC_TAC_TOE_LEVEL_INDEX);
        world.Confirm();
        // Read before the defeat, so that health given by anything other than a won game would
        // show in the comparison below.
        int health = world.Level.PlayerHealth;
        DefeatScarecrow(world);
        Assert.True(LevelWorld.Main.IsPaused);
        world.Host.RunFor(2.05f);

        LevelWorld.Click(world.Level.SmallConfirmButton);
        world.Host.Step();
        Assert.Contains("board", world.Events);
        Assert.True(LevelWorld.IsShown(world.Level.TicTacToeGame) && world.Level.IsTicTacToeActive);
        Assert.False(LevelWorld.IsShown(world.Host.Find(LevelWorld.LevelObject)!.Transform.Find(EnemyManager.ENEMY_HOLDER_PATH)!.Owner));

        EventCenter.Instance.TriggerTicTacToeWon(isUserWin);
        Assert.Equal(health + bonus, world.Level.PlayerHealth);
        Assert.Equal(isUserWin, LevelWorld.Main.IsWonMiniGame);
        // The first confirm only closes the board; the level stays paused until the second one
        // resumes it.
        LevelWorld.Click(world.Level.ConfirmButton);
        Assert.False(LevelWorld.IsShown(world.Level.TicTacToeGame));
        LevelWorld.Click(world.Level.ConfirmButton);

        Assert.False(LevelWorld.Main.IsPaused);
        // Counting active objects shows that the enemies hidden behind the board are back, and not
        // merely alive.
        Assert.Equal(2, world.Alive.Count(enemy => enemy.Owner.ActiveInHierarchy));
    }

    /// <summary>
    /// Hits the scarecrow directly with whatever gesture it asks for at that moment, without the
    /// pointer and without running a frame, until the prompt is recorded. The level must be one
    /// where the scarecrow is active, because the loop ends only with the prompt.
    /// </summary>
    private static Scarecrow DefeatScarecrow(LevelWorld world)
    {
        Scarecrow scarecrow = world.Host.Find(SCARECROW)!.GetComponent<Scarecrow>()!;
        while (!world.Events.Contains("prompted"))
        {
            scarecrow.OnHit(scarecrow.Gesture, scarecrow.Owner);
        }
        return scarecrow;
    }
}
