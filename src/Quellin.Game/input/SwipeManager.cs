using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// Recognises quick swipes by direction alone, with no hit test. Both axes are tested, so a diagonal swipe
/// raises a horizontal and then a vertical event.
/// </summary>
public sealed class SwipeManager : Component, IFrameHook
{
    public float SwipeThreshold = 50f;

    /// <summary>Seconds a swipe may last at most.</summary>
    public float TimeThreshold = 0.3f;

    /// <summary>Where the duration of a swipe is read from: the game clock unless a scene or test gives another.</summary>
    public TimeProvider? Clock;

    private Vector2 fingerDown;
    private DateTimeOffset fingerDownTime;
    private Vector2 fingerUp;
    private DateTimeOffset fingerUpTime;

    private DateTimeOffset now => Clock?.GetUtcNow() ?? DateTimeOffset.UnixEpoch.AddSeconds(Host.Time.Clock);

    public event Action? OnSwipeLeft;

    public event Action? OnSwipeRight;

    public event Action? OnSwipeUp;

    public event Action? OnSwipeDown;

    void IFrameHook.OnFrame()
    {
        InputState? input = Owner.Host?.Input;
        if (input == null)
        {
            return;
        }
        if (input.PointerPressedThisFrame)
        {
            pressed(input.PointerPosition);
        }
        if (input.PointerReleasedThisFrame)
        {
            released(input.PointerPosition);
        }
        IReadOnlyList<Touch> touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            Touch touch = touches[i];
            if (touch.Phase == TouchPhase.Began)
            {
                pressed(touch.Position);
            }
            else if (touch.Phase == TouchPhase.Ended)
            {
                released(touch.Position);
            }
        }
    }

    private void pressed(Vector2 position)
    {
        fingerDown = position;
        fingerUp = position;
        fingerDownTime = now;
    }

    private void released(Vector2 position)
    {
        fingerDown = position;
        fingerUpTime = now;
        CheckSwipe();
    }

    [SuppressMessage("Style", "IDE1006", Justification = "The swipe test keeps the name the game's design gives it.")]
    private void CheckSwipe()
    {
        double duration = (fingerUpTime - fingerDownTime).TotalSeconds;
        if (TimeThreshold < duration)
        {
            return;
        }
        float dx = fingerDown.X - fingerUp.X;
        if (MathF.Abs(dx) > SwipeThreshold)
        {
            (dx > 0f ? OnSwipeRight : OnSwipeLeft)?.Invoke();
        }
        float dy = fingerDown.Y - fingerUp.Y;
        if (MathF.Abs(dy) > SwipeThreshold)
        {
            (dy > 0f ? OnSwipeUp : OnSwipeDown)?.Invoke();
        }
        fingerUp = fingerDown;
    }
}
