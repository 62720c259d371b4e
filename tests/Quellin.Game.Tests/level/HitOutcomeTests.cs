/*
 * Checks what a gesture is judged to have done, first on the enemy alone and then through the
 * whole level. The first theory calls Hit on an enemy spawned in an EnemyField and compares the
 * answer with the events the field recorded from the hub. The second taps with the pointer in a
 * LevelWorld and listens to the hub and to the manager's OnGestureJudged together. Both let the
 * enemy live for a given time first, because the same gesture can be taken or turned away
 * depending on the armour at that moment.
 */
using System.Numerics;
using static quellin.InputType;

namespace quellin.Tests;

/// <summary>What a gesture did, as each kind answers it, and how the enemy manager tells it after the hub has heard.</summary>
public sealed class HitOutcomeTests
{
    /// <summary>
    /// With several gestures, the expected outcome is the answer to the last one, while the heard
    /// text covers them all. Two taps on a virus01 of health 1 give Ignored, as the second meets an
    /// enemy already killed, yet the hub heard "hit, killed enemy0" from the first. The virus03
    /// rows differ in time: the same swipe hurts at 0 s and bounces at 0.6 s.
    /// </summary>
    [Theory]
    [InlineData("virus01", 2, TAP_1, 0f, new[] { TAP_1 }, HitOutcome.Hurt, "hit")]
    [InlineData("virus01", 1, TAP_1, 0f, new[] { TAP_1 }, HitOutcome.Killed, "hit, killed enemy0")]
    [InlineData("virus01", 1, TAP_1, 0f, new[] { SWIPE_H }, HitOutcome.Ignored, "")]
    [InlineData("virus01", 1, TAP_1, 0f, new[] { TAP_1, TAP_1 }, HitOutcome.Ignored, "hit, killed enemy0")]
    [InlineData("virus03", 3, SWIPE_V, 0.6f, new[] { SWIPE_V }, HitOutcome.Bounced, "")]
    [InlineData("virus03", 3, SWIPE_V, 0.6f, new[] { TAP_1 }, HitOutcome.Ignored, "")]
    [InlineData("virus03", 3, SWIPE_V, 0f, new[] { SWIPE_V }, HitOutcome.Hurt, "hit")]
    [InlineData("virus04", 1, TAP_1, 0.15f, new[] { TAP_1 }, HitOutcome.HurtPlayer, "player hit 2")]
    [InlineData("virus06", 1, DOUBLE_TAP_1, 0f, new[] { SWIPE_V }, HitOutcome.Hurt, "hit")]
    [InlineData("virus09", 2, TAP_1, 0f, new[] { TAP_1 }, HitOutcome.Enraged, "")]
    [InlineData("virus09", 1, TAP_1, 0f, new[] { TAP_1, TAP_1 }, HitOutcome.Killed, "hit, killed enemy0")]
    public void Each_kind_answers_what_the_gesture_did_and_the_hub_hears_the_same(string type, int health, InputType asked, float after, InputType[] given, HitOutcome expected, string heard)
    {
        using var field = new EnemyField();
        Enemy enemy = field.Spawn<Enemy>(EnemyField.Record(type, health: health, gesture: asked), Vector2.Zero);
        field.Host.RunFor(after);
        // Drops what was recorded while the enemy was made and aged, so that only the gestures'
        // own events are compared.
        field.Events.Clear();

        HitOutcome outcome = HitOutcome.Ignored;
        foreach (InputType gesture in given)
        {
            outcome = enemy.Hit(gesture);
        }

        Assert.Equal(expected, outcome);
        Assert.Equal(heard, string.Join(", ", field.Events));
    }

    [Theory]
    [InlineData("virus01", 2, 0f, "hub hit, judged Hurt")]
    [InlineData("virus01", 1, 0f, "hub hit, hub killed enemy0, judged Killed")]
    [InlineData("virus04", 1, 0.15f, "hub player hit 2, judged HurtPlayer")]
    [InlineData("virus03", 3, 0.6f, "judged Bounced")]
    public void The_manager_tells_each_gesture_s_outcome_after_the_hub_has_heard_of_it(string type, int health, float after, string expected)
    {
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, type, count: 1, health: health, speed: 0f, gesture: TAP_1));
        world.Confirm();
        world.Host.RunFor(after);
        Enemy enemy = Assert.Single(world.Alive);
        // The hub's handlers and the manager's write to this one list, so the joined text also
        // proves their order: "judged" has to come last.
        var heard = new List<string>();
        EventCenter hub = EventCenter.Of(world.Host);
        hub.OnEnemyHit += () => heard.Add("hub hit");
        hub.OnEnemyKilled += name => heard.Add("hub killed " + name);
        hub.OnPlayerHit += damage => heard.Add("hub player hit " + damage);
        var told = new List<GestureOutcome>();
        world.Manager.OnGestureJudged += judged =>
        {
            heard.Add("judged " + judged.Outcome);
            told.Add(judged);
        };
        Vector2 at = world.Host.MainCamera!.WorldToScreen(enemy.Transform.Position);
        // The press is noted in the frame that the tap runs next, one frame step after the present
        // clock.
        double pressedAt = world.Host.Time.Clock + world.Host.FrameStep;

        world.Host.Tap(at);

        Assert.Equal(expected, string.Join(", ", heard));
        // One tap must be judged once; a second report would make Single fail.
        GestureOutcome one = Assert.Single(told);
        Assert.Equal((TAP_1, enemy.Owner, enemy), (one.Gesture.Kind, one.Gesture.Target, one.Enemy));
        Assert.Equal(pressedAt, one.Gesture.PressBegan, 6);
        Assert.True(Vector2.Distance(at, one.Gesture.At) < 1f, $"told at {one.Gesture.At}, tapped at {at}");
    }
}
