using System.Numerics;
using Quellin.Engine;
using static quellin.InputType;

namespace quellin.Tests;

/// <summary>Gestures made with the headless host's pointer, as a player makes them with the mouse.</summary>
internal static class PointerMoves
{
    // Tried in order, as parts of the box: the middle first, then further out.
    private static readonly Vector2[] Offsets =
    [
        new(0f, 0f), new(0f, 0.25f), new(0f, -0.25f), new(0.25f, 0f), new(-0.25f, 0f),
        new(0.3f, 0.3f), new(-0.3f, 0.3f), new(0.3f, -0.3f), new(-0.3f, -0.3f),
    ];

    /// <summary>Presses at the pixel, makes the move and lets go, then runs the frame after the release.</summary>
    public static void Perform(HeadlessHost host, Move move, Vector2 at)
    {
        host.PressAt(at);
        host.Step();
        switch (move)
        {
            case Move.DoubleTap:
                host.Release();
                host.StepFrames(6);
                host.PressAt(at);
                host.Step();
                break;
            case Move.Hold:
                host.RunFor(0.8f);
                break;
            case Move.Swipe:
                host.MoveTo(at + new Vector2(120f, 0f));
                host.StepFrames(3);
                break;
            case Move.SwipeUp:
                host.MoveTo(at + new Vector2(0f, 120f));
                host.StepFrames(3);
                break;
        }
        host.Release();
        host.Step();
    }

    /// <summary>The move a player makes for the gesture an enemy asks for now; a tap when any gesture will do.</summary>
    public static Move For(Enemy enemy) => enemy.TakesAnyGesture ? Move.Tap : enemy.Gesture switch
    {
        DOUBLE_TAP_1 or DOUBLE_TAP_2 => Move.DoubleTap,
        LONG_PRESS_1 => Move.Hold,
        SWIPE_V => Move.SwipeUp,
        SWIPE_1 or SWIPE_2 or SWIPE_H => Move.Swipe,
        _ => Move.Tap,
    };

    /// <summary>A pixel where a press finds the enemy and nothing in front of it, or null when there is none.</summary>
    public static Vector2? On(HeadlessHost host, Enemy enemy)
    {
        BoxCollider2D? box = enemy.GetComponent<BoxCollider2D>();
        if (box == null || !box.IsActive)
        {
            return null;
        }
        (Vector2 centre, Vector2 size) = box.WorldBox();
        foreach (Vector2 offset in Offsets)
        {
            Vector2 world = centre + (offset * size);
            if (host.Physics.OverlapPoint(world) == box)
            {
                return host.MainCamera!.WorldToScreen(new Vector3(world, 0f));
            }
        }
        return null;
    }
}
