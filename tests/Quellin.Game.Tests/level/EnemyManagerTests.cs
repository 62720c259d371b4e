/*
 * Exercises enemy creation, hit reports and position bounds of EnemyManager on a simulated clock.
 * Most tests build a LevelWorld with a changed level record or user, call Confirm to start
 * creation, advance the host, then compare the "created at" entries of the event log or the
 * manager's enemy list. Level choice can be asked of the manager without confirming. The bounds
 * test and the uninitialised-manager test use a bare host and an EnemyField instead, since they
 * need a manager that no level has set up.
 */
using System.Text.Json.Nodes;
using Quellin.Engine;
using static quellin.InputType;

namespace quellin.Tests;

public sealed class EnemyManagerTests
{
    /// <summary>
    /// The interval is in tenths of a second, so 20 gives a creation every 2 s. Speed 0 keeps the
    /// enemies where they appear, so none reaches the floor and disturbs the log during a long run.
    /// </summary>
    private static readonly Action<JsonNode> FiveEveryTwoSeconds = LevelWorld.LevelRecord(0, type: "virus01", count: 5, creationInterval: 20, speed: 0f);

    /// <summary>
    /// Keeps log order and the time inside the text, so comparing the list checks the number, order
    /// and moment of creations together.
    /// </summary>
    private static List<string> Creations(LevelWorld world) => world.Events.Where(e => e.StartsWith("created", StringComparison.Ordinal)).ToList();

    [Fact]
    public void Five_enemies_at_interval_20_come_two_seconds_apart_and_then_stop()
    {
        using var world = new LevelWorld(FiveEveryTwoSeconds);

        world.Confirm();
        // The fifth enemy is due at 8 s and a sixth would come at 10 s, so 12 s is long enough to
        // show that creation has stopped.
        world.Host.RunFor(12f);

        Assert.Equal(["created at 0", "created at 2", "created at 4", "created at 6", "created at 8"], Creations(world));
        Assert.Equal(["enemy0", "enemy1", "enemy2", "enemy3", "enemy4"], world.Manager.Enemies.Select(enemy => enemy.Name));
    }

    /// <summary>
    /// The count of five includes the bats: 5 − 2 leaves three regular enemies, at 0, 2 and 4 s.
    /// The bats use up no interval, which is why three entries carry time 0.
    /// </summary>
    [Fact]
    public void Two_extra_enemies_come_with_the_first_and_take_the_place_of_two_regular_ones()
    {
        using var world = new LevelWorld(FiveEveryTwoSeconds, keepExtraEnemies: true);

        world.Confirm();
        world.Host.RunFor(12f);

        Assert.Equal(["created at 0", "created at 0", "created at 0", "created at 2", "created at 4"], Creations(world));
        Assert.Equal(["virus01", "bat01", "bat02", "virus01", "virus01"], world.Manager.Enemies.Select(KindOf));
    }

    /// <summary>
    /// The clock runs on during the pause. Paused at 1 s, the creation already due at 2 s still
    /// happens and then the chain rests. Resuming at 1 + 4 = 5 s starts a full interval, so the
    /// rest come at 7, 9 and 11 s.
    /// </summary>
    [Fact]
    public void A_pause_lets_the_pending_creation_happen_and_resuming_waits_a_full_interval()
    {
        using var world = new LevelWorld(FiveEveryTwoSeconds);
        world.Confirm();

        world.Host.RunFor(1f);
        world.Level.OnLevelIconClicked();
        world.Host.RunFor(4f);
        Assert.Equal(["created at 0", "created at 2"], Creations(world));

        LevelWorld.Click(world.Level.ConfirmButton);
        world.Host.RunFor(8f);

        Assert.Equal(["created at 0", "created at 2", "created at 7", "created at 9", "created at 11"], Creations(world));
    }

    /// <summary>
    /// The first resume, at 3 s, schedules a creation for 5 s. The second pause, at 4 s, and
    /// resume, at 4.5 s, both fall before it, so that creation is still pending. A second chain
    /// would show as extra entries at 6.5 and 8.5 s; the one chain gives 5, 7 and 9.
    /// </summary>
    [Fact]
    public void A_second_pause_and_resume_does_not_start_a_second_creation_chain()
    {
        using var world = new LevelWorld(FiveEveryTwoSeconds);
        world.Confirm();
        world.Host.RunFor(1f);
        world.Level.OnLevelIconClicked();
        world.Host.RunFor(2f);
        LevelWorld.Click(world.Level.ConfirmButton);

        world.Host.RunFor(1f);
        world.Level.OnLevelIconClicked();
        world.Host.RunFor(0.5f);
        LevelWorld.Click(world.Level.ConfirmButton);
        world.Host.RunFor(8f);

        Assert.Equal(["created at 0", "created at 2", "created at 5", "created at 7", "created at 9"], Creations(world));
    }

    [Fact]
    public void A_report_while_the_game_is_paused_reaches_no_enemy()
    {
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, type: "virus01", count: 1, speed: 0f, gesture: TAP_1));
        world.Confirm();
        world.Host.Step();

        LevelWorld.Main.IsPaused = true;
        world.Manager.OnHit(TAP_1, world.Host.Find("enemy0")!);
        Assert.DoesNotContain("killed enemy0", world.Events);

        LevelWorld.Main.IsPaused = false;
        // The target line is an object without an enemy, so this report must pass without effect.
        // The same tap on enemy0 then kills it, which shows that the pause alone held back the
        // earlier report.
        world.Manager.OnHit(TAP_1, world.Host.Find(EnemyManager.ENEMY_TARGET_NAME)!);
        world.Manager.OnHit(TAP_1, world.Host.Find("enemy0")!);
        Assert.Contains("killed enemy0", world.Events);
    }

    [Fact]
    public void A_report_reaches_only_the_enemy_it_names()
    {
        // With interval 0 the first enemy comes on Confirm and the second in the next frame, so
        // both exist after one Step. Health 2 lets the struck enemy survive, so its loss can be
        // read beside the other's untouched value.
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, type: "virus01", count: 2, creationInterval: 0, speed: 0f, health: 2, gesture: TAP_1));
        world.Confirm();
        world.Host.Step();

        world.Manager.OnHit(TAP_1, world.Host.Find("enemy1")!);

        Assert.Equal([2, 1], world.Manager.Enemies.Select(static enemy => enemy.health));
    }

    [Fact]
    public void A_report_on_an_enemy_the_level_did_not_make_is_left_to_that_enemy()
    {
        using var world = new LevelWorld(changeUser: user => user.CurrentLevelIndex = LevelScene.TIC_TAC_TOE_LEVEL_INDEX);
        world.Confirm();
        Scarecrow scarecrow = world.Host.Find("scarecrow")!.GetComponent<Scarecrow>()!;
        int hitsLeft = scarecrow.HitsLeft;

        // The scarecrow's own gesture is sent, so a mismatch of gestures cannot be the reason that
        // its hits stay the same.
        world.Manager.OnHit(scarecrow.Gesture, scarecrow.Owner);

        Assert.Equal(hitsLeft, scarecrow.HitsLeft);
        Assert.DoesNotContain("prompted", world.Events);
    }

    /// <summary>
    /// The two rolls sit on either side of the threshold. RandomEnemyLevel gives the current level
    /// virus01 and the others virus10, so the type alone tells which level the record came from.
    /// </summary>
    [Theory]
    [InlineData(86, "virus01")]
    [InlineData(87, "virus10")]
    public void On_a_random_enemy_level_a_roll_of_87_or_more_picks_an_enemy_of_another_level(int roll, string expectedType)
    {
        using var world = RandomEnemyLevel(count: 1);

        Assert.True(world.Manager.IsRandomEnemyLevel);
        Assert.Equal(expectedType, world.Manager.enemyDataFor(roll).type);
    }

    [Fact]
    public void On_a_random_enemy_level_about_one_enemy_in_eight_comes_from_another_level()
    {
        using var world = RandomEnemyLevel(count: 80);

        world.Confirm();
        // With no interval the enemies come one a frame.
        Assert.True(world.Host.RunUntil(() => world.Manager.CreatedEnemies == 80, 5f));

        // Compares the exact type, so an enemy of a class derived from Virus would count as coming
        // from another level too. One in eight of 80 is 10; the range from 4 to 20 leaves room for
        // chance.
        int others = world.Manager.Enemies.Count(static enemy => enemy.GetType() != typeof(Virus));
        Assert.Equal(world.Manager.CreatedEnemies, world.Manager.Enemies.Count);
        Assert.InRange(others, 4, 20);
    }

    /// <summary>A later pass at difficulty 1 whose level has virus01 enemies and every other level virus10.</summary>
    private static LevelWorld RandomEnemyLevel(int count) => new(
        data =>
        {
            // The order matters: all levels become virus10 first, then level 1 gets its own
            // record. The other way round, the loop would overwrite virus01 and the two sources
            // could not be told apart.
            foreach (JsonNode? level in data["levels"]!.AsArray())
            {
                level!["enemies"]!["type"] = "virus10";
            }
            LevelWorld.LevelRecord(1, type: "virus01", count: count, creationInterval: 0, speed: 0f)(data);
        },
        user =>
        {
            user.Iteration = 1;
            user.CurrentLevelIndex = 1;
            user.CurrentDifficulty = 1;
        });

    /// <summary>
    /// Starting from the values 1, 1, 1 that RandomEnemyLevel uses, each row breaks one condition:
    /// the first pass, difficulty 0, and index 4, a boss level.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 0, 1)]
    [InlineData(1, 1, 4)]
    public void Only_later_passes_at_a_difficulty_above_0_outside_boss_levels_mix_in_other_enemies(int iteration, int difficulty, int index)
    {
        using var world = new LevelWorld(changeUser: user =>
        {
            user.Iteration = iteration;
            user.CurrentDifficulty = difficulty;
            user.CurrentLevelIndex = index;
        });

        Assert.False(world.Manager.IsRandomEnemyLevel);
    }

    [Fact]
    public void With_the_default_bounds_each_position_differs_from_the_last_by_at_least_3_in_coordinate_sum()
    {
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, type: "virus01", count: 40, creationInterval: 0, speed: 0f));

        world.Confirm();
        Assert.True(world.Host.RunUntil(() => world.Manager.Enemies.Count == 40, 5f));

        // The first position is measured against a sum of 0. After a sum of 4, for example, the
        // next must be at most 1 or at least 7.
        float previous = 0f;
        foreach (Enemy enemy in world.Manager.Enemies)
        {
            float sum = enemy.Transform.Position.X + enemy.Transform.Position.Y;
            Assert.True(Math.Abs(sum - previous) >= EnemyManager.MIN_X_Y_VARIANCE, $"{enemy.Name} at sum {sum} after {previous}");
            previous = sum;
        }
        // Stricter than the loop, which would also accept a first sum of −3 or less.
        Assert.True(world.Manager.Enemies[0].Transform.Position.X + world.Manager.Enemies[0].Transform.Position.Y >= 3f);
        Assert.Equal(40, world.Manager.Enemies.Count);
    }

    /// <summary>
    /// The span is (maxX + maxY) − (minX + minY): 5 − (−1) = 6, then 4.9 − (−1) = 5.9, then 1.5 −
    /// 2.5 = −1 for swapped x bounds. A wider span is needed because a last sum in the middle, such
    /// as 2 between −1 and 5, leaves just the two end points 3 away.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, 1.5f, 0.5f, 3.5f)]
    [InlineData(-1.5f, 1.5f, 0.5f, 3.4f)]
    [InlineData(2f, -2f, 0.5f, 3.5f)]
    public void Bounds_whose_coordinate_sums_span_6_or_less_are_refused_when_the_manager_is_set_up(float minX, float maxX, float minY, float maxY)
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("Bounds", scene => { });
        Scene scene = host.Scenes.LoadMain("Bounds");
        EnemyManager manager = scene.CreateObject("manager").AddComponent(new EnemyManager { MinEnemyX = minX, MaxEnemyX = maxX, MinEnemyY = minY, MaxEnemyY = maxY });

        var error = Assert.Throws<InvalidOperationException>(() => manager.Init(new LevelData(), true, null, false, 0));
        Assert.Contains("must span more than 6", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The manager never gets Init, and the enemy comes from the factory, so it is not in the
    /// manager's list. A direct tap would kill this enemy of health 1; through the manager nothing
    /// happens. The callback has to run inside RemoveAll, as no frame is stepped before the check.
    /// </summary>
    [Fact]
    public void Removing_all_on_an_empty_field_calls_back_at_once_and_an_uninitialised_manager_ignores_reports()
    {
        using var field = new EnemyField();
        EnemyManager manager = field.Holder.Owner.AddComponent<EnemyManager>();
        Enemy enemy = field.Spawn<Virus>(EnemyField.Record("virus01"), System.Numerics.Vector2.Zero);
        field.Host.StepFrames(2);
        bool called = false;

        manager.OnHit(TAP_1, enemy.Owner);
        manager.RemoveAll(() => called = true);

        Assert.True(called);
        Assert.Empty(manager.Enemies);
        Assert.False(enemy.isKilled);
        Assert.Empty(field.Events);
    }

    /// <summary>
    /// Bats carry their type, which tells bat01 from bat02. Anything else is reported as virus01,
    /// so this suits only levels whose regular enemies are of that type.
    /// </summary>
    private static string KindOf(Enemy enemy) => enemy switch
    {
        Bat bat => bat.type,
        _ => "virus01",
    };
}
