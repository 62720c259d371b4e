using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// Answers a press whose gestures landed on an enemy and did nothing to it: a red cross over the enemy, a shake of its
/// head and a soft sound. It takes what each gesture did from the level's enemy manager, and a press is judged once
/// its recognizer tells it was let go; one that made only taps waits out the double-tap time, since a second press
/// then makes the two a double tap. An enemy changing shape asks for nothing and is not judged.
/// </summary>
public class WrongGesture : Component, IFrameHook
{
    public const int CROSS_COUNT = 3;
    public const float SHAKE_SECONDS = 0.3f;
    public const float SHAKE_DEGREES = 14f;

    /// <summary>The recognizer whose presses are judged; set in the scene.</summary>
    public InputManager? Recognizer;

    /// <summary>The enemy manager that tells what each gesture did; set in the scene.</summary>
    public EnemyManager? Manager;

    public Sprite? CrossSprite;
    public int SortingOrder = 42;

    /// <summary>Plays the sound of a wrong gesture, when sound effects are on.</summary>
    public AudioSource? Sound;

    private readonly FeedbackPiece[] crosses = new FeedbackPiece[CROSS_COUNT];
    private Main? main;
    private int nextCross;
    // The press being judged: its number, the first enemy a gesture of it landed on, whether any gesture did
    // something, whether all were taps, and when its verdict is due (once it has been let go).
    private int pressId = -1;
    private Enemy? target;
    private bool isTaken;
    private bool isOnlyTaps;
    private double dueAt = double.PositiveInfinity;
    private SceneObject? shaken;
    private float shakeAge;

    /// <summary>The gestures answered so far, for tests and tools.</summary>
    public int Answered { get; private set; }

    /// <summary>
    /// What a gesture did. A gesture of a later press starts a new verdict and drops the last one's: a second press
    /// that makes a double tap is judged with the first.
    /// </summary>
    public void OnGestureJudged(GestureOutcome judged)
    {
        Gesture gesture = judged.Gesture;
        if (gesture.PressId != pressId)
        {
            pressId = gesture.PressId;
            target = null;
            isTaken = false;
            isOnlyTaps = true;
            dueAt = double.PositiveInfinity;
        }
        target ??= judged.Enemy;
        isOnlyTaps &= gesture.Kind is >= InputType.TAP_1 and <= InputType.TAP_5;
        isTaken |= judged.IsTaken;
    }

    public void OnPressEnded(int pressId, double doubleTapUntil)
    {
        if (pressId == this.pressId)
        {
            dueAt = isOnlyTaps ? doubleTapUntil : Host.Time.Clock;
        }
    }

    protected override void OnCreated()
    {
        for (int i = 0; i < CROSS_COUNT; i++)
        {
            crosses[i] = new FeedbackPiece(Transform, "wrong-cross", CrossSprite, SortingOrder);
        }
    }

    protected override void OnStart()
    {
        main = Singleton<Main>.Instance;
        if (Recognizer != null)
        {
            Recognizer.OnPressEnded += OnPressEnded;
        }
        if (Manager != null)
        {
            Manager.OnGestureJudged += OnGestureJudged;
        }
    }

    void IFrameHook.OnFrame()
    {
        if (Host.Time.Clock >= dueAt)
        {
            dueAt = double.PositiveInfinity;
            judge();
        }
        float delta = Host.Time.Delta;
        foreach (FeedbackPiece cross in crosses)
        {
            cross.Advance(delta);
        }
        shakeHead(delta);
    }

    protected override void OnDestroyed()
    {
        if (Recognizer.IsAlive())
        {
            Recognizer.OnPressEnded -= OnPressEnded;
        }
        if (Manager.IsAlive())
        {
            Manager.OnGestureJudged -= OnGestureJudged;
        }
    }

    private void judge()
    {
        if (isTaken || target is not Enemy enemy || !enemy.IsInPlay || enemy.IsChangingShape)
        {
            return;
        }
        Answered++;
        FeedbackPiece cross = crosses[nextCross];
        nextCross = (nextCross + 1) % CROSS_COUNT;
        cross.Play(enemy.Transform.Position, 0.6f, 0.8f, 1f, 1f, Color.White);
        resetHead();
        shaken = enemy.DisplayObject;
        shakeAge = 0f;
        if (Sound != null && main != null && main.IsFxOn)
        {
            Sound.Play();
        }
    }

    private void shakeHead(float delta)
    {
        if (!shaken.IsAlive())
        {
            shaken = null;
            return;
        }
        shakeAge += delta;
        if (shakeAge >= SHAKE_SECONDS)
        {
            resetHead();
            return;
        }
        float fade = 1f - (shakeAge / SHAKE_SECONDS);
        shaken.Transform.LocalRotationZ = SHAKE_DEGREES * fade * MathF.Sin(shakeAge / SHAKE_SECONDS * 3f * MathF.Tau);
    }

    private void resetHead()
    {
        if (shaken.IsAlive())
        {
            shaken.Transform.LocalRotationZ = 0f;
        }
        shaken = null;
    }
}
