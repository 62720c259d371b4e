using System.Numerics;
using Raylib_cs;
using Quellin.Engine;
using static Raylib_cs.Raylib;

namespace Quellin.Engine.Raylib;

/// <summary>
/// Reads the window's input into the host each frame: the screen size, the mouse as the primary pointer (or the
/// first touch when the mouse is not held), touches with their phases, the engine's keys, and focus changes.
/// Positions turn from raylib's y-down into the engine's y-up pixels. Mouse presses are counted as they come and
/// key presses taken from raylib's key queue, so a press released before the frame still reaches the game.
/// </summary>
internal sealed class RaylibInput
{
    private const int MaxTouches = 10;

    private readonly Touch[] previous = new Touch[MaxTouches];
    private readonly Touch[] current = new Touch[MaxTouches * 2];
    private readonly ButtonEdges mouseEdges = new();
    private readonly ButtonEdges[] keyEdges = [.. Enum.GetValues<Key>().Select(_ => new ButtonEdges())];
    private readonly int[] keyPresses = new int[Enum.GetValues<Key>().Length];
    private readonly bool[] keysDown = new bool[Enum.GetValues<Key>().Length];
    private int previousCount;
    private bool hadFocus;
    private bool reportedFocus = true;

    public void Poll(EngineHost host)
    {
        int width = GetScreenWidth();
        int height = GetScreenHeight();
        host.ScreenWidth = width;
        host.ScreenHeight = height;

        int touchCount = ReadTouches(height);
        host.Input.SetTouches(current.AsSpan(0, touchCount));
        Vector2 mouse = GetMousePosition();
        int presses = MouseButtonHook.IsInstalled ? MouseButtonHook.TakePresses() : IsMouseButtonPressed(MouseButton.Left) ? 1 : 0;
        bool held = mouseEdges.Next(presses, IsMouseButtonDown(MouseButton.Left));
        Vector2 pointer = new(mouse.X, height - mouse.Y);
        if (!held && touchCount > 0 && current[0].Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
        {
            held = true;
            pointer = current[0].Position;
        }
        host.Input.SetPointer(held, pointer);
        host.Input.SetWheel(GetMouseWheelMove());

        ReadKeys(host.Input);
        ReportFocus(host);
    }

    private void ReadKeys(InputState input)
    {
        Array.Clear(keyPresses);
        Array.Clear(keysDown);
        for (int raylibKey = GetKeyPressed(); raylibKey != 0; raylibKey = GetKeyPressed())
        {
            if (KeyMap.Find((KeyboardKey)raylibKey) is Key key)
            {
                keyPresses[(int)key]++;
            }
        }
        foreach ((Key key, KeyboardKey raylibKey) in KeyMap.Keys)
        {
            keysDown[(int)key] |= IsKeyDown(raylibKey);
        }
        for (int k = 0; k < keyEdges.Length; k++)
        {
            input.SetKey((Key)k, keyEdges[k].Next(keyPresses[k], keysDown[k]));
        }
    }

    /// <summary>Moves the mouse cursor to an engine pixel position (y up).</summary>
    public static void PlacePointer(Vector2 pixel) => SetMousePosition((int)pixel.X, (int)(GetScreenHeight() - pixel.Y));

    private int ReadTouches(int height)
    {
        int count = Math.Min(GetTouchPointCount(), MaxTouches);
        int written = 0;
        for (int i = 0; i < count; i++)
        {
            int id = GetTouchPointId(i);
            Vector2 raw = GetTouchPosition(i);
            var position = new Vector2(raw.X, height - raw.Y);
            TouchPhase phase = TouchPhase.Began;
            for (int p = 0; p < previousCount; p++)
            {
                if (previous[p].Id == id)
                {
                    phase = previous[p].Position == position ? TouchPhase.Stationary : TouchPhase.Moved;
                    break;
                }
            }
            current[written++] = new Touch(id, position, phase);
        }
        int live = written;
        for (int p = 0; p < previousCount; p++)
        {
            bool stillDown = false;
            for (int i = 0; i < live; i++)
            {
                stillDown |= current[i].Id == previous[p].Id;
            }
            if (!stillDown)
            {
                current[written++] = previous[p] with { Phase = TouchPhase.Ended };
            }
        }
        Array.Copy(current, previous, live);
        previousCount = live;
        return written;
    }

    /// <summary>Reports focus changes; a window that has never had focus (as under a bare X server) has not lost it.</summary>
    private void ReportFocus(EngineHost host)
    {
        bool focused = IsWindowFocused();
        hadFocus |= focused;
        if (hadFocus && focused != reportedFocus)
        {
            reportedFocus = focused;
            host.SetFocus(focused);
        }
    }
}
