using System.Numerics;

namespace Quellin.Autoplay;

/// <summary>
/// Gestures as the pointer frames that make them, one per frame. A target given as a function is looked up again
/// every frame, so the pointer follows a moving enemy; when it returns null the target is gone and the pointer lets go.
/// </summary>
internal static class Gestures
{
    /// <summary>Game seconds the pointer takes to glide to where a gesture begins.</summary>
    public const double ApproachSeconds = 0.12;

    /// <summary>Game seconds a swipe takes from press to release.</summary>
    public const double SwipeSeconds = 0.1;

    /// <summary>Glides the pointer, not held, from where it is to the target.</summary>
    public static IEnumerable<PointerFrame> Approach(Hand hand, Func<Vector2?> target)
    {
        Vector2 from = hand.Position;
        double start = hand.Now;
        while (hand.Now - start < ApproachSeconds)
        {
            if (target() is not Vector2 to)
            {
                yield break;
            }
            float t = (float)((hand.Now - start) / ApproachSeconds);
            yield return PointerFrame.Up(Vector2.Lerp(from, to, Ease(t)));
        }
    }

    /// <summary>A press of two frames: what the recognizer takes as a tap and a button as a click.</summary>
    public static IEnumerable<PointerFrame> Tap(Func<Vector2?> target)
    {
        if (target() is not Vector2 at)
        {
            yield break;
        }
        yield return PointerFrame.Down(at);
        at = target() ?? at;
        yield return PointerFrame.Down(at);
        yield return PointerFrame.Up(at);
    }

    /// <summary>Two presses of one frame each, the second begun two frames after the first.</summary>
    public static IEnumerable<PointerFrame> DoubleTap(Func<Vector2?> target)
    {
        if (target() is not Vector2 at)
        {
            yield break;
        }
        yield return PointerFrame.Down(at);
        yield return PointerFrame.Up(at);
        at = target() ?? at;
        yield return PointerFrame.Down(at);
        yield return PointerFrame.Up(at);
    }

    /// <summary>A press held for the given game seconds, let go early when <paramref name="keepGoing"/> turns false.</summary>
    public static IEnumerable<PointerFrame> LongPress(Hand hand, Func<Vector2?> target, double seconds, Func<bool> keepGoing)
    {
        if (target() is not Vector2 at)
        {
            yield break;
        }
        double start = hand.Now;
        yield return PointerFrame.Down(at);
        while (hand.Now - start < seconds && keepGoing())
        {
            at = target() ?? at;
            yield return PointerFrame.Down(at);
        }
        yield return PointerFrame.Up(at);
    }

    /// <summary>A press on the target dragged in a straight line by <paramref name="travel"/> pixels and let go there.</summary>
    public static IEnumerable<PointerFrame> Swipe(Hand hand, Func<Vector2?> target, Vector2 travel)
    {
        if (target() is not Vector2 from)
        {
            yield break;
        }
        double start = hand.Now;
        yield return PointerFrame.Down(from);
        while (hand.Now - start < SwipeSeconds)
        {
            float t = (float)((hand.Now - start) / SwipeSeconds);
            yield return PointerFrame.Down(from + (travel * t));
        }
        yield return PointerFrame.Down(from + travel);
        yield return PointerFrame.Up(from + travel);
    }

    private static float Ease(float t) => t * t * (3f - (2f * t));
}
