/*
 * Checks how a single enemy takes hits, falls, meets the floor and disappears, without a manager
 * or level around it. xUnit makes a new instance of the class for each test, so each gets its own
 * EnemyField with an empty event log, and Dispose shuts its host down. Tests spawn through the
 * factory, call Hit or Remove directly and step the host. Events are logged during the call
 * itself, while display states are read after a frame.
 */
using System.Numerics;
using Quellin.Engine;
using static quellin.InputType;

namespace quellin.Tests;

public sealed class EnemyTests : IDisposable
{
    /// <summary>
    /// One simulated frame in seconds, added back where a test has stepped once before it starts
    /// measuring.
    /// </summary>
    private const double FRAME = 1.0 / 60;

    private readonly EnemyField field = new();

    public void Dispose() => field.Dispose();

    /// <summary>
    /// The wall lies at y 0, less than half a second below the start at speed 2, while the floor is
    /// 7 units down, about 3 s or more away. The elapsed time therefore tells which of the two
    /// removed the enemy.
    /// </summary>
    [Fact]
    public void Touching_anything_but_the_target_line_costs_the_player_nothing()
    {
        SceneObject wall = field.Host.Scenes.GetLoaded("Field")!.CreateObject("wall");
        wall.AddComponent(new BoxCollider2D { Size = new Vector2(20f, 0.2f) });
        field.Spawn<Virus>(EnemyField.Record("virus01", speed: 2f), new Vector2(0f, 1f));

        double seconds = field.SecondsUntil("removed enemy0");

        Assert.Equal(["player hit 1", "removed enemy0"], field.Events);
        Assert.True(seconds > 3, $"removed after {seconds} s, at the wall");
    }

    [Fact]
    public void An_enemy_of_health_3_is_hurt_once_then_killed_and_gone_a_second_later()
    {
        Virus enemy = field.Spawn<Virus>(EnemyField.Record("virus01", health: 3), Vector2.Zero);

        enemy.Hit(TAP_1);
        field.Host.Step();
        Assert.Equal(["hit"], field.Events);
        Assert.Equal(2, enemy.health);
        Assert.True(EnemyField.Shows(enemy, EnemyUI.IS_HURT_ANIMATION_PARAM));
        Assert.Equal("hurt", EnemyField.StateOf(enemy));

        // No frame runs between this hit and the next, so hits in quick succession must count
        // separately.
        enemy.Hit(TAP_1);
        Assert.Equal(["hit", "hit"], field.Events);
        Assert.Equal(1, enemy.health);

        enemy.Hit(TAP_1);
        field.Host.Step();
        Assert.Equal(["hit", "hit", "hit", "killed enemy0"], field.Events);
        Assert.True(EnemyField.Shows(enemy, EnemyUI.IS_KILLED_ANIMATION_PARAM));
        Assert.Equal("killed", EnemyField.StateOf(enemy));

        // The Step after the kill already used one frame of the second, hence the added FRAME.
        Assert.Equal(1.0, field.SecondsUntil("gone enemy0") + FRAME, 3);
        field.Host.Step();
        Assert.False(enemy.IsAlive());
    }

    /// <summary>
    /// Health 2 and a log that must stay empty would reveal any accepted gesture, even one that
    /// does not kill.
    /// </summary>
    [Fact]
    public void Another_gesture_does_nothing_and_raises_nothing()
    {
        Virus enemy = field.Spawn<Virus>(EnemyField.Record("virus01", health: 2, gesture: SWIPE_H), Vector2.Zero);

        foreach (InputType other in Enum.GetValues<InputType>().Where(type => type != SWIPE_H))
        {
            enemy.Hit(other);
        }
        field.Host.Step();

        Assert.Empty(field.Events);
        Assert.Equal(2, enemy.health);
        Assert.Equal("idle", EnemyField.StateOf(enemy));
    }

    [Fact]
    public void Reports_after_the_kill_are_ignored_and_Remove_changes_nothing()
    {
        Virus enemy = field.Spawn<Virus>(EnemyField.Record("virus01"), Vector2.Zero);
        enemy.Hit(TAP_1);
        // Drops the entries of the kill itself, so that a repeated "hit" or "killed", or a second
        // "gone", would stand out below.
        field.Events.Clear();

        enemy.Hit(TAP_1);
        enemy.Hit(TAP_1);
        enemy.Remove();
        field.SecondsUntil("gone enemy0");

        Assert.Equal(["gone enemy0"], field.Events);
    }

    /// <summary>
    /// Remove logs no "removed" entry; that one accompanies contact with the floor. Only the "gone"
    /// that ends the second is expected.
    /// </summary>
    [Fact]
    public void Removing_an_enemy_plays_no_display_and_it_is_gone_a_second_later()
    {
        Virus enemy = field.Spawn<Virus>(EnemyField.Record("virus01"), Vector2.Zero);

        enemy.Remove();
        field.Host.Step();
        Assert.Equal("idle", EnemyField.StateOf(enemy));

        Assert.Equal(1.0, field.SecondsUntil("gone enemy0") + FRAME, 3);
        Assert.Equal(["gone enemy0"], field.Events);
    }

    [Fact]
    public void An_enemy_reaching_the_floor_hurts_the_player_and_slides_on_until_it_is_gone()
    {
        Virus enemy = field.Spawn<Virus>(EnemyField.Record("virus01", speed: 1f), new Vector2(0.5f, EnemyField.FLOOR_Y + 1.2f));

        field.SecondsUntil("removed enemy0");
        Assert.Equal(["player hit 1", "removed enemy0"], field.Events);
        float yAtContact = EnemyField.PositionOf(enemy).Y;

        // At speed 1, half a second moves the enemy about 0.5, so a drop of more than 0.4 proves
        // that it keeps falling after contact. The last check shows that the slide ends on the
        // line's own y and not below it.
        field.Host.RunFor(0.5f);
        Assert.True(EnemyField.PositionOf(enemy).Y < yAtContact - 0.4f);
        Assert.False(EnemyField.Shows(enemy, EnemyUI.IS_KILLED_ANIMATION_PARAM));

        field.SecondsUntil("gone enemy0");
        Assert.Equal(["player hit 1", "removed enemy0", "gone enemy0"], field.Events);
        Assert.Equal(new Vector2(0.5f, EnemyField.FLOOR_Y), EnemyField.PositionOf(enemy));
    }

    [Fact]
    public void An_enemy_killed_by_hits_stops_at_once_and_touching_the_floor_then_does_not_hurt()
    {
        Virus enemy = field.Spawn<Virus>(EnemyField.Record("virus01", speed: 2f), new Vector2(0f, EnemyField.FLOOR_Y + 0.9f));
        // Three frames at speed 2 move it 0.1, so it is in motion when the hit lands. The position
        // must then stay exactly equal until it is gone.
        field.Host.StepFrames(3);

        enemy.Hit(TAP_1);
        Vector2 atKill = EnemyField.PositionOf(enemy);
        field.SecondsUntil("gone enemy0");

        Assert.Equal(atKill, EnemyField.PositionOf(enemy));
        Assert.DoesNotContain("player hit 1", field.Events);
    }

    /// <summary>
    /// Equal minimum and maximum leave no room for a random speed: 0.5 for one second takes y from
    /// 2 to 1.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    public void A_record_with_equal_speeds_moves_at_exactly_that_speed(float speed, float expectedDistance)
    {
        Virus enemy = field.Spawn<Virus>(EnemyField.Record("virus01", speed: speed), new Vector2(0f, 2f));

        field.Host.RunFor(1f);

        Assert.Equal(speed, enemy.FallSpeed);
        Assert.Equal(2f - expectedDistance, EnemyField.PositionOf(enemy).Y, 3);
    }

    /// <summary>
    /// The name is the given prefix followed by the index, "enemy7-spawn" and 2. The scale applies
    /// to x and y while z stays 1.
    /// </summary>
    [Fact]
    public void The_factory_names_a_child_after_its_parent_and_scales_it_as_the_record_says()
    {
        Enemy child = field.Spawn<Virus>(EnemyField.Record("virus01", scale: 0.6f), Vector2.Zero);
        Enemy spawn = EnemyFactory.Create(EnemyField.Record("virus06-spawn"), field.Holder, Vector3.Zero, 2, "enemy7-spawn");

        Assert.Equal("enemy0", child.Name);
        Assert.Equal(new Vector3(0.6f, 0.6f, 1f), child.Transform.LocalScale);
        Assert.Equal("enemy7-spawn2", spawn.Name);
    }

    [Fact]
    public void An_enemy_shows_a_pip_for_each_hit_it_needs_while_it_needs_more_than_one()
    {
        Virus enemy = field.Spawn<Virus>(EnemyField.Record("virus01", health: 3), Vector2.Zero);
        // Steps a frame first so that the display catches up with the last hit, then counts active
        // children only, since a spent pip may remain as an inactive object.
        int Pips()
        {
            field.Host.Step();
            return enemy.Transform.Find("hit-pips")!.Children.Count(pip => pip.Owner.ActiveSelf);
        }

        Assert.Equal(3, Pips());
        enemy.Hit(TAP_1);
        Assert.Equal(2, Pips());
        enemy.Hit(TAP_1);
        Assert.Equal(0, Pips());
    }
}
