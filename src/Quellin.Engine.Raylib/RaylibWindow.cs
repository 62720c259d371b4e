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

    private const int PreferredHeight = 960;
    private const int MinimumHeight = 320;

    private RaylibWindow()
    {
    }

    public int Width => GetScreenWidth();

    public int Height => GetScreenHeight();

    /// <summary>True once the player has asked to close the window.</summary>
    public static bool CloseRequested => WindowShouldClose();

    public static RaylibWindow Open()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(PreferredHeight * 9 / 16, PreferredHeight, Title);
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        }
        int monitorHeight = GetMonitorHeight(GetCurrentMonitor());
        if (monitorHeight > 0 && monitorHeight * 0.9f < PreferredHeight)
        {
            int height = Math.Max(MinimumHeight, (int)(monitorHeight * 0.85f));
            SetWindowSize(height * 9 / 16, height);
        }
        SetWindowMinSize(MinimumHeight * 9 / 16, MinimumHeight);
        SetTargetFPS(60);
        SetExitKey(KeyboardKey.Null);
        Log.Message($"Window {GetScreenWidth()} x {GetScreenHeight()}.");
        return new RaylibWindow();
    }

    public void Dispose() => CloseWindow();
}
