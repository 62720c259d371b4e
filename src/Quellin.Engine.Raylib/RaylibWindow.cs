using Raylib_cs;
using Quellin.Engine;
using static Raylib_cs.Raylib;

namespace Quellin.Engine.Raylib;

/// <summary>
/// The game window: portrait 9:16, resizable, vsync with a 60 fps target, sized to fit the monitor. Escape is
/// left to the game instead of closing the window.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    public const string Title = "Quellin";

    public const int FrameRate = 60;

    private const int PreferredHeight = 960;
    private const int MinimumHeight = 320;

    /// <summary>Room left on the monitor for a title bar and panels.</summary>
    private const int MonitorMargin = 60;

    private RaylibWindow()
    {
    }

    public int Width => GetScreenWidth();

    public int Height => GetScreenHeight();

    /// <summary>True once the player has asked to close the window.</summary>
    public static bool CloseRequested => WindowShouldClose();

    /// <param name="frameLimit">Wait for vsync and hold 60 fps; off only for measuring how long frames take.</param>
    public static RaylibWindow Open(bool frameLimit = true)
    {
        // raylib crashes instead of failing when it finds no display, so look first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new InvalidOperationException("There is no display to open the window on (DISPLAY is not set).");
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(frameLimit ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow);
        InitWindow(PreferredHeight * 9 / 16, PreferredHeight, Title);
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        }
        int monitorHeight = GetMonitorHeight(GetCurrentMonitor());
        if (monitorHeight > 0 && monitorHeight - MonitorMargin < PreferredHeight)
        {
            int height = Math.Max(MinimumHeight, monitorHeight - (2 * MonitorMargin));
            SetWindowSize(height * 9 / 16, height);
        }
        SetWindowMinSize(MinimumHeight * 9 / 16, MinimumHeight);
        SetTargetFPS(frameLimit ? FrameRate : 0);
        SetExitKey(KeyboardKey.Null);
        Log.Message($"Window {GetScreenWidth()} x {GetScreenHeight()}.");
        return new RaylibWindow();
    }

    public void Dispose() => CloseWindow();
}
