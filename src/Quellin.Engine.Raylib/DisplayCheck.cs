using System.Runtime.InteropServices;

namespace Quellin.Engine.Raylib;

/// <summary>
/// Looks for a display the window can open on before raylib tries, since raylib crashes instead of failing when it
/// finds none: DISPLAY unset, or naming an X server that is gone or refuses us.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Why no window can open here, or null when a display answers (or the system is not Linux).</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "There is no display to open the window on (DISPLAY is not set)."
                : null;
        }
        try
        {
            IntPtr connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                return $"The display {display} could not be opened: no X server answers there, or it refused the connection.";
            }
            _ = XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"The X11 library (libX11.so.6) could not be loaded to open the display {display}: {e.Message}";
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int XCloseDisplay(IntPtr connection);
}
