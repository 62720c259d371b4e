using System.Runtime.InteropServices;

namespace Quellin.Engine.Raylib;

/// <summary>
/// A connection to the display the window will open on, made before raylib tries, since raylib crashes instead of
/// failing when it finds none: DISPLAY unset, or naming an X server that is gone or refuses us. Keep it open until
/// the window is: an X server whose last client leaves resets itself, and a window opened during the reset fails.
/// </summary>
public sealed partial class DisplayConnection : IDisposable
{
    private IntPtr connection;

    private DisplayConnection(IntPtr connection) => this.connection = connection;

    /// <summary>A connection to the display, or null with the reason no window can open here.</summary>
    public static DisplayConnection? TryOpen(out string? whyNot)
    {
        whyNot = null;
        if (!OperatingSystem.IsLinux())
        {
            return new DisplayConnection(IntPtr.Zero);
        }
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            {
                return new DisplayConnection(IntPtr.Zero);
            }
            whyNot = "There is no display to open the window on (DISPLAY is not set).";
            return null;
        }
        try
        {
            IntPtr opened = XOpenDisplay(IntPtr.Zero);
            if (opened != IntPtr.Zero)
            {
                return new DisplayConnection(opened);
            }
            whyNot = $"The display {display} could not be opened: no X server answers there, or it refused the connection.";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            whyNot = $"The X11 library (libX11.so.6) could not be loaded to open the display {display}: {e.Message}";
        }
        return null;
    }

    public void Dispose()
    {
        if (connection != IntPtr.Zero)
        {
            _ = XCloseDisplay(connection);
            connection = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int XCloseDisplay(IntPtr connection);
}
