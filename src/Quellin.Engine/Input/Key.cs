namespace Quellin.Engine;

/// <summary>Keyboard keys the desktop build uses for its shortcuts.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Backspace,
    F1,
    F2,
    F3,
    F9,
    F11,
    F12,
    P,
    Q,

    /// <summary>Either Control key.</summary>
    Control,

    L,
    Up,
    Down,
    PageUp,
    PageDown,
}
