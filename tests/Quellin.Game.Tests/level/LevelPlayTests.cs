/*
 * Plays levels in a LevelWorld to check what happens between confirming and the end: pausing,
 * resuming and leaving, taps on enemies that overlap, and what a win or loss clears away. The
 * tests shape the level's record so that only the matter in question moves: speed 0 keeps enemies
 * off the line, and a creation interval of 0 brings them all at once. Input comes through buttons,
 * taps or events triggered on the hub, and the results are read from the enemies, the level's
 * counters and the recorded events and screens.
 */
using System.Numerics;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>A level in play: pausing, enemies reaching the line, and what the end of a level takes away.</summary>
public sealed class LevelPlayTests
{
    [Theory]
    [InlineData("virus01")]
    [InlineData("bat01")]
    public void Enemies_stand_still_while_the_level_is_paused_and_move_on_after_resuming(string type)
    {
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, type: type, count: 1, speed: 0.5f));
        world.Confirm();
        world.Host.RunFor(0.2f);
        Enemy enemy = world.Manager.Enemies[0];

        world.Level.OnLevelIconClicked();
        // Taken after the pause, so the comparison is exact: a second of running may not move the
        // enemy at all.
        Vector2 pausedAt = EnemyField.PositionOf(enemy);
        world.Host.RunFor(1f);
        Assert.Equal(pausedAt, EnemyField.PositionOf(enemy));

        LevelWorld.Click(world.Level.ConfirmButton);
        Assert.False(LevelWorld.IsShown(world.Level.ConfirmButton) || LevelWorld.IsShown(world.Level.CancelButton));
        world.Host.RunFor(0.5f);
        Assert.NotEqual(pausedAt, EnemyField.PositionOf(enemy));
    }

    [Fact]
    public void A_defeated_enemy_lets_a_tap_through_to_the_enemy_behind_it_during_its_death()
    {
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, type: "virus01", count: 2, creationInterval: 0, speed: 0f));
        world.Confirm();
        world.Host.Step();
        Enemy[] both = world.Alive.ToArray();
        Assert.Equal(2, both.Length);
        // Puts the two enemies on the same spot so that one tap position covers both. Speed 0
        // keeps them there.
        both[1].Transform.Position = both[0].Transform.Position;
        world.Host.Step();
        Vector2 at = world.Host.MainCamera!.WorldToScreen(both[0].Transform.Position);

        world.Host.Tap(at);
        // Which of the two takes the first tap is not assumed; the one killed is taken as the
        // front.
        Enemy front = Assert.Single(both, enemy => enemy.isKilled);
        Enemy behind = both.Single(enemy => enemy != front);
        world.Host.RunFor(0.4f);
        world.Host.Tap(at);

        // Keeps the test meaningful: a killed enemy counts as alive until its death is over, and
        // had that ended already, the second tap would have met nothing in its way.
        Assert.True(front.IsAlive(), "the first enemy's death was already over");
        Assert.True(behind.isKilled);
    }

    [Fact]
    public void Cancel_during_a_pause_leads_back_to_the_title()
    {
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, count: 1, speed: 0f));
        world.Confirm();
        world.Host.Step();
        world.Level.OnLevelIconClicked();

        LevelWorld.Click(world.Level.CancelButton);
        // The result is not checked here; if the screen has not changed within the second, the
        // comparison below fails.
        world.Host.RunUntil(() => world.Screens.Count == 2, 1f);

        Assert.Equal([SceneType.Splash, SceneType.Game], world.Screens);
    }

    [Fact]
    public void An_enemy_reaching_the_line_hurts_the_player_and_lowers_the_count()
    {
        // At speed 20 the line is reached well within the 5 s allowed, and both enemies are made
        // together.
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, type: "virus01", count: 2, creationInterval: 0, speed: 20f));
        world.Confirm();
        int health = world.Level.PlayerHealth;

        world.RunUntil("player hit 1", 5f);
        world.Host.Step();

        Assert.Equal(health - 1, world.Level.PlayerHealth);
        Assert.True(world.Level.TotalEnemyCount < 2);
        Assert.Equal(world.Level.TotalEnemyCount.ToString(System.Globalization.CultureInfo.InvariantCulture), world.Level.EnemyCountText!.Text);
    }

    [Fact]
    public void A_win_at_low_health_stops_the_low_health_pulse()
    {
        using var world = new LevelWorld(data =>
        {
            data["playerHealth"] = 3;
            // LevelRecord returns a change to the game data, which is applied here by hand so that
            // it joins the health setting in one function.
            LevelWorld.LevelRecord(0, count: 1, speed: 0f)(data);
        });
        world.Confirm();
        world.Host.Step();
        // Leaves 3 - 2 = 1 health. The pulse must be seen running first, or its absence after the
        // win would prove nothing.
        EventCenter.Instance.TriggerPlayerHit(2);
        Animator emblem = world.Level.playerHealthUI!.Owner.GetComponent<Animator>()!;
        Assert.True(emblem.GetBool(PlayerHealthUI.HEALTH_LOW_PARAM));

        world.KillAll();
        world.RunUntil("won");

        Assert.False(emblem.GetBool(PlayerHealthUI.HEALTH_LOW_PARAM));
    }

    [Fact]
    public void A_lost_level_takes_every_enemy_left_away_without_defeating_any()
    {
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, type: "virus01", count: 3, creationInterval: 0, speed: 0f));
        world.Confirm();
        world.Host.Step();

        EventCenter.Instance.TriggerPlayerHit(100);
        world.Host.RunFor(1.1f);

        Assert.Empty(world.Alive);
        // Clearing the field after a loss must not go through the kill event, so the enemies
        // vanish without counting as defeated.
        Assert.DoesNotContain(world.Events, static e => e.StartsWith("killed", StringComparison.Ordinal));
        Assert.Equal("0", world.Level.EnemyCountText!.Text);
    }
}
