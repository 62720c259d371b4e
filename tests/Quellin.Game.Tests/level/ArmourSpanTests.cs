using System.Numerics;
using Quellin.Engine;
using static quellin.InputType;

namespace quellin.Tests;

/// <summary>Swipes held through several armour changes, made with the pointer on the one enemy of a level.</summary>
public sealed class ArmourSpanTests
{
    // Times from the enemy's creation. A shield is open to 0.5 s, up to 2.5, down to 3.5, up to 5.5, down to 6.5;
    // blades are armed from 0.1 s to 3.6, open to 5.1, armed to 8.6, open to 10.1.
    [Theory]
    [InlineData("virus03", SWIPE_V, 1.0, 4.0, "")]
    [InlineData("virus03", SWIPE_V, 0.2, 3.0, "hit")]
    [InlineData("virus03", SWIPE_V, 0.2, 6.0, "hit")]
    [InlineData("virus03", SWIPE_V, 2.8, 6.0, "hit")]
    [InlineData("virus03", SWIPE_V, 1.0, 6.0, "")]
    [InlineData("virus05", SWIPE_H, 1.0, 6.0, "player hit 2")]
    [InlineData("virus05", SWIPE_H, 3.8, 9.0, "hit")]
    [InlineData("virus05", SWIPE_H, 3.8, 6.0, "hit")]
    [InlineData("virus05", SWIPE_H, 1.0, 9.0, "player hit 2")]
    public void A_swipe_is_judged_by_the_armour_its_press_began_in_whatever_changed_while_it_was_held(
        string type, InputType gesture, double pressedAt, double releasedAt, string outcome)
    {
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, type, count: 1, health: 2, speed: 0f, gesture: gesture));
        world.Confirm();
        double created = world.Host.Time.Clock;
        Enemy enemy = Assert.Single(world.Alive);
        Vector2 at = world.Host.MainCamera!.WorldToScreen(enemy.Transform.Position);
        var outcomes = new List<string>();
        EventCenter.Instance.OnEnemyHit += () => outcomes.Add("hit");
        EventCenter.Instance.OnPlayerHit += damage => outcomes.Add("player hit " + damage);

        world.Host.RunUntil(() => world.Host.Time.Clock >= created + pressedAt);
        world.Host.PressAt(at);
        world.Host.RunUntil(() => world.Host.Time.Clock >= created + releasedAt);
        world.Host.MoveTo(at + (gesture == SWIPE_V ? new Vector2(0f, 120f) : new Vector2(120f, 0f)));
        world.Host.Step();
        world.Host.Release();
        world.Host.Step();

        Assert.Equal(outcome.Length == 0 ? [] : [outcome], outcomes);
    }

    // The recognizer notes a press before the timers change the armour in that frame, so the press came first.
    [Fact]
    public void A_press_made_in_the_frame_the_shield_rises_began_while_it_was_down()
    {
        long risesAfter;
        using (var first = ShieldLevel())
        {
            first.Confirm();
            long confirmed = first.Host.Time.FrameCount;
            Shield rising = Assert.IsType<Shield>(Assert.Single(first.Alive));
            Assert.True(first.Host.RunUntil(() => rising.isShieldEnabled, 2f));
            risesAfter = first.Host.Time.FrameCount - confirmed;
        }
        using var world = ShieldLevel();
        world.Confirm();
        Shield shield = Assert.IsType<Shield>(Assert.Single(world.Alive));
        Vector2 at = world.Host.MainCamera!.WorldToScreen(shield.Transform.Position);
        var outcomes = new List<string>();
        EventCenter.Instance.OnEnemyHit += () => outcomes.Add("hit");

        world.Host.StepFrames((int)risesAfter - 1);
        Assert.False(shield.isShieldEnabled);
        world.Host.PressAt(at);
        world.Host.Step();
        Assert.True(shield.isShieldEnabled);
        world.Host.RunFor(0.5f);
        world.Host.MoveTo(at + new Vector2(0f, 120f));
        world.Host.Step();
        world.Host.Release();
        world.Host.Step();

        Assert.Equal(["hit"], outcomes);
    }

    private static LevelWorld ShieldLevel() => new(LevelWorld.LevelRecord(0, "virus03", count: 1, health: 2, speed: 0f, gesture: SWIPE_V));
}
