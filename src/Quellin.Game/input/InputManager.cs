using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// Turns presses of the primary pointer into gesture reports on the object under it: a tap or a double tap when
/// the press first finds an object, a long press during the hold, a swipe at release. Listeners compare the
/// reported object with their own. Beside each report it gives the gesture as a value (<see cref="CurrentGesture"/>),
/// and it tells when a press is let go. Nothing is allocated after the component is created.
/// </summary>
public sealed class InputManager : Component, IFrameHook
{
    private const int SLOT_COUNT = 5;
    private const int POINTER_SLOT = 0;
    private const double NO_PREVIOUS_PRESS = -1;

    // Game time is a sum of frame steps, so a press held "exactly" 0.7 s can read a hair longer; times this
    // close to a threshold count as equal to it.
    private const double TIME_TOLERANCE = 1e-6;

    /// <summary>The camera through which screen points become world points; without it nothing is found.</summary>
    public Camera? TargetCamera;

    public float LongPressThreshold = 0.7f;

    public float DoubleTapThreshold = 0.3f;

    /// <summary>Pixels a swipe must exceed, on one axis.</summary>
    public float SwipeThreshold = 50f;

    private readonly float[] startX = new float[SLOT_COUNT];
    private readonly float[] startY = new float[SLOT_COUNT];
    private readonly float[] endX = new float[SLOT_COUNT];
    private readonly float[] endY = new float[SLOT_COUNT];
    private readonly double[] startTime = new double[SLOT_COUNT];
    private readonly double[] prevStartTime = new double[SLOT_COUNT];
    // The object each press found; null until it finds one.
    private readonly SceneObject?[] hitNames = new SceneObject?[SLOT_COUNT];
    private readonly bool[] tapTriggered = new bool[SLOT_COUNT];
    private readonly bool[] doubleTriggered = new bool[SLOT_COUNT];
    private readonly bool[] longTriggered = new bool[SLOT_COUNT];
    private readonly int[] pressIds = new int[SLOT_COUNT];
    private EngineHost? host;
    private bool isMouseDown;
    private int presses;

    public InputManager()
    {
        Array.Fill(prevStartTime, NO_PREVIOUS_PRESS);
    }

    /// <summary>The gesture being reported while the handlers of <see cref="OnHit"/> run; null between reports.</summary>
    public Gesture? CurrentGesture { get; private set; }

    /// <summary>Reports, in the order the handlers were added, from inside the frame step.</summary>
    public event HitHandler? OnHit;

    /// <summary>A press has been let go, after its swipe report if it made one.</summary>
    public event PressEndHandler? OnPressEnded;

    protected override void OnStart() => host = Host;

    void IFrameHook.OnFrame() => checkForClick();

    private void checkForClick()
    {
        if (host == null)
        {
            return;
        }
        InputState input = host.Input;
        if (!input.PointerHeld)
        {
            processMouseUp();
            return;
        }
        Vector2 position = input.PointerPosition;
        if (!isMouseDown)
        {
            isMouseDown = true;
            initIndex(POINTER_SLOT, position);
        }
        endX[POINTER_SLOT] = position.X;
        endY[POINTER_SLOT] = position.Y;
        checkForHit(position, POINTER_SLOT);
        checkForLongPress(POINTER_SLOT);
    }

    private void processMouseUp()
    {
        if (!isMouseDown)
        {
            return;
        }
        isMouseDown = false;
        checkForSwipe(POINTER_SLOT);
        OnPressEnded?.Invoke(pressIds[POINTER_SLOT], startTime[POINTER_SLOT] + DoubleTapThreshold);
        resetIndex(POINTER_SLOT);
    }

    private void initIndex(int index, Vector2 position)
    {
        startTime[index] = now();
        pressIds[index] = ++presses;
        startX[index] = position.X;
        startY[index] = position.Y;
    }

    private void resetIndex(int index)
    {
        prevStartTime[index] = startTime[index];
        startX[index] = 0f;
        startY[index] = 0f;
        hitNames[index] = null;
        tapTriggered[index] = false;
        doubleTriggered[index] = false;
        longTriggered[index] = false;
    }

    private void checkForHit(Vector2 position, int index)
    {
        if (!TargetCamera.IsAlive())
        {
            return;
        }
        Vector3 world = TargetCamera.ScreenToWorld(position);
        BoxCollider2D? hit = host!.Physics.OverlapPoint(new Vector2(world.X, world.Y));
        if (hit == null)
        {
            return;
        }
        SceneObject target = hit.Owner;
        hitNames[index] = target;
        InputType type = getInputType(index);
        if (tapTriggered[index])
        {
            return;
        }
        tapTriggered[index] = true;
        report(type, target, index);
        if (!isDoubleTap(index) || doubleTriggered[index])
        {
            return;
        }
        doubleTriggered[index] = true;
        report(doubleTapType(index), target, index);
    }

    private InputType getInputType(int index) => isDoubleTap(index) ? doubleTapType(index) : InputType.TAP_1 + index;

    private void checkForLongPress(int index)
    {
        if (hitNames[index] is not SceneObject target || now() - startTime[index] <= LongPressThreshold + TIME_TOLERANCE || longTriggered[index])
        {
            return;
        }
        longTriggered[index] = true;
        report(InputType.LONG_PRESS_1, target, index);
    }

    private void checkForSwipe(int index)
    {
        if (hitNames[index] is not SceneObject target)
        {
            return;
        }
        if (MathF.Abs(endX[index] - startX[index]) > SwipeThreshold)
        {
            report(InputType.SWIPE_1, target, index);
            report(InputType.SWIPE_H, target, index);
        }
        else if (MathF.Abs(endY[index] - startY[index]) > SwipeThreshold)
        {
            report(InputType.SWIPE_1, target, index);
            report(InputType.SWIPE_V, target, index);
        }
    }

    private void report(InputType type, SceneObject target, int index)
    {
        CurrentGesture = new Gesture(type, target, pressIds[index], startTime[index], new Vector2(endX[index], endY[index]));
        try
        {
            OnHit?.Invoke(type, target);
        }
        finally
        {
            CurrentGesture = null;
        }
    }

    // Measured from the start of one press to the start of the next, whatever the first press found.
    private bool isDoubleTap(int index) =>
        prevStartTime[index] != NO_PREVIOUS_PRESS && startTime[index] - prevStartTime[index] < DoubleTapThreshold - TIME_TOLERANCE;

    private static InputType doubleTapType(int index) => index == POINTER_SLOT ? InputType.DOUBLE_TAP_1 : InputType.DOUBLE_TAP_2;

    private double now() => host!.Time.Clock;
}
