/*
 * Checks how GameData turns a GameJSON and a player's UserData into the level to play, and how it
 * moves that player on. A test builds a small game file with File, usually through Model, hands
 * over a record with SetUserData, then reads properties such as CurrentLevelData or calls
 * IncrementLevel. The record is shared, not copied: progress made through the model shows up in
 * the UserData object the test still holds. Expected numbers follow from the two Modifiers below
 * and the defaults in File, so changing either changes the sums in several tests.
 */
using Quellin.Engine;

namespace quellin.Tests;

public sealed class GameDataTests
{
    /// <summary>
    /// Neutral for count, speed and interval: it multiplies by 1 and cuts 0, so tests that use it
    /// see only the pass modifiers. The 9 for health must not turn up in a result, because level
    /// health ignores the difficulty.
    /// </summary>
    private static readonly Modifiers Difficulty = new() { speed = 1.0f, enemyCount = 1, creationInterval = 0, playerHealth = 9 };
    /// <summary>
    /// Added once per completed pass: pass 2 gives speed +1.0, count +4, health +4 and takes 6 off
    /// the creation interval.
    /// </summary>
    private static readonly Modifiers Iteration = new() { speed = 0.5f, enemyCount = 2, creationInterval = 3, playerHealth = 2 };

    [Fact]
    public void The_current_level_has_the_difficulty_and_pass_modifiers_applied()
    {
        GameData model = Model(levels: 30, level: new EnemyData { count = 10, minSpeed = 1.0f, maxSpeed = 2.0f, type = "virus01", health = 2, scale = 1.5f, inputType = InputType.SWIPE_V, level = 6 });
        model.SetUserData(new UserData { Iteration = 2, IsWonMiniGame = true, ExtraEnemiesCompleted = ["bat01"] });

        LevelData level = model.CurrentLevelData;

        // With Iteration 2 the count is 10 + 2*2 = 14, the speeds gain 2*0.5, and the interval is
        // 20 - 2*3 = 14. Health is 3 from the file, + 2*2 for the passes, + 2 for the mini game
        // won, + 1 for the one extra enemy beaten = 10.
        Assert.Equal((14, 2.0f, 3.0f, 14, 10), (level.enemies.count, level.enemies.minSpeed, level.enemies.maxSpeed, level.creationInterval, level.playerHealth));
        Assert.Equal(("set0", "virus01", 2, 1.5f, InputType.SWIPE_V, 6),
            (level.setting, level.enemies.type, level.enemies.health, level.enemies.scale, level.enemies.inputType, level.enemies.level));
    }

    /// <summary>
    /// The difficulty multiplies first and the pass bonus is added afterwards, unmultiplied. The
    /// last row shows the order: 10*3 + 2 = 32, where adding first would give 36; its speeds are
    /// 1*2 + 0.5 and 2*2 + 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 1.0f, 2.0f)]
    [InlineData(1, 0, 20, 1.5f, 3.0f)]
    [InlineData(2, 0, 30, 2.0f, 4.0f)]
    [InlineData(2, 1, 32, 2.5f, 4.5f)]
    public void The_chosen_difficulty_multiplies_the_enemy_count_and_speeds(int difficulty, int iteration, int count, float minSpeed, float maxSpeed)
    {
        GameJSON file = File(levels: 5);
        file.difficultyModifiers =
        [
            Difficulty,
            Difficulty with { speed = 1.5f, enemyCount = 2 },
            Difficulty with { speed = 2.0f, enemyCount = 3 },
        ];
        var model = new GameData(file);
        model.SetUserData(new UserData { CurrentDifficulty = difficulty, Iteration = iteration });

        EnemyData enemies = model.CurrentLevelData.enemies;

        Assert.Equal((count, minSpeed, maxSpeed), (enemies.count, enemies.minSpeed, enemies.maxSpeed));
    }

    /// <summary>
    /// The interval is the level's own, less the difficulty's cut, less 3 per pass, and stops at 0.
    /// Row two gives 20 - 6 - 6 = 8, row three lands exactly on 0, and row four would be 12 - 15 =
    /// -3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20, 20)]
    [InlineData(2, 6, 20, 8)]
    [InlineData(2, 14, 20, 0)]
    [InlineData(5, 0, 12, 0)]
    public void The_creation_interval_never_goes_below_zero(int iteration, int difficultyCut, int interval, int expected)
    {
        GameData model = Model(levels: 5, interval: interval, difficulty: Difficulty with { creationInterval = difficultyCut });
        model.SetUserData(new UserData { Iteration = iteration });

        Assert.Equal(expected, model.CurrentLevelData.creationInterval);
    }

    [Fact]
    public void Neither_a_level_records_own_health_nor_the_difficulty_health_changes_the_level_health()
    {
        GameData model = Model(levels: 5, levelHealth: 99);
        model.SetUserData(new UserData { ExtraEnemiesCompleted = null });

        // The 3 is the file-wide playerHealth; 99 would come from the level record and 9 from the
        // difficulty. The null list of extra enemies adds nothing and must not throw.
        Assert.Equal(3, model.CurrentLevelData.playerHealth);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(22)]
    public void A_random_enemy_never_comes_from_a_boss_position_or_an_incomplete_group(int levels)
    {
        // The fixed seed makes the draws repeatable. Two thousand draws over 16 allowed levels are
        // plenty for each to appear, so the exact set can be compared.
        GameData model = Model(levels, chance: new Chance(7));
        var seen = new SortedSet<int>();

        for (int i = 0; i < 2000; i++)
        {
            seen.Add(model.RandomEnemy.level);
        }

        // Every fifth position (4, 9, 14, 19) is a boss. With 22 levels, 20 and 21 form an
        // incomplete group of five and stay out as well, so both rows expect the same set.
        Assert.Equal([0, 1, 2, 3, 5, 6, 7, 8, 10, 11, 12, 13, 15, 16, 17, 18], seen);
    }

    [Fact]
    public void The_last_level_of_a_pass_leads_to_the_first_of_the_next()
    {
        GameData model = Model(levels: 20);
        var user = new UserData { CurrentLevelIndex = 18 };
        model.SetUserData(user);

        Assert.True(model.IncrementLevel());
        Assert.Equal((19, 0, 20, true), (user.CurrentLevelIndex, user.Iteration, model.CurrentLevel, model.IsBossLevel));
        // Stepping from index 19, the last of 20, wraps to index 0 and raises Iteration, and this
        // call returns false where the step inside the pass returned true. The level number keeps
        // counting: 0 + 1*20 + 1 = 21.
        Assert.False(model.IncrementLevel());
        Assert.Equal((0, 1, 21, false), (user.CurrentLevelIndex, user.Iteration, model.CurrentLevel, model.IsBossLevel));
    }

    /// <summary>
    /// The level number is index + pass*20 + 1, after the index is held to 0..19 and the pass to
    /// 0..MAX_PASS: index 3 in pass 2 gives 3 + 40 + 1 = 44. At the last index of the last pass
    /// there is nowhere further to go, so 20020 stays 20020 instead of wrapping back or
    /// overflowing.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 44, 45)]
    [InlineData(-5, 0, 1, 2)]
    [InlineData(int.MinValue, 0, 1, 2)]
    [InlineData(25, 0, 20, 21)]
    [InlineData(19, -3, 20, 21)]
    [InlineData(5, int.MaxValue, 20006, 20007)]
    [InlineData(19, LevelBounds.MAX_PASS - 1, 20000, 20001)]
    [InlineData(19, LevelBounds.MAX_PASS, 20020, 20020)]
    [InlineData(19, int.MaxValue, 20020, 20020)]
    public void A_win_leads_from_the_level_played_to_the_next_and_never_back(int index, int iteration, int before, int after)
    {
        GameData model = Model(levels: 20);
        model.SetUserData(new UserData { CurrentLevelIndex = index, Iteration = iteration });
        Assert.Equal(before, model.CurrentLevel);

        model.IncrementLevel();

        Assert.Equal(after, model.CurrentLevel);
        model.IncrementLevel();
        Assert.True(model.CurrentLevel >= after);
    }

    /// <summary>
    /// A boss stands at each level number divisible by 5, not at each fifth index. The two differ
    /// once the level count is no multiple of 5: with 22 levels, index 4 of pass 1 is level 27, no
    /// boss, while index 2 is level 25, a boss.
    /// </summary>
    [Theory]
    [InlineData(22, 4, 0, true)]
    [InlineData(22, 4, 1, false)]
    [InlineData(22, 2, 1, true)]
    [InlineData(20, 9, 3, true)]
    [InlineData(20, 2, 3, false)]
    public void Boss_levels_follow_the_level_number_across_passes(int levels, int index, int iteration, bool isBoss)
    {
        GameData model = Model(levels);
        model.SetUserData(new UserData { CurrentLevelIndex = index, Iteration = iteration });

        Assert.Equal(isBoss, model.IsBossLevel);
    }

    [Fact]
    public void Beaten_extra_enemies_of_a_record_without_a_list_read_as_a_new_empty_list()
    {
        GameData model = Model(levels: 5);
        var user = new UserData { ExtraEnemiesCompleted = null };
        model.SetUserData(user);

        List<string> beaten = model.ExtraEnemiesCompleted;
        beaten.Add("bat01");

        // Reading hands out a list without storing it in the record, so additions count only once
        // the list is assigned back. After that its single entry raises the health from 3 to 4.
        Assert.Null(user.ExtraEnemiesCompleted);
        model.ExtraEnemiesCompleted = beaten;
        Assert.Same(beaten, user.ExtraEnemiesCompleted);
        Assert.Equal(4, model.CurrentLevelData.playerHealth);
    }

    [Theory]
    [InlineData("apple", "https://b.example")]
    [InlineData("google", "https://c.example")]
    [InlineData("other", "")]
    public void The_rate_link_is_the_last_entry_of_the_store(string store, string expected)
    {
        // The two apple entries differ and have the google one between them, so a lookup that
        // stopped at the first match would fail.
        GameJSON file = File(levels: 5);
        file.links.rateApp =
        [
            new AppStoreLink { store = "apple", url = "https://a.example" },
            new AppStoreLink { store = "google", url = "https://c.example" },
            new AppStoreLink { store = "apple", url = "https://b.example" },
        ];

        Assert.Equal(expected, new GameData(file).GetRateAppLink(store));
    }

    [Theory]
    [InlineData(40, 7, 4)]
    [InlineData(-3, -1, 0)]
    public void A_record_out_of_the_files_range_reads_the_nearest_level_and_difficulty(int index, int difficulty, int expectedLevel)
    {
        GameData model = Model(levels: 5);
        model.SetUserData(new UserData { CurrentLevelIndex = index, CurrentDifficulty = difficulty });

        LevelData level = model.CurrentLevelData;

        Assert.Equal(expectedLevel, level.enemies.level);
        // Only the model's view is held to the range; the record keeps the index it came with, so
        // reading a level does not rewrite the player's data.
        Assert.Equal((expectedLevel, index), (model.CurrentLevelIndex, model.User.CurrentLevelIndex));
    }

    private static GameData Model(int levels, EnemyData? level = null, int interval = 20, int levelHealth = 3,
        Modifiers? difficulty = null, Chance? chance = null)
    {
        GameJSON file = File(levels, level, interval, levelHealth);
        // Both entries are the same, so the difficulty a record chooses makes no difference unless
        // a test sets its own list.
        file.difficultyModifiers = [difficulty ?? Difficulty, difficulty ?? Difficulty];
        return new GameData(file, chance);
    }

    /// <summary>
    /// A given level is used at all positions; otherwise each enemy's level equals its index, which
    /// lets tests tell which entry was picked.
    /// </summary>
    private static GameJSON File(int levels, EnemyData? level = null, int interval = 20, int levelHealth = 3) => new()
    {
        playerHealth = 3,
        miniGameHealthModifier = 2,
        settingsCount = 5,
        iterationModifiers = Iteration,
        difficultyModifiers = [Difficulty, Difficulty],
        levels = Enumerable.Range(0, levels).Select(i => new LevelData
        {
            setting = "set" + (i / 5),
            enemies = level ?? new EnemyData { count = 10, type = "virus01", health = 1, minSpeed = 1, maxSpeed = 2, scale = 1, level = i },
            creationInterval = interval,
            playerHealth = levelHealth,
        }).ToArray(),
    };
}
