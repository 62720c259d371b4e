/*
 * Checks the enemies that change the number or shape of what is in the field: mothers that burst
 * into four children, bombers that drop them at intervals, and twins that split. Most tests spawn
 * one enemy in an EnemyField and watch its event list or the hub's OnEnemyAdded; the others use a
 * LevelWorld to see how the manager and the level's count follow. A child is named after its
 * parent with a spawn number added, and the tests rely on those names to tell them apart.
 */
using System.Numerics;
using Quellin.Engine;
using static quellin.InputType;

namespace quellin.Tests;

public sealed class SpawningKindTests
{
    [Fact]
    public void A_touched_mother_swells_for_a_second_then_bursts_into_four_children_around_her()
    {
        using var field = new EnemyField();
        var added = new List<Enemy>();
        EventCenter.Instance.OnEnemyAdded += (enemy, isActive) => added.Add(enemy);
        Mother mother = field.Spawn<Mother>(EnemyField.Record("virus06", speed: 1.5f, scale: 0.8f), new Vector2(1f, 3.5f), index: 4);

        mother.Hit(SWIPE_H);
        Assert.Equal(["hit"], field.Events);
        // Swelling sets a fixed scale of 1.1 whatever the mother's own scale was, here 0.8.
        Assert.Equal(new Vector3(1.1f, 1.1f, 1f), mother.Transform.LocalScale);
        Assert.True(EnemyField.Shows(mother, Mother.IS_SPAWNING_PARAM));
        // A touch during the swelling must be ignored: it may neither restart the second nor cause
        // another burst.
        mother.Hit(TAP_1);
        field.Host.RunFor(0.98f);
        Assert.Empty(added);

        // This carries the clock from 0.98 s to about 1.03 s, just past the burst.
        field.Host.RunFor(0.05f);
        Assert.Equal(["enemy4-spawn0", "enemy4-spawn1", "enemy4-spawn2", "enemy4-spawn3"], added.Select(child => child.Name));
        Assert.All(added, child =>
        {
            Virus virus = Assert.IsType<Virus>(child);
            // The children have figures of their own and do not copy the mother's: they fall at 3
            // against her 1.5, and their scale is 0.5 against her 0.8.
            Assert.Equal(3f, virus.FallSpeed);
            Assert.Equal(1, virus.health);
            Assert.Equal(DOUBLE_TAP_1, virus.Gesture);
            Assert.Equal(new Vector3(0.5f, 0.5f, 1f), virus.Transform.LocalScale);
        });
        Assert.Equal(new Vector3(1f, 1f, 1f), mother.Transform.LocalScale);
        Assert.Contains("killed enemy4", field.Events);
        Assert.Equal(3, mother.damage);
    }

    [Fact]
    public void A_mother_at_1_2_releases_her_children_at_the_four_diagonal_points()
    {
        using var field = new EnemyField();
        var added = new List<Enemy>();
        EventCenter.Instance.OnEnemyAdded += (enemy, isActive) => added.Add(enemy);
        Mother mother = field.Spawn<Mother>(EnemyField.Record("virus06"), new Vector2(1f, 2f));

        mother.Hit(TAP_1);
        field.Host.RunFor(1.02f);

        // Each child is 0.35 from the mother on both axes, left before right and lower before
        // upper. Positions are read only now, so the run has to end right after the burst, before
        // the children fall away.
        Assert.Equal([new(0.65f, 1.65f), new(0.65f, 2.35f), new(1.35f, 1.65f), new(1.35f, 2.35f)], added.Select(EnemyField.PositionOf));
    }

    [Fact]
    public void A_mother_reaching_the_floor_while_swelling_costs_3_and_still_releases_her_children()
    {
        using var field = new EnemyField();
        // She starts so close to the floor that she reaches it before the swelling is over.
        Mother mother = field.Spawn<Mother>(EnemyField.Record("virus06", speed: 1f), new Vector2(0f, EnemyField.FLOOR_Y + 1.3f));
        mother.Hit(TAP_1);

        field.SecondsUntil("gone enemy0");

        // The order matters: the damage and her removal come first, and the children are still
        // added afterwards. Taking seven events leaves out whatever follows them.
        Assert.Equal(["hit", "player hit 3", "removed enemy0", "added enemy0-spawn0", "added enemy0-spawn1", "added enemy0-spawn2", "added enemy0-spawn3"],
            field.Events.Take(7));
    }

    [Fact]
    public void A_bomber_drops_a_child_at_half_a_second_and_every_0_7_seconds_alternately_left_and_right()
    {
        using var field = new EnemyField();
        var drops = new List<(double Time, Enemy Child, Vector2 Bomber, Vector2 At)>();
        double start = field.Host.Time.Clock;
        Bomber bomber = field.Spawn<Bomber>(EnemyField.Record("virus07", speed: 1.5f), new Vector2(0f, 3f), index: 2);
        // Both positions are taken inside the handler, at the moment of the drop, because bomber
        // and child move on afterwards and could not be compared at the end.
        EventCenter.Instance.OnEnemyAdded += (enemy, isActive) => drops.Add((field.Host.Time.Clock - start, enemy, EnemyField.PositionOf(bomber), EnemyField.PositionOf(enemy)));

        field.Host.RunFor(2f);

        // The first drop comes at 0.5 s and the others 0.7 s apart, at 1.2 s and 1.9 s; a fourth
        // at 2.6 s lies beyond the two-second run.
        Assert.Equal([0.5, 1.2, 1.9], drops.Select(drop => Math.Round(drop.Time, 2)));
        Assert.Equal(["enemy2-spawn0", "enemy2-spawn1", "enemy2-spawn2"], drops.Select(drop => drop.Child.Name));
        float[] sides = [-0.04f, 0.04f, -0.04f];
        for (int i = 0; i < drops.Count; i++)
        {
            Vector2 expected = drops[i].Bomber + new Vector2(sides[i], 0.05f);
            Assert.Equal(expected.X, drops[i].At.X, 4);
            Assert.Equal(expected.Y, drops[i].At.Y, 4);
        }
        Assert.All(drops, drop => Assert.Equal(1.8f, ((Virus)drop.Child).FallSpeed, 4));
    }

    [Fact]
    public void A_bomber_killed_before_its_first_drop_drops_nothing()
    {
        using var field = new EnemyField();
        Bomber bomber = field.Spawn<Bomber>(EnemyField.Record("virus07"), new Vector2(0f, 3f));

        bomber.Hit(TAP_1);
        // Two seconds would cover three drops of a living bomber, so an empty list shows that the
        // kill stopped them all.
        field.Host.RunFor(2f);

        Assert.DoesNotContain(field.Events, e => e.StartsWith("added", StringComparison.Ordinal));
        Assert.Equal(0, bomber.spawnCount);
    }

    [Fact]
    public void Reports_naming_a_dropped_child_reach_the_child_and_not_its_bomber()
    {
        // A health of 2 lets the bomber survive the hit at the end, so that its loss of one can be
        // read.
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, type: "virus07", count: 1, speed: 0f, health: 2, gesture: TAP_1));
        world.Confirm();
        // The run ends after the first drop at 0.5 s and well before the second at 1.2 s, so there
        // is exactly one child to find.
        world.Host.RunFor(0.55f);
        Enemy bomber = world.Manager.Enemies[0];
        Enemy child = Assert.Single(world.Manager.Enemies, enemy => enemy.Name == "enemy0-spawn0");
        Assert.Equal(2, world.Events.Count(static e => e.StartsWith("created", StringComparison.Ordinal)));
        Assert.Equal(2, world.Level.TotalEnemyCount);
        Assert.Equal("2", world.Level.EnemyCountText!.Text);

        // The child's name begins with its bomber's name, so a lookup that matched only the
        // beginning would hit the wrong enemy. The bomber's health must still be 2 afterwards.
        world.Manager.OnHit(Bomber.SPAWN_INPUT_TYPE, world.Host.Find("enemy0-spawn0")!);

        Assert.True(child.isKilled);
        Assert.Equal(2, bomber.health);
        world.Manager.OnHit(TAP_1, world.Host.Find("enemy0")!);
        Assert.Equal(1, bomber.health);
    }

    [Fact]
    public void The_gesture_that_splits_a_twin_counts_as_a_hit_and_gestures_while_it_splits_do_nothing()
    {
        using var field = new EnemyField();
        Twin twin = field.Spawn<Twin>(EnemyField.Record("virus08", health: 3), Vector2.Zero);

        twin.Hit(TAP_1);
        twin.Hit(TAP_1);
        twin.Hit(DOUBLE_TAP_1);

        // Of three gestures only the first is reported, and it costs no health: it starts the
        // split, during which the other two are ignored.
        Assert.Equal(["hit"], field.Events);
        Assert.Equal(3, twin.health);
        Assert.True(twin.isSplitting);
    }

    [Fact]
    public void A_burst_raises_the_level_count_by_3()
    {
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, type: "virus06", count: 1, speed: 0f, health: 1));
        world.Confirm();
        world.Host.Step();
        Assert.Equal(1, world.Level.TotalEnemyCount);

        world.Manager.Enemies[0].Hit(TAP_1);
        world.Host.RunFor(1.05f);

        // The mother leaves the count and four children join it: 1 - 1 + 4 = 4.
        Assert.Equal(4, world.Level.TotalEnemyCount);
        // The manager's list still holds the dead mother beside her four children, so it is one
        // longer than the count.
        Assert.Equal(5, world.Manager.Enemies.Count);
    }

    [Fact]
    public void A_split_twin_ignores_taps_and_loses_two_health_to_one_double_tap()
    {
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, type: "virus08", count: 1, speed: 0f, health: 3, gesture: TAP_1));
        world.Confirm();
        world.Host.Step();
        Twin twin = Assert.IsType<Twin>(world.Manager.Enemies[0]);
        Vector2 onTwin = world.Host.MainCamera!.WorldToScreen(twin.Transform.Position);

        // Before the split any gesture will do; afterwards the twin asks for a double tap,
        // whatever gesture its record gave.
        Assert.Equal((true, false), (twin.TakesAnyGesture, twin.IsChangingShape));
        world.Host.Tap(onTwin);
        Assert.True(twin.isSplitting);
        Assert.True(twin.IsChangingShape);
        Assert.Equal(3, twin.damage);
        world.Host.Tap(onTwin);
        // The split takes time, and 1.1 s is enough to finish it; only then does the twin's damage
        // drop from 3 to 2.
        world.Host.RunFor(1.1f);
        Assert.True(twin.isSplit);
        Assert.Equal(2, twin.damage);
        Assert.Equal((DOUBLE_TAP_1, false, false), (twin.Gesture, twin.TakesAnyGesture, twin.IsChangingShape));

        // A single tap does nothing to a split twin, but it is also the first half of the double
        // tap completed below.
        world.Host.Tap(onTwin);
        Assert.Equal(3, twin.health);
        // The pause has to stay short enough for the two taps to count as one double tap, which
        // then takes the health from 3 to 1.
        world.Host.StepFrames(4);
        world.Host.Tap(onTwin);

        Assert.Equal(1, twin.health);
        Assert.True(EnemyField.Shows(twin, Twin.IS_SPLIT_PARAM) && EnemyField.Shows(twin, Twin.IS_SPLITTING_PARAM));
    }
}
