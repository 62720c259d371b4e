/*
 * Copies the window placement between the settings object and the value the window uses, without
 * touching the disk.
 */
using Quellin.Engine;
using quellin;

namespace Quellin.Desktop;

/// <summary>The window's size, position and fullscreen as settings.json keeps them between runs.</summary>
internal static class WindowMemory
{
    /// <summary>
    /// Both sizes must be positive: 1280 by 0 gives null. Positions are not checked, so negative
    /// coordinates pass through.
    /// </summary>
    public static WindowPlacement? Read(GameSettings settings) =>
        settings.WindowWidth > 0 && settings.WindowHeight > 0
            ? new WindowPlacement(settings.WindowWidth, settings.WindowHeight, settings.WindowX, settings.WindowY, settings.Fullscreen)
            : null;

    public static void Write(GameSettings settings, WindowPlacement placement)
    {
        settings.WindowWidth = placement.Width;
        settings.WindowHeight = placement.Height;
        settings.WindowX = placement.X;
        settings.WindowY = placement.Y;
        settings.Fullscreen = placement.IsFullscreen;
    }
}
