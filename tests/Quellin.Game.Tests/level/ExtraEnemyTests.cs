/*
 * Runs whole levels on a headless host to check the bats placed beside a level's own enemies: when
 * they leave, where they start and when the hint about them is shown. A test builds a LevelWorld,
 * where keepExtraEnemies decides whether the level keeps its bats, then confirms it to start play
 * and runs the host's clock. The placement tests read the positions of the living bats. The hint
 * tests compare what is on screen with the flag saved in the settings file, since that flag has to
 * outlast a change of scene.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>The bats that every level places until each has been beaten once.</summary>
public sealed class ExtraEnemyTests
{
    [Fact]
    public void A_bat_not_beaten_flies_off_after_8_s_leaving_the_count_but_not_beaten()
    {
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, count: 3, speed: 0f), keepExtraEnemies: true);
        world.Confirm();
        world.Host.Step();
        // Single throws unless just one virus is alive. With it killed, the two bats are what
        // still keeps the level from being won, so the win below can come only once they have
        // left.
        world.Alive.OfType<Virus>().Single().Kill();
        int health = world.Level.PlayerHealth;

        // Stops 0.2 s short of the fly-off time to show that both bats are still there; the win
        // must then follow within 2 s.
        world.Host.RunFor(Bat.FLY_OFF_AFTER_SECONDS - 0.2f);
        Assert.Equal(2, world.Alive.OfType<Bat>().Count());
        world.RunUntil("won", 2f);

        Assert.Empty(world.Alive.OfType<Bat>());
        Assert.Equal(health, world.Level.PlayerHealth);
        Assert.Empty(LevelWorld.Main.ExtraEnemiesCompleted);
    }

    [Fact]
    public void Bats_arriving_together_are_spread_across_the_field()
    {
        using var world = new LevelWorld(keepExtraEnemies: true);
        world.Confirm();
        world.Host.RunFor(3f);

        float[] xs = world.Alive.OfType<Bat>().Select(bat => bat.Transform.Position.X).ToArray();
        Assert.Equal(2, xs.Length);
        Assert.True(MathF.Abs(xs[0] - xs[1]) >= 1.5f, $"the bats are at x {xs[0]} and {xs[1]}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Bats_are_placed_one_to_a_lane_inside_the_box_new_enemies_are_placed_in(int bats)
    {
        // Types alternate by index, so three bats are bat01, bat02, bat01: a type may occur twice
        // and still needs a lane of its own.
        using var world = new LevelWorld(data => data["extraEnemies"] = new JsonArray(Enumerable.Range(0, bats)
            .Select(i => (JsonNode)new JsonObject
            {
                ["count"] = 1, ["type"] = i % 2 == 0 ? "bat01" : "bat02", ["health"] = 1,
                ["minSpeed"] = 0.5, ["maxSpeed"] = 0.5, ["scale"] = 0.9, ["inputType"] = 0, ["level"] = 0,
            }).ToArray()), keepExtraEnemies: true);
        world.Confirm();
        EnemyManager box = world.Manager;

        Vector3[] placed = world.Alive.OfType<Bat>().Select(bat => bat.Transform.Position).ToArray();

        Assert.Equal(bats, placed.Length);
        Assert.All(placed, at => Assert.True(at.X >= box.MinEnemyX && at.X <= box.MaxEnemyX && at.Y >= box.MinEnemyY && at.Y <= box.MaxEnemyY,
            $"a bat at ({at.X}, {at.Y}), outside x {box.MinEnemyX} to {box.MaxEnemyX}, y {box.MinEnemyY} to {box.MaxEnemyY}"));
        float lane = (box.MaxEnemyX - box.MinEnemyX) / bats;
        // Turns each x into a lane number and sorts them. In a box from -4.5 to 4.5 with three
        // bats a lane is 3 wide, and a bat at x 0 gives 4.5 / 3 = 1.5, so lane 1. The result must
        // be 0, 1, 2; two bats in one lane would give something like 0, 0, 2.
        Assert.Equal(Enumerable.Range(0, bats), placed.Select(at => (int)((at.X - box.MinEnemyX) / lane)).Order());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_level_without_bats_says_nothing_of_them_so_the_first_level_with_bats_still_does(bool hasBats, bool isBatsBeaten)
    {
        using var world = new LevelWorld(keepExtraEnemies: hasBats, changeUser: user =>
        {
            if (isBatsBeaten)
            {
                // With both types already beaten the level places no bats, even though
                // keepExtraEnemies is true here.
                user.ExtraEnemiesCompleted = ["bat01", "bat02"];
            }
        });
        world.Confirm();
        world.Host.Step();

        Assert.Empty(world.Alive.OfType<Bat>());
        Assert.False(LevelWorld.IsShown(world.Level.ExtraEnemyHint?.Owner));
        // The saved flag must stay false, or the hint would be used up before the player had met a
        // bat.
        Assert.False(SettingsFile.Load(world.Host.App.DataFolder).Settings.ExtraEnemyHintShown);
    }

    [Fact]
    public void The_first_level_with_bats_says_once_what_they_are_for_and_remembers_it_in_the_settings_file()
    {
        using var world = new LevelWorld(keepExtraEnemies: true);
        world.Confirm();
        Assert.True(LevelWorld.IsShown(world.Level.ExtraEnemyHint?.Owner));
        world.Host.RunFor(ExtraEnemyHint.SHOWN_SECONDS + 0.1f);
        Assert.False(LevelWorld.IsShown(world.Level.ExtraEnemyHint?.Owner));
        Assert.True(SettingsFile.Load(world.Host.App.DataFolder).Settings.ExtraEnemyHintShown);

        EventCenter.Instance.TriggerChangeScene(SceneType.Level, false);
        // The new level has the same object name as the old one, so the wait also asks for a
        // different, initialised LevelScene; otherwise it could end on the level being left.
        Assert.True(world.Host.RunUntil(() => world.Host.Find(LevelWorld.LevelObject)?.GetComponent<LevelScene>() is { IsInitialised: true } next && next != world.Level, 1f));
        LevelScene again = world.Host.Find(LevelWorld.LevelObject)!.GetComponent<LevelScene>()!;
        LevelWorld.Click(again.ConfirmButton);

        Assert.False(LevelWorld.IsShown(again.ExtraEnemyHint?.Owner));
    }
}
