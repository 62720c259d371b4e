using System.Numerics;

namespace Quellin.Engine;

/// <summary>
/// Pointer, touches and keys as of this frame. Backends (the window, or a test script) write the raw state;
/// game code reads it. A press taken by the interface is hidden from the world for as long as it lasts.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] keysDown = new bool[KeyCount];
    private readonly bool[] keysDownBefore = new bool[KeyCount];
    private readonly List<Touch> touches = [];
    private bool rawHeld;
    private bool rawHeldBefore;

    /// <summary>True while the primary pointer is held and the interface has not taken the press.</summary>
    public bool PointerHeld => rawHeld && !PointerCapturedByUi;

    /// <summary>True while the primary pointer is held, wherever it went.</summary>
    public bool PointerHeldRaw => rawHeld;

    public bool PointerPressedThisFrame => rawHeld && !rawHeldBefore;

    public bool PointerReleasedThisFrame => !rawHeld && rawHeldBefore;

    /// <summary>Pointer position in pixels, x to the right and y upward from the lower-left corner.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Set by the interface when the current press started over a control that takes it.</summary>
    public bool PointerCapturedByUi { get; internal set; }

    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>How far the mouse wheel turned this frame, in notches; positive away from the user.</summary>
    public float Wheel { get; private set; }

    /// <summary>Writes the wheel's turn for the frame being stepped.</summary>
    public void SetWheel(float notches) => Wheel = notches;

    public bool IsKeyDown(Key key) => keysDown[(int)key];

    public bool WasKeyPressed(Key key) => keysDown[(int)key] && !keysDownBefore[(int)key];

    public bool WasKeyReleased(Key key) => !keysDown[(int)key] && keysDownBefore[(int)key];

    /// <summary>Writes the raw pointer state for the frame being stepped.</summary>
    public void SetPointer(bool held, Vector2 position)
    {
        rawHeld = held;
        PointerPosition = position;
    }

    public void SetKey(Key key, bool down) => keysDown[(int)key] = down;

    public void SetTouches(ReadOnlySpan<Touch> current)
    {
        touches.Clear();
        foreach (Touch touch in current)
        {
            touches.Add(touch);
        }
    }

    /// <summary>Called at the end of a frame: this frame's state becomes "before" for the next one.</summary>
    internal void EndFrame()
    {
        rawHeldBefore = rawHeld;
        Array.Copy(keysDown, keysDownBefore, KeyCount);
        Wheel = 0f;
        if (!rawHeld)
        {
            PointerCapturedByUi = false;
        }
    }
}
