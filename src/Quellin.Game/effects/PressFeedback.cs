using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// Shows the player what the level took from the pointer: a trail of fading dots while it is held on the field (a
/// dot that stays under a pointer held still), a small ripple where a press found nothing, a ring that pops where a
/// press found an object (two for a double tap), a ring that closes in while such a press is
/// held toward a long press and flashes when the long press is taken, a streak along a swipe that was taken, and a
/// burst on the enemy a gesture has hurt. The trail follows the pointer; the rest follows the gestures of its
/// recognizer and what the enemy manager says each did.
/// </summary>
public class PressFeedback : Component, IFrameHook
{
    public const int RING_COUNT = 6;
    public const int TRAIL_COUNT = 28;
    public const int BURST_COUNT = 4;
    public const int STREAK_DOTS = 12;

    /// <summary>Pixels the pointer moves between two trail dots.</summary>
    public const float TRAIL_SPACING = 14f;

    /// <summary>Seconds between the dots under a pointer held still.</summary>
    public const float STILL_DOT_SECONDS = 0.15f;

    /// <summary>Seconds a press must be held before the long-press ring shows, so that taps do not flicker it.</summary>
    public const float HOLD_RING_DELAY = 0.12f;

    /// <summary>The recognizer whose reports are shown; set in the scene.</summary>
    public InputManager? Recognizer;

    /// <summary>The enemy manager whose outcomes place the bursts; set in the scene.</summary>
    public EnemyManager? Manager;

    public Camera? TargetCamera;
    public Sprite? RingSprite;
    public Sprite? HoldSprite;
    public Sprite? TrailSprite;
    public Sprite? BurstSprite;
    public int SortingOrder = 40;

    /// <summary>How far the burst on a hurt enemy grows and spins; below 1 for reduced motion.</summary>
    public float BurstStrength = 1f;

    private static readonly Color RingTint = new(1f, 1f, 1f, 0.95f);
    private static readonly Color DoubleTint = new(0.7f, 0.95f, 1f, 0.95f);
    private static readonly Color HoldTint = new(1f, 0.93f, 0.55f, 1f);
    private static readonly Color TrailTint = new(1f, 1f, 1f, 0.8f);
    private static readonly Color StreakTint = new(1f, 0.86f, 0.35f, 1f);
    private static readonly Color RippleTint = new(1f, 1f, 1f, 0.6f);

    private readonly FeedbackPiece[] rings = new FeedbackPiece[RING_COUNT];
    private readonly FeedbackPiece[] trail = new FeedbackPiece[TRAIL_COUNT];
    private readonly FeedbackPiece[] bursts = new FeedbackPiece[BURST_COUNT];
    private FeedbackPiece? holdRing;
    private FeedbackPiece? holdFlash;
    private EngineHost? host;
    private int nextRing;
    private int nextTrail;
    private int nextBurst;
    // The press whose gestures are shown: its number, when it began, whether its tap ring shows (the press found an
    // object and, until it is let go, may show the hold ring) and whether its long press was taken.
    private int shownPress = -1;
    private double shownBegan;
    private bool isTapShown;
    private bool isLongTaken;
    // The enemy the burst of a press went to, so that the two reports of a double tap make one burst.
    private int burstPress = -1;
    private Enemy? burstTarget;
    private Vector2 trailStart;
    private Vector2 lastDotAt;
    private Vector2 lastHeldAt;
    private double lastDotTime;

    /// <summary>The presses answered with a ripple for finding nothing, for tests and tools.</summary>
    public int Ripples { get; private set; }

    public void OnHit(InputType type, SceneObject target)
    {
        if (Recognizer?.CurrentGesture is not Gesture gesture)
        {
            return;
        }
        if (gesture.PressId != shownPress)
        {
            shownPress = gesture.PressId;
            shownBegan = gesture.PressBegan;
            isTapShown = isLongTaken = false;
        }
        switch (type)
        {
            case InputType.TAP_1 when !isTapShown:
                isTapShown = true;
                ring(gesture.At, 0.4f, 0.7f, 1.9f, RingTint, 0f);
                break;
            case InputType.DOUBLE_TAP_1 when !isTapShown:
                isTapShown = true;
                ring(gesture.At, 0.35f, 0.6f, 1.5f, DoubleTint, 0f);
                ring(gesture.At, 0.4f, 0.9f, 2.2f, DoubleTint, 0.07f);
                break;
            case InputType.LONG_PRESS_1:
                isLongTaken = true;
                holdRing?.Hide();
                holdFlash?.Play(world(gesture.At), 0.45f, 0.8f, 2f, 1f, HoldTint, 0f, -200f);
                break;
            case InputType.SWIPE_H or InputType.SWIPE_V:
                streak(gesture.At);
                break;
        }
    }

    /// <summary>A press let go that no gesture came of, on nothing, leaves a small ripple where it began.</summary>
    public void OnPressEnded(int pressId, double doubleTapUntil)
    {
        if (pressId != shownPress)
        {
            Ripples++;
            ring(trailStart, 0.35f, 0.25f, 0.9f, RippleTint, 0f);
        }
    }

    /// <summary>A gesture that hurt or beat an enemy bursts on it, once a press.</summary>
    public void OnGestureJudged(GestureOutcome judged)
    {
        if (judged.Outcome is not (HitOutcome.Hurt or HitOutcome.Killed)
            || (burstPress == judged.Gesture.PressId && burstTarget == judged.Enemy))
        {
            return;
        }
        burstPress = judged.Gesture.PressId;
        burstTarget = judged.Enemy;
        Vector3 at = judged.Enemy.IsAlive() ? judged.Enemy.Transform.Position : world(judged.Gesture.At);
        take(bursts, ref nextBurst).Play(at, 0.3f, 0.7f, 0.7f + (0.9f * BurstStrength), 1f, Color.White, 0f, 120f * BurstStrength);
    }

    protected override void OnCreated()
    {
        for (int i = 0; i < RING_COUNT; i++)
        {
            rings[i] = new FeedbackPiece(Transform, "ring", RingSprite, SortingOrder);
        }
        for (int i = 0; i < TRAIL_COUNT; i++)
        {
            trail[i] = new FeedbackPiece(Transform, "trail", TrailSprite, SortingOrder - 1);
        }
        for (int i = 0; i < BURST_COUNT; i++)
        {
            bursts[i] = new FeedbackPiece(Transform, "burst", BurstSprite, SortingOrder + 1);
        }
        holdRing = new FeedbackPiece(Transform, "hold-ring", HoldSprite, SortingOrder);
        holdFlash = new FeedbackPiece(Transform, "hold-flash", HoldSprite, SortingOrder);
    }

    protected override void OnStart()
    {
        host = Host;
        if (Recognizer != null)
        {
            Recognizer.OnHit += OnHit;
            Recognizer.OnPressEnded += OnPressEnded;
        }
        if (Manager != null)
        {
            Manager.OnGestureJudged += OnGestureJudged;
        }
    }

    void IFrameHook.OnFrame()
    {
        if (host == null)
        {
            return;
        }
        float delta = host.Time.Delta;
        InputState input = host.Input;
        if (input.PointerHeld)
        {
            if (input.PointerPressedThisFrame)
            {
                trailStart = lastDotAt = input.PointerPosition;
                dot(trailStart);
            }
            lastHeldAt = input.PointerPosition;
            followTrail(input.PointerPosition);
            showHold();
        }
        else
        {
            // A press let go shows no more hold ring; its swipe, reported at the release, has already streaked.
            isTapShown = false;
            holdRing?.Hide();
        }
        advance(rings, delta);
        advance(trail, delta);
        advance(bursts, delta);
        holdFlash?.Advance(delta);
    }

    protected override void OnDestroyed()
    {
        if (Recognizer.IsAlive())
        {
            Recognizer.OnHit -= OnHit;
            Recognizer.OnPressEnded -= OnPressEnded;
        }
        if (Manager.IsAlive())
        {
            Manager.OnGestureJudged -= OnGestureJudged;
        }
    }

    private static void advance(FeedbackPiece[] pieces, float delta)
    {
        foreach (FeedbackPiece piece in pieces)
        {
            piece.Advance(delta);
        }
    }

    private void followTrail(Vector2 pointer)
    {
        Vector2 step = pointer - lastDotAt;
        float distance = step.Length();
        if (distance < TRAIL_SPACING)
        {
            if (host!.Time.Clock - lastDotTime >= STILL_DOT_SECONDS)
            {
                dot(pointer);
            }
            return;
        }
        int dots = Math.Min((int)(distance / TRAIL_SPACING), TRAIL_COUNT / 2);
        for (int i = 1; i <= dots; i++)
        {
            dot(lastDotAt + (step * (i * TRAIL_SPACING / distance)));
        }
        lastDotAt = pointer;
    }

    private void dot(Vector2 pixel)
    {
        lastDotTime = host!.Time.Clock;
        take(trail, ref nextTrail).Play(world(pixel), 0.5f, 1.2f, 0.5f, 0.9f, TrailTint);
    }

    // The long-press ring closes in from wide to tight as the hold nears the recognizer's threshold.
    private void showHold()
    {
        float held = (float)(host!.Time.Clock - shownBegan);
        if (holdRing == null || !isTapShown || isLongTaken || held < HOLD_RING_DELAY || Recognizer == null)
        {
            holdRing?.Hide();
            return;
        }
        float progress = Math.Clamp((held - HOLD_RING_DELAY) / MathF.Max(Recognizer.LongPressThreshold - HOLD_RING_DELAY, 0.01f), 0f, 1f);
        holdRing.Hold(world(lastHeldAt), 1.5f - (0.7f * progress), 0.35f + (0.6f * progress), HoldTint, -200f * held);
    }

    private void ring(Vector2 at, float seconds, float from, float to, Color tint, float delay) =>
        take(rings, ref nextRing).Play(world(at), seconds, from, to, 1f, tint, delay);

    private void streak(Vector2 to)
    {
        for (int i = 0; i < STREAK_DOTS; i++)
        {
            float t = i / (float)(STREAK_DOTS - 1);
            take(trail, ref nextTrail).Play(world(Vector2.Lerp(trailStart, to, t)), 0.55f, 2.2f, 0.5f, 1f, StreakTint, 0.015f * i);
        }
    }

    private Vector3 world(Vector2 pixel) => TargetCamera.IsAlive() ? TargetCamera.ScreenToWorld(pixel) : new Vector3(pixel, 0f);

    private static FeedbackPiece take(FeedbackPiece[] pool, ref int next)
    {
        FeedbackPiece piece = pool[next];
        next = (next + 1) % pool.Length;
        return piece;
    }
}
