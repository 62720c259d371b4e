using System.Numerics;

namespace Quellin.Balance;

/// <summary>
/// The pointer frames of a person's gestures, one per frame. The target is looked up again every frame, so the hand
/// follows a moving enemy; when it returns null the enemy is gone and the hand lets go. How long a press is held, how
/// far a swipe goes and how late a second tap comes are drawn by the caller, errors included.
/// </summary>
internal static class HumanGestures
{
    public static IEnumerable<HandFrame> Reach(Func<double> now, Vector2 from, Func<Vector2?> target, double seconds)
    {
        double start = now();
        while (now() - start < seconds)
        {
            if (target() is not Vector2 to)
            {
                yield break;
            }
            float t = (float)((now() - start) / seconds);
            yield return HandFrame.Up(Vector2.Lerp(from, to, t * t * (3f - (2f * t))));
        }
    }

    /// <summary>A press held for the given seconds, following the target, let go early when the target goes.</summary>
    public static IEnumerable<HandFrame> Hold(Func<double> now, Func<Vector2?> target, double seconds)
    {
        if (target() is not Vector2 at)
        {
            yield break;
        }
        double start = now();
        yield return HandFrame.Down(at);
        while (now() - start < seconds && target() is Vector2 still)
        {
            at = still;
            yield return HandFrame.Down(at);
        }
        yield return HandFrame.Up(at);
    }

    /// <summary>The hand resting up where it is for the given seconds.</summary>
    public static IEnumerable<HandFrame> Rest(Func<double> now, Func<Vector2?> target, double seconds)
    {
        double start = now();
        while (now() - start < seconds && target() is Vector2 at)
        {
            yield return HandFrame.Up(at);
        }
    }

    /// <summary>A press on the target dragged in a straight line by <paramref name="travel"/> pixels and let go there.</summary>
    public static IEnumerable<HandFrame> Drag(Func<double> now, Func<Vector2?> target, Vector2 travel, double seconds)
    {
        if (target() is not Vector2 from)
        {
            yield break;
        }
        double start = now();
        yield return HandFrame.Down(from);
        while (now() - start < seconds)
        {
            yield return HandFrame.Down(from + (travel * (float)((now() - start) / seconds)));
        }
        yield return HandFrame.Down(from + travel);
        yield return HandFrame.Up(from + travel);
    }
}
