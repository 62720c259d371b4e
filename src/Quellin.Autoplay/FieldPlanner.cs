using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Autoplay;

/// <summary>
/// What the built-in player does in the field: it reads every enemy's kind, state and gesture from the game,
/// takes the one that will reach the target line first among those it can hurt now, and makes that enemy's gesture
/// on it with the pointer. The scarecrow comes last, when no enemy needs a gesture.
/// </summary>
internal sealed class FieldPlanner
{
    /// <summary>Added to the recognizer's double-tap time between two presses, so that a tap is never read as a double tap.</summary>
    private const double TapGapMargin = 0.06;

    /// <summary>Game seconds an armoured enemy must stay open after the gesture would land.</summary>
    private const double LandingMargin = 0.3;

    /// <summary>Game seconds a long press is held beyond the recognizer's threshold.</summary>
    private const double LongPressExtra = 0.15;

    /// <summary>A swipe travels this many times the recognizer's threshold, or less when the way is not clear.</summary>
    private static readonly float[] SwipeLengths = [2.2f, 1.5f];

    private readonly EngineHost host;
    private readonly Hand hand;
    private readonly PhaseWatch phases;
    private readonly List<(Enemy Enemy, float Urgency)> candidates = [];

    public FieldPlanner(EngineHost host, Hand hand, PhaseWatch phases)
    {
        this.host = host;
        this.hand = hand;
        this.phases = phases;
    }

    public IEnumerable<PointerFrame>? Next(EnemyManager manager, InputManager recognizer, Camera camera, Scarecrow? scarecrow)
    {
        if (hand.SinceLastPress < recognizer.DoubleTapThreshold + TapGapMargin)
        {
            return null;
        }
        float floorY = host.Find(EnemyManager.ENEMY_TARGET_NAME)?.Transform.Position.Y ?? 0f;
        candidates.Clear();
        foreach (Enemy enemy in manager.Enemies)
        {
            if (enemy.IsInPlay && WantedGesture(enemy) != null)
            {
                candidates.Add((enemy, Urgency(enemy, floorY)));
            }
        }
        candidates.Sort(static (a, b) => a.Urgency.CompareTo(b.Urgency));
        foreach ((Enemy enemy, _) in candidates)
        {
            IEnumerable<PointerFrame>? plan = Plan(enemy, WantedGesture(enemy)!.Value, recognizer, camera);
            if (plan != null)
            {
                return plan;
            }
        }
        return scarecrow != null && scarecrow.IsInPlay ? Plan(scarecrow, scarecrow.Gesture, recognizer, camera) : null;
    }

    /// <summary>The gesture the player wants to make on the enemy now, or null when no gesture would help.</summary>
    public static InputType? WantedGesture(Enemy enemy) =>
        enemy.IsChangingShape ? null
        // When any gesture sets it off, a tap is the quickest.
        : enemy.TakesAnyGesture ? InputType.TAP_1
        : IsMadeByThePointer(enemy.Gesture) ? enemy.Gesture : null;

    private static bool IsMadeByThePointer(InputType type) =>
        type is InputType.TAP_1 or InputType.DOUBLE_TAP_1 or InputType.LONG_PRESS_1 or InputType.SWIPE_1 or InputType.SWIPE_H or InputType.SWIPE_V;

    // Seconds to the target line; bats stop above it, so they wait until nothing else does.
    private static float Urgency(Enemy enemy, float floorY)
    {
        const float BatWait = 1000f;
        float height = enemy.Transform.Position.Y - floorY;
        return enemy switch
        {
            Bat => BatWait + height,
            Virus virus => height / MathF.Max(virus.FallSpeed, 0.05f),
            _ => height,
        };
    }

    private IEnumerable<PointerFrame>? Plan(Enemy enemy, InputType gesture, InputManager recognizer, Camera camera)
    {
        BoxCollider2D? box = enemy.GetComponent<BoxCollider2D>();
        if (box == null || PressPoints.On(host, camera, box) is not Vector2 at)
        {
            return null;
        }
        double frame = Math.Max(host.Time.Delta, 1.0 / 60.0);
        double hold = recognizer.LongPressThreshold + LongPressExtra;
        double lands = Gestures.ApproachSeconds + gesture switch
        {
            InputType.LONG_PRESS_1 => hold,
            InputType.DOUBLE_TAP_1 => 3 * frame,
            InputType.TAP_1 => frame,
            _ => Gestures.SwipeSeconds + (2 * frame),
        };
        if (!phases.StaysOpenFor(enemy, lands + LandingMargin, hand.Now))
        {
            return null;
        }
        Func<Vector2?> target = () => enemy.IsInPlay ? PressPoints.On(host, camera, box) : null;
        IEnumerable<PointerFrame> approach = Gestures.Approach(hand, target);
        return gesture switch
        {
            InputType.TAP_1 => approach.Concat(Gestures.Tap(target)),
            InputType.DOUBLE_TAP_1 => approach.Concat(Gestures.DoubleTap(target)),
            InputType.LONG_PRESS_1 => approach.Concat(Gestures.LongPress(hand, target, hold, () => enemy.IsInPlay && PhaseWatch.ProtectedNow(enemy) != true)),
            _ => SwipeTravel(box, at, gesture, recognizer, camera) is Vector2 travel ? approach.Concat(Gestures.Swipe(hand, target, travel)) : null,
        };
    }

    // Horizontal swipes go toward the middle of the screen first, vertical ones upward first, so that they stay
    // clear of the walls and the target line.
    private Vector2? SwipeTravel(BoxCollider2D box, Vector2 at, InputType gesture, InputManager recognizer, Camera camera)
    {
        float inward = at.X < host.ScreenWidth / 2f ? 1f : -1f;
        Vector2[] directions = gesture == InputType.SWIPE_V
            ? [Vector2.UnitY, -Vector2.UnitY]
            : [new Vector2(inward, 0f), new Vector2(-inward, 0f)];
        foreach (float length in SwipeLengths)
        {
            foreach (Vector2 direction in directions)
            {
                Vector2 travel = direction * (recognizer.SwipeThreshold * length);
                if (PressPoints.IsClear(host, camera, box, at, at + travel))
                {
                    return travel;
                }
            }
        }
        return null;
    }
}
