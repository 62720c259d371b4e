/*
 * Feeds GameData user records with extreme values and checks that the level computed from them
 * stays within LevelBounds. Each model test builds a GameData on the shipped game data, sets the
 * user and reads CurrentLevelData; the last test runs such a level in a LevelWorld.
 */
using System.Text.Json;

namespace quellin.Tests;

public sealed class ExtremeRecordTests
{
    /// <summary>
    /// Read from the real game.json beside the test binaries and shared by the tests, which only
    /// read it. Expected values are computed from it, so they follow changes to the data.
    /// </summary>
    private static readonly GameJSON Shipped = JsonSerializer.Deserialize(
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "data", "game.json")), GameJsonContext.Default.GameJSON)!;

    /// <summary>
    /// 65541 is 65536 + 5, a pass of 5 with bit 16 set.
    /// </summary>
    public static TheoryData<string, UserData> ExtremeRecords => new()
    {
        { "a flipped bit in the pass", new UserData { Iteration = 65541, CurrentDifficulty = 2 } },
        { "the largest pass", new UserData { Iteration = int.MaxValue, CurrentDifficulty = 2 } },
        { "a negative pass", new UserData { Iteration = int.MinValue } },
        { "the largest index and difficulty", new UserData { Iteration = 5000, CurrentLevelIndex = int.MaxValue, CurrentDifficulty = int.MaxValue } },
        { "negative index and difficulty", new UserData { CurrentLevelIndex = int.MinValue, CurrentDifficulty = -3 } },
    };

    [Theory]
    [MemberData(nameof(ExtremeRecords))]
    public void Whatever_the_record_holds_the_level_stays_within_the_bounds(string record, UserData user)
    {
        var model = new GameData(Shipped);
        model.SetUserData(user);

        LevelData level = model.CurrentLevelData;

        Assert.InRange(level.enemies.count, 0, LevelBounds.MAX_ENEMY_COUNT);
        Assert.InRange(level.enemies.minSpeed, 0f, LevelBounds.MAX_ENEMY_SPEED);
        Assert.InRange(level.enemies.maxSpeed, 0f, LevelBounds.MAX_ENEMY_SPEED);
        Assert.True(level.creationInterval >= 0, record);
        // The ceiling adds the mini-game bonus and the gain of MAX_PASS passes to the base health.
        // The floor is 1, so a level cannot start already lost.
        Assert.InRange(level.playerHealth, 1, Shipped.playerHealth + Shipped.miniGameHealthModifier + LevelBounds.MAX_PASS * Shipped.iterationModifiers.playerHealth);
        Assert.InRange(model.CurrentLevel, 1, (LevelBounds.MAX_PASS + 1) * Shipped.levels.Length);
    }

    /// <summary>
    /// At exactly MAX_PASS the bounds must not alter the enemy count: the formula's plain result is
    /// expected. With index 0, the level number is all levels of the earlier passes plus 1.
    /// </summary>
    [Fact]
    public void An_honest_pass_at_the_bound_keeps_the_arithmetic()
    {
        var model = new GameData(Shipped);
        model.SetUserData(new UserData { Iteration = LevelBounds.MAX_PASS, CurrentDifficulty = 2 });
        EnemyData first = Shipped.levels[0].enemies;
        Modifiers hard = Shipped.difficultyModifiers[2];

        LevelData level = model.CurrentLevelData;

        Assert.Equal((first.count * hard.enemyCount) + (LevelBounds.MAX_PASS * Shipped.iterationModifiers.enemyCount), level.enemies.count);
        Assert.Equal(0, level.creationInterval);
        Assert.Equal((LevelBounds.MAX_PASS * Shipped.levels.Length) + 1, model.CurrentLevel);
    }

    [Fact]
    public void With_no_interval_a_level_of_the_most_enemies_creates_one_a_frame_without_nesting()
    {
        using var world = new LevelWorld(changeUser: user => (user.Iteration, user.CurrentDifficulty) = (65541, 2));
        Assert.Equal(0, LevelWorld.Main.CurrentLevelData.creationInterval);

        world.Confirm();
        // Confirm may already create enemies, so counting starts from here. One more per Step
        // shows that a zero interval still waits for the next frame instead of creating the whole
        // level within one call.
        int afterConfirm = world.Manager.CreatedEnemies;
        for (int frame = 1; frame <= 10; frame++)
        {
            world.Host.Step();
            Assert.Equal(afterConfirm + frame, world.Manager.CreatedEnemies);
        }
    }
}
