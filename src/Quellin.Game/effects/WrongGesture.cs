using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// Answers a gesture that landed on an enemy and did nothing to it: a red cross over the enemy, a shake of its head
/// and a soft sound. A press is judged once it is let go; one that made only a tap waits out the double-tap time,
/// since a second press then makes the two a double tap. An enemy changing shape asks for nothing and is not judged.
/// </summary>
public class WrongGesture : Component, IFrameHook
{
    public const int CROSS_COUNT = 3;
    public const float SHAKE_SECONDS = 0.3f;
    public const float SHAKE_DEGREES = 14f;

    public InputManager? Recognizer;
    public Sprite? CrossSprite;
    public int SortingOrder = 42;

    /// <summary>Plays the sound of a wrong gesture, when sound effects are on.</summary>
    public AudioSource? Sound;

    private readonly FeedbackPiece[] crosses = new FeedbackPiece[CROSS_COUNT];
    private EngineHost? host;
    private EventCenter? eventCenter;
    private Main? main;
    private int nextCross;
    private long pressFrame = -1;
    private long releaseFrame = -1;
    private long reportFrame = -1;
    private long takenFrame = -1;
    private bool isOpen;
    private bool isTaken;
    private bool isOnlyTaps;
    private double pressStart;
    private SceneObject? target;
    private SceneObject? shaken;
    private float shakeAge;

    /// <summary>The gestures answered so far, for tests and tools.</summary>
    public int Answered { get; private set; }

    public void OnHit(InputType type, SceneObject target)
    {
        beginPress();
        reportFrame = host?.Time.FrameCount ?? 0;
        this.target ??= target;
        isOnlyTaps &= type is >= InputType.TAP_1 and <= InputType.TAP_5;
        isTaken |= takenFrame == reportFrame;
    }

    /// <summary>An enemy was hurt or the player was, by a report of this frame: the press did something.</summary>
    public void OnTaken()
    {
        takenFrame = host?.Time.FrameCount ?? 0;
        isTaken |= takenFrame == reportFrame;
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
        host = Host;
        main = Singleton<Main>.Instance;
        if (Recognizer != null)
        {
            Recognizer.OnHit += OnHit;
        }
        eventCenter = EventCenter.Instance;
        eventCenter.OnEnemyHit += OnTaken;
        eventCenter.OnPlayerHit += onPlayerHit;
    }

    void IFrameHook.OnFrame()
    {
        if (host == null)
        {
            return;
        }
        if (isOpen && releaseFrame < 0 && !host.Input.PointerHeld)
        {
            releaseFrame = host.Time.FrameCount;
        }
        // The release's own reports (a swipe) come in its frame, so the verdict waits for the next one.
        if (isOpen && releaseFrame >= 0 && host.Time.FrameCount > releaseFrame
            && (!isOnlyTaps || host.Time.Clock - pressStart >= (Recognizer?.DoubleTapThreshold ?? 0f)))
        {
            isOpen = false;
            judge();
        }
        beginPress();
        float delta = host.Time.Delta;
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
            Recognizer.OnHit -= OnHit;
        }
        if (eventCenter != null)
        {
            eventCenter.OnEnemyHit -= OnTaken;
            eventCenter.OnPlayerHit -= onPlayerHit;
        }
    }

    private void onPlayerHit(int damage) => OnTaken();

    // A press that begins before the last one was judged makes a double tap with it: the last one is dropped.
    private void beginPress()
    {
        InputState? input = host?.Input;
        if (input == null || !input.PointerHeld || !input.PointerPressedThisFrame || pressFrame == host!.Time.FrameCount)
        {
            return;
        }
        pressFrame = host.Time.FrameCount;
        pressStart = host.Time.Clock;
        releaseFrame = -1;
        target = null;
        isOpen = isOnlyTaps = true;
        isTaken = false;
    }

    private void judge()
    {
        if (isTaken || !target.IsAlive() || target.GetComponent<Enemy>() is not Enemy enemy
            || !enemy.IsInPlay || enemy.IsChangingShape)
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
