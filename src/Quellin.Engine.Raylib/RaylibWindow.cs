using System.Numerics;
using Raylib_cs;
using Quellin.Engine;
using static Raylib_cs.Raylib;

namespace Quellin.Engine.Raylib;

/// <summary>
/// The game window: portrait 9:16 at first, resizable, vsync with a 60 fps target, opened where it was last left
/// when that still fits the monitor, and sized to fit it otherwise. Escape is left to the game instead of closing
/// the window.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    public const string Title = "Quellin";

    public const int FrameRate = 60;

    private const int PreferredHeight = 960;
    private const int MinimumHeight = 320;

    /// <summary>Room left on the monitor for a title bar and panels.</summary>
    private const int MonitorMargin = 60;

    private WindowPlacement windowed;

    private RaylibWindow(WindowPlacement windowed)
    {
        this.windowed = windowed;
    }

    public int Width => GetScreenWidth();

    public int Height => GetScreenHeight();

    /// <summary>True once the player has asked to close the window.</summary>
    public static bool CloseRequested => WindowShouldClose();

    /// <summary>The window's size and position when it was last seen windowed, with whether it is fullscreen now.</summary>
    public WindowPlacement Placement => windowed with { IsFullscreen = IsWindowState(ConfigFlags.BorderlessWindowMode) };

    /// <param name="frameLimit">Wait for vsync and hold 60 fps; off only for measuring how long frames take.</param>
    /// <param name="saved">Where the window was left last time, or null for the portrait start size.</param>
    /// <param name="iconPath">An image for the window's icon, or null for none.</param>
    /// <param name="hidden">Open it off the screen, to be shown by <see cref="Show"/>.</param>
    public static RaylibWindow Open(bool frameLimit = true, WindowPlacement? saved = null, string? iconPath = null, bool hidden = false)
    {
        using DisplayConnection display = DisplayConnection.TryOpen(out string? noDisplay)
            ?? throw new InvalidOperationException(noDisplay);
        NativeHeap.Configure();
        SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = frameLimit ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow;
        SetConfigFlags(hidden ? flags | ConfigFlags.HiddenWindow : flags);
        InitWindow(PreferredHeight * 9 / 16, PreferredHeight, Title);
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        }
        WindowPlacement placement = Place(saved ?? new WindowPlacement(PreferredHeight * 9 / 16, PreferredHeight, null, null, false));
        SetWindowMinSize(MinimumHeight * 9 / 16, MinimumHeight);
        SetTargetFPS(frameLimit ? FrameRate : 0);
        SetExitKey(KeyboardKey.Null);
        SetIcon(iconPath);
        MouseButtonHook.Install();
        if (!hidden)
        {
            LogShown();
        }
        return new RaylibWindow(placement);
    }

    /// <summary>Notes the windowed size and position; called once a frame.</summary>
    public void Track()
    {
        if (IsWindowState(ConfigFlags.BorderlessWindowMode) || IsWindowMinimized())
        {
            return;
        }
        Vector2 position = GetWindowPosition();
        windowed = new WindowPlacement(GetScreenWidth(), GetScreenHeight(), (int)position.X, (int)position.Y, false);
    }

    /// <summary>Takes the window off the screen; it stays open until disposed.</summary>
    public static void Hide() => SetWindowState(ConfigFlags.HiddenWindow);

    /// <summary>Puts a window opened hidden on the screen.</summary>
    public static void Show()
    {
        ClearWindowState(ConfigFlags.HiddenWindow);
        LogShown();
    }

    public void Dispose()
    {
        MouseButtonHook.Remove();
        CloseWindow();
    }

    // Tools and tests that drive the window wait for this line: the window is on the screen.
    private static void LogShown() => Log.Message($"Window {GetScreenWidth()} x {GetScreenHeight()}.");

    /// <summary>Sizes and moves the window to the placement fitted to the monitor it opened on.</summary>
    private static WindowPlacement Place(WindowPlacement wanted)
    {
        int monitor = GetCurrentMonitor();
        Vector2 origin = GetMonitorPosition(monitor);
        int monitorWidth = GetMonitorWidth(monitor);
        int monitorHeight = GetMonitorHeight(monitor);
        WindowPlacement placement = wanted;
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            // The size leaves room for a title bar and panels; the position only has to keep the window on the monitor.
            (int left, int top, int minimumWidth) = ((int)origin.X, (int)origin.Y, MinimumHeight * 9 / 16);
            WindowPlacement sized = (wanted with { X = null, Y = null }).FittedTo(left, top, monitorWidth, monitorHeight - MonitorMargin, minimumWidth, MinimumHeight);
            placement = (sized with { X = wanted.X, Y = wanted.Y }).FittedTo(left, top, monitorWidth, monitorHeight, minimumWidth, MinimumHeight);
        }
        if (placement.Width != GetScreenWidth() || placement.Height != GetScreenHeight())
        {
            SetWindowSize(placement.Width, placement.Height);
        }
        if (placement.X is int x && placement.Y is int y)
        {
            SetWindowPosition(x, y);
        }
        return placement;
    }

    private static void SetIcon(string? path)
    {
        if (path == null || !File.Exists(path))
        {
            return;
        }
        Image icon = LoadImage(path);
        ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        SetWindowIcon(icon);
        UnloadImage(icon);
    }
}
