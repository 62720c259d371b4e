using System.Numerics;
using quellin;

namespace Quellin.Balance;

/// <summary>
/// Turns the gesture a player means to make into the frames their hand makes: held, dragged and timed as a person
/// does, now and then wrong in the way people get it wrong (a long press let go early, a swipe too short, a double
/// tap too slow). Thresholds are the recognizer's own.
/// </summary>
internal sealed class GestureMaker
{
    private readonly PlayerProfile profile;
    private readonly PersonRandom random;
    private readonly Func<double> now;

    public GestureMaker(PlayerProfile profile, PersonRandom random, Func<double> now)
    {
        this.profile = profile;
        this.random = random;
        this.now = now;
    }

    public IEnumerable<HandFrame> Make(InputType gesture, Func<Vector2?> target, InputManager recognizer, float screenMiddleX) => gesture switch
    {
        InputType.DOUBLE_TAP_1 => DoubleTap(target, recognizer.DoubleTapThreshold),
        InputType.LONG_PRESS_1 => HumanGestures.Hold(now, target, LongPressSeconds(recognizer.LongPressThreshold)),
        InputType.SWIPE_1 or InputType.SWIPE_H or InputType.SWIPE_V => Swipe(gesture, target, recognizer.SwipeThreshold, screenMiddleX),
        _ => Tap(target),
    };

    /// <summary>About how long the gesture takes when made right, from press to release.</summary>
    public static double TypicalSeconds(InputType gesture, InputManager recognizer) => gesture switch
    {
        InputType.DOUBLE_TAP_1 => recognizer.DoubleTapThreshold,
        InputType.LONG_PRESS_1 => recognizer.LongPressThreshold + 0.2,
        InputType.SWIPE_1 or InputType.SWIPE_H or InputType.SWIPE_V => 0.15,
        _ => 0.07,
    };

    public IEnumerable<HandFrame> Tap(Func<Vector2?> target) => HumanGestures.Hold(now, target, TapSeconds());

    private double TapSeconds() => random.Between(0.04, 0.1);

    private IEnumerable<HandFrame> DoubleTap(Func<Vector2?> target, double threshold)
    {
        double first = TapSeconds();
        double pressToPress = threshold * (random.Chance(profile.DoubleTapSlow) ? random.Between(1.1, 1.7) : random.Between(0.45, 0.85));
        return HumanGestures.Hold(now, target, first)
            .Concat(HumanGestures.Rest(now, target, Math.Max(0.0, pressToPress - first)))
            .Concat(HumanGestures.Hold(now, target, TapSeconds()));
    }

    private double LongPressSeconds(double threshold) =>
        random.Chance(profile.LongPressEarly) ? threshold * random.Between(0.4, 0.9) : threshold + random.Between(0.08, 0.35);

    // Sideways toward the middle of the screen, upward for a vertical one, as a thumb would.
    private IEnumerable<HandFrame> Swipe(InputType gesture, Func<Vector2?> target, float threshold, float screenMiddleX)
    {
        double length = threshold * (random.Chance(profile.SwipeShort) ? random.Between(0.4, 0.9) : random.Between(1.4, 2.6));
        Vector2 direction = gesture == InputType.SWIPE_V ? Vector2.UnitY
            : target() is Vector2 at && at.X > screenMiddleX ? -Vector2.UnitX : Vector2.UnitX;
        return HumanGestures.Drag(now, target, direction * (float)length, random.Between(0.1, 0.2));
    }
}
