/*
 * Checks how a won level is rated in stars, how the stars appear on the screen and how the best
 * count is kept. The rating rule is tested alone through StarRating.For. The other tests drive a
 * headless LevelWorld: they start a level, hurt the player or kill the enemies, run the host's
 * clock on, then read the level scene, its StarsDisplay and the progress and saved position held
 * by Main. The two tests that enter a level through Main.PlayLevel share EasyLevel for its data
 * and RunUntilLevel to wait for its scene.
 */
using System.Text.Json.Nodes;
using Quellin.Engine;

namespace quellin.Tests;

public sealed class StarsTests
{
    /// <summary>
    /// The cases pin both edges of the half rule: 2 of 4 is exactly half and gives 2, while 2 of 5
    /// is 40% and gives 1. Ending above the start (5 of 4) counts as nothing lost, and 1 of 1 gives
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 3)]
    [InlineData(5, 4, 3)]
    [InlineData(2, 4, 2)]
    [InlineData(3, 4, 2)]
    [InlineData(1, 4, 1)]
    [InlineData(2, 5, 1)]
    [InlineData(3, 5, 2)]
    [InlineData(1, 1, 3)]
    public void The_rating_is_3_for_no_health_lost_2_for_half_or_more_kept_and_1_otherwise(int endHealth, int startHealth, int expected) =>
        Assert.Equal(expected, StarRating.For(endHealth, startHealth));

    /// <summary>
    /// Out of the 4 health set below, damage 0 leaves 4 for three stars, 2 leaves half for two, and
    /// 3 leaves 1 for one.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    public void A_won_level_shows_its_stars_one_at_a_time_beside_the_ribbon_and_keeps_them(int damage, int expectedStars)
    {
        using var world = new LevelWorld(data =>
        {
            data["playerHealth"] = 4;
            LevelWorld.LevelRecord(0, count: 1, speed: 0f)(data);
        });
        world.Confirm();
        world.Host.Step();
        EventCenter.Instance.TriggerPlayerHit(damage);
        world.KillAll();
        world.RunUntil("won");
        world.Host.Step();

        StarsDisplay stars = world.Level.StarsDisplay!;
        Assert.Equal(expectedStars, world.Level.Stars);
        Assert.True(LevelWorld.IsShown(stars.Row));
        Assert.Equal(0, stars.Shown);
        // The extra 0.02 seconds carries the clock just past the first star's moment but not to
        // the second.
        world.Host.RunFor(StarsDisplay.STAR_SECONDS + 0.02f);
        Assert.Equal(1, stars.Shown);
        // Three more intervals are enough for even a full row, so a count that ran past the earned
        // stars would show here.
        world.Host.RunFor(StarsDisplay.STAR_SECONDS * 3);
        Assert.Equal(expectedStars, stars.Shown);
        Assert.Equal(expectedStars, stars.FilledStars.Count(LevelWorld.IsShown));
        Assert.False(LevelWorld.IsShown(stars.NewBest), "a first win has no best to beat");
        Assert.Equal(expectedStars, LevelWorld.Main.Progress!.BestStars(0, 0));
        // The end effects are as before: the burst of stars only for a win without health lost.
        Transform effects = world.Host.Find(LevelScene.EFFECTS_HOLDER_PATH)!.Transform;
        Assert.Equal(damage == 0, effects.Children.Any(child => child.Owner.Name == "stars02"));
    }

    [Fact]
    public void A_lost_level_earns_no_stars_and_writes_nothing()
    {
        using var world = new LevelWorld(data => data["playerHealth"] = 2);
        world.Confirm();
        EventCenter.Instance.TriggerPlayerHit(5);
        world.RunUntil("lost");
        world.Host.RunFor(2f);

        Assert.Equal(0, world.Level.Stars);
        Assert.False(LevelWorld.IsShown(world.Level.StarsDisplay!.Row));
        Assert.False(File.Exists(Path.Combine(world.Host.App.DataFolder, ProgressStore.FILE_NAME)));
    }

    [Fact]
    public void Level_2_played_again_from_level_6_is_won_without_moving_the_saved_level_raises_its_stars_and_leads_back_to_the_map()
    {
        // Level indexes start at 0 and level numbers at 1: index 5 is level 6, and EasyLevel(1)
        // eases level 2.
        using var world = new LevelWorld(EasyLevel(1), user => user.CurrentLevelIndex = 5);
        Main main = LevelWorld.Main;
        // A best of one star has to exist first, or the three stars won below would have nothing
        // to beat and NewBest would stay hidden.
        main.Progress!.Record(main.Data.PositionAt(1, 0), 1);
        world.Host.RunUntil(() => !main.IsChangingScene, 1f);

        main.PlayLevel(1, 0);
        LevelScene level = RunUntilLevel(world.Host, 2);
        Assert.Equal("2", level.LevelNumberText!.Text);
        LevelWorld.Click(level.ConfirmButton);
        world.Host.Step();
        foreach (Enemy enemy in level.GetComponent<EnemyManager>()!.Enemies.Where(e => e.IsAlive()).ToList())
        {
            while (!enemy.isKilled)
            {
                enemy.Hit(enemy.Gesture);
            }
        }
        Assert.True(world.Host.RunUntil(() => level.IsLevelCompleted, 5f));
        world.Host.RunFor(3f);

        Assert.Equal(3, level.Stars);
        Assert.True(LevelWorld.IsShown(level.StarsDisplay!.NewBest));
        // BestStars takes the level index second, whereas PositionAt and PlayLevel take it first.
        Assert.Equal(3, main.Progress.BestStars(0, 1));
        Assert.Equal(6, main.SavedPosition.Number);
        DataIOController.Load<UserData>(world.Host.App.DataFolder + Main.DATA_FILE_NAME, (user, _) => Assert.Equal(5, user.CurrentLevelIndex));
        Assert.Equal(SceneType.Map, main.PostLevelScene);

        LevelWorld.Click(level.ConfirmButton);
        Assert.True(world.Host.RunUntil(() => main.CurrentScene == SceneType.Map && !main.IsChangingScene, 2f));
        Assert.Equal(6, main.Position.Number);
    }

    [Fact]
    public void The_level_the_player_stands_at_chosen_on_the_map_advances_as_a_Play_does()
    {
        using var world = new LevelWorld(EasyLevel(5), user => user.CurrentLevelIndex = 5);
        Main main = LevelWorld.Main;
        world.Host.RunUntil(() => !main.IsChangingScene, 1f);

        main.PlayLevel(5, 0);
        LevelScene level = RunUntilLevel(world.Host, 6);
        // The chosen level is the saved one, so the win counts as progress and moves the saved
        // level from 6 to 7.
        Assert.False(main.Data.IsReplay);
        LevelWorld.Click(level.ConfirmButton);
        world.Host.Step();
        foreach (Enemy enemy in level.GetComponent<EnemyManager>()!.Enemies.Where(e => e.IsAlive()).ToList())
        {
            enemy.Hit(enemy.Gesture);
        }
        Assert.True(world.Host.RunUntil(() => level.IsLevelCompleted, 5f));

        Assert.Equal(7, main.SavedPosition.Number);
        Assert.NotEqual(SceneType.Map, main.PostLevelScene);
    }

    private static Action<JsonNode> EasyLevel(int index) => LevelWorld.LevelRecord(index, type: "virus01", count: 1, speed: 0f, health: 1, gesture: InputType.TAP_1);

    private static LevelScene RunUntilLevel(HeadlessHost host, int number)
    {
        // Matches only an initialised level with the wanted number, so a scene still loading or
        // another level's scene is not taken for it.
        LevelScene? Shown() => host.Find(LevelWorld.LevelObject)?.GetComponent<LevelScene>() is { IsInitialised: true } level && level.Played.Number == number ? level : null;
        Assert.True(host.RunUntil(() => Shown() != null && !Singleton<Main>.Instance!.IsChangingScene, 2f), $"level {number} never started");
        return Shown()!;
    }
}
