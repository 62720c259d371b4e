/*
 * Performs pointer gestures on an enemy or scarecrow in a running level and reads how many of them
 * the wrong-gesture judge answered. Each test confirms the level or brings its target into the
 * wanted state, finds the target's place on the screen, performs the move there and lets time pass
 * before it reads the count. The first test covers targets in play, the other two cover targets
 * that are out of play.
 */
using System.Numerics;
using Quellin.Engine;
using static quellin.InputType;

namespace quellin.Tests;

/// <summary>Real gestures through the pointer on the one enemy of a level, and whether the level answered them as wrong.</summary>
public sealed class WrongGestureTests
{
    /// <summary>
    /// The answer is not just a comparison of the move with the gesture asked. The virus03 row
    /// performs the asked tap and is answered, while the virus06 row taps an enemy that asks for a
    /// swipe and is not.
    /// </summary>
    [Theory]
    [InlineData("virus01", TAP_1, 1, Move.Tap, 0.1f, false)]
    [InlineData("virus01", LONG_PRESS_1, 2, Move.Tap, 0.1f, true)]
    [InlineData("virus01", LONG_PRESS_1, 2, Move.Hold, 0.1f, false)]
    [InlineData("virus01", DOUBLE_TAP_1, 2, Move.Tap, 0.1f, true)]
    [InlineData("virus01", DOUBLE_TAP_1, 2, Move.DoubleTap, 0.1f, false)]
    [InlineData("virus01", SWIPE_H, 2, Move.Swipe, 0.1f, false)]
    [InlineData("virus01", SWIPE_H, 2, Move.Hold, 0.1f, true)]
    [InlineData("virus06", SWIPE_H, 1, Move.Tap, 0.1f, false)]
    [InlineData("virus04", TAP_1, 1, Move.Tap, 0.3f, false)]
    [InlineData("virus04", LONG_PRESS_1, 1, Move.Tap, 0.3f, true)]
    [InlineData("virus03", TAP_1, 1, Move.Tap, 0.8f, true)]
    [InlineData("virus09", TAP_1, 1, Move.Tap, 0.1f, false)]
    [InlineData("virus10", DOUBLE_TAP_1, 2, Move.DoubleTap, 0.1f, false)]
    public void A_gesture_that_does_nothing_to_the_enemy_it_lands_on_is_answered(string type, InputType asked, int health, Move move, float after, bool isWrong)
    {
        // Speed 0 and a count of 1 leave a single enemy that does not travel, so the screen point
        // read below still fits when the move is performed.
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, type, count: 1, health: health, speed: 0f, gesture: asked));
        world.Confirm();
        world.Host.RunFor(after);
        Enemy enemy = Assert.Single(world.Alive);
        Vector2 at = world.Host.MainCamera!.WorldToScreen(enemy.Transform.Position);
        var judge = world.Host.Find("wrong-gesture")!.GetComponent<WrongGesture>()!;

        PointerMoves.Perform(world.Host, move, at);
        world.Host.RunFor(0.5f);

        Assert.Equal(isWrong ? 1 : 0, judge.Answered);
        // The cross must still be on screen 0.5 s after the move, so shortening its life below
        // that breaks this check though the answer was counted.
        Assert.Equal(isWrong, world.Host.Find("wrong-gesture")!.Transform.Children.Any(cross => cross.Owner.ActiveSelf));
    }

    [Fact]
    public void A_defeated_scarecrow_is_out_of_play_and_a_gesture_on_it_is_not_answered()
    {
        using var world = new LevelWorld(changeUser: user => user.CurrentLevelIndex = LevelScene.TIC_TAC_TOE_LEVEL_INDEX);
        Scarecrow scarecrow = world.Host.Find("scarecrow")!.GetComponent<Scarecrow>()!;
        Vector2 at = world.Host.MainCamera!.WorldToScreen(scarecrow.Transform.Position);
        var judge = world.Host.Find("wrong-gesture")!.GetComponent<WrongGesture>()!;
        // The limit of ten taps ends the loop if the scarecrow stops losing hits, and the
        // assertion after it then fails instead of the test hanging.
        for (int taps = 0; taps < 10 && scarecrow.HitsLeft > 0; taps++)
        {
            PointerMoves.Perform(world.Host, Move.Tap, at);
            world.Host.RunFor(0.4f);
        }
        Assert.Equal(0, scarecrow.HitsLeft);

        // A tap on it still raises a hit and so is never answered; a double tap is not its gesture.
        PointerMoves.Perform(world.Host, Move.DoubleTap, at);
        world.Host.RunFor(0.5f);

        // The count runs from the start of the level, so this also requires that none of the taps
        // that defeated the scarecrow was answered.
        Assert.Equal(0, judge.Answered);
    }

    [Fact]
    public void An_enemy_that_has_reached_the_line_is_out_of_play_and_a_gesture_on_it_is_not_answered()
    {
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, "virus01", count: 1, health: 2, speed: 3f, gesture: TAP_1));
        world.Confirm();
        world.RunUntil("player hit 1", 10f);
        Enemy enemy = Assert.Single(world.Alive);
        var judge = world.Host.Find("wrong-gesture")!.GetComponent<WrongGesture>()!;
        // A null point means no part of the enemy can be pressed. Throwing stops the test there,
        // as a gesture that missed the enemy would prove nothing.
        Vector2 at = PointerMoves.On(world.Host, enemy) ?? throw new InvalidOperationException("Nothing of the enemy can be pressed.");

        PointerMoves.Perform(world.Host, Move.DoubleTap, at);
        world.Host.RunFor(0.4f);

        // Without this check the test would also pass if the enemy had already left the level,
        // with nothing there to judge.
        Assert.True(enemy.IsAlive(), "the enemy was gone before the gesture was judged");
        Assert.Equal(0, judge.Answered);
    }
}
