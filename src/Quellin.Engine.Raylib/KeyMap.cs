/*
 * Pairs the engine's keys with raylib's in one fixed table, which Find searches from the raylib
 * side.
 */
using Raylib_cs;
using Quellin.Engine;

namespace Quellin.Engine.Raylib;

internal static class KeyMap
{
    /// <summary>
    /// Both control keys map to Key.Control, so one engine key can have several rows; each raylib
    /// key has a single row, since Find stops at the first match.
    /// </summary>
    public static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.Escape, KeyboardKey.Escape),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Space, KeyboardKey.Space),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.F1, KeyboardKey.F1),
        (Key.F2, KeyboardKey.F2),
        (Key.F3, KeyboardKey.F3),
        (Key.F9, KeyboardKey.F9),
        (Key.F11, KeyboardKey.F11),
        (Key.F12, KeyboardKey.F12),
        (Key.P, KeyboardKey.P),
        (Key.Q, KeyboardKey.Q),
        (Key.Control, KeyboardKey.LeftControl),
        (Key.Control, KeyboardKey.RightControl),
        (Key.L, KeyboardKey.L),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.PageUp, KeyboardKey.PageUp),
        (Key.PageDown, KeyboardKey.PageDown),
    ];

    /// <summary>
    /// Scans the table in order; a key without a row, such as KeyboardKey.A, gives null, which
    /// callers must handle.
    /// </summary>
    public static Key? Find(KeyboardKey raylibKey)
    {
        foreach ((Key key, KeyboardKey raylib) in Keys)
        {
            if (raylib == raylibKey)
            {
                return key;
            }
        }
        return null;
    }
}
