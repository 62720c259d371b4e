using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quellin.Engine;

namespace Quellin.Engine.Raylib;

/// <summary>
/// Counts every press of the left mouse button as the windowing layer delivers it. raylib keeps one state per button
/// and frame, so a press and release between two frames cancel out there; this sits in front of raylib's own mouse
/// button callback in the window's callback table, counts, and passes each event on unchanged.
/// </summary>
/// <remarks>
/// raylib links its windowing library in without exporting it, so the table is found in the window by its shape:
/// the callbacks raylib installs (mouse button, cursor position, cursor enter, scroll, key, character) side by side,
/// then the unused character-with-modifiers slot, then the drop callback, all pointing into raylib. When the shape is
/// not found exactly once, nothing is touched and presses are read from raylib's state as before.
/// </remarks>
internal static unsafe class MouseButtonHook
{
    private const int PressAction = 1;
    private const int LeftButton = 0;

    /// <summary>How far into the window structure to look, in pointers: the table starts about 100 in, and the
    /// structure runs on past 128.</summary>
    private const int SearchSlots = 128;

    private static nint* slot;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;
    private static int presses;

    public static bool IsInstalled => slot != null;

    public static void Install()
    {
        if (slot != null || !OperatingSystem.IsLinux())
        {
            return;
        }
        nint* window = (nint*)Raylib_cs.Raylib.GetWindowHandle();
        (nint start, nint end) = RaylibImage();
        nint* found = window == null || start == 0 ? null : FindSlot(window, start, end);
        if (found == null)
        {
            Log.Message("Mouse presses are read once a frame (the window's callbacks were not found).");
            return;
        }
        raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)*found;
        slot = found;
        *slot = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton;
    }

    /// <summary>Puts raylib's callback back, before the window closes.</summary>
    public static void Remove()
    {
        if (slot != null)
        {
            *slot = (nint)raylibCallback;
            slot = null;
            presses = 0;
        }
    }

    /// <summary>Left-button presses since the last call.</summary>
    public static int TakePresses()
    {
        int taken = presses;
        presses = 0;
        return taken;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action == PressAction)
        {
            presses++;
        }
        raylibCallback(window, button, action, mods);
    }

    private static nint* FindSlot(nint* window, nint start, nint end)
    {
        bool InRaylib(nint pointer) => pointer >= start && pointer < end;
        nint* found = null;
        for (int i = 0; i + 7 < SearchSlots; i++)
        {
            nint* candidate = window + i;
            bool shape = true;
            for (int k = 0; k < 6; k++)
            {
                shape &= InRaylib(candidate[k]);
            }
            if (shape && candidate[6] == 0 && InRaylib(candidate[7]))
            {
                if (found != null)
                {
                    return null;
                }
                found = candidate;
            }
        }
        return found;
    }

    /// <summary>The address range of raylib's code in this process, from the process's memory map.</summary>
    private static (nint Start, nint End) RaylibImage()
    {
        nint start = 0;
        nint end = 0;
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            string[] fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || !fields[1].Contains('x', StringComparison.Ordinal)
                || !Path.GetFileName(fields[5]).StartsWith("libraylib.so", StringComparison.Ordinal))
            {
                continue;
            }
            string[] range = fields[0].Split('-');
            nint from = (nint)long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            nint to = (nint)long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            start = start == 0 ? from : Math.Min(start, from);
            end = Math.Max(end, to);
        }
        return (start, end);
    }
}
