using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quellin.Engine.Raylib;

/// <summary>
/// A small window that says one thing, for a program that ends before its real window opens (a second copy): shown
/// for a few seconds, or until it is clicked, a key is pressed or it is closed. Without a display it shows nothing.
/// </summary>
public static class MessageWindow
{
    public const string Title = "Quellin";

    private const int Width = 560;
    private const int Height = 200;
    private const int Margin = 28;
    private const float FontSize = 24f;

    private static readonly Raylib_cs.Color Backdrop = new(51, 32, 90, 255);
    private static readonly Raylib_cs.Color Ink = new(255, 255, 255, 255);

    /// <summary>Shows the words and returns once the window is gone; false when there was no display to show it on.</summary>
    public static bool Show(string words, double seconds, string? iconPath = null)
    {
        using DisplayConnection? display = DisplayConnection.TryOpen(out _);
        if (display == null)
        {
            return false;
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(Width, Height, Title);
        if (!IsWindowReady())
        {
            return false;
        }
        try
        {
            if (iconPath != null && File.Exists(iconPath))
            {
                Image icon = LoadImage(iconPath);
                SetWindowIcon(icon);
                UnloadImage(icon);
            }
            SetTargetFPS(30);
            SetExitKey(KeyboardKey.Null);
            // A click shorter than a frame still counts.
            MouseButtonHook.Install();
            MouseButtonHook.TakePresses();
            using RaylibFont font = RaylibFont.Load(RaylibFont.Prepare(SystemFontLocator.FindSans()));
            List<string> lines = Wrap(font, words, Width - (2 * Margin));
            double end = GetTime() + seconds;
            while (!WindowShouldClose() && GetTime() < end && MouseButtonHook.TakePresses() == 0 && !IsMouseButtonPressed(MouseButton.Left) && GetKeyPressed() == 0)
            {
                BeginDrawing();
                ClearBackground(Backdrop);
                float y = (Height - (lines.Count * FontSize * 1.3f)) / 2f;
                foreach (string line in lines)
                {
                    DrawTextEx(font.Font, line, new Vector2(Margin, y), FontSize, font.SpacingFor(FontSize), Ink);
                    y += FontSize * 1.3f;
                }
                EndDrawing();
            }
            return true;
        }
        finally
        {
            MouseButtonHook.Remove();
            CloseWindow();
        }
    }

    private static List<string> Wrap(RaylibFont font, string words, float width)
    {
        var lines = new List<string>();
        string line = "";
        foreach (string word in words.Split(' '))
        {
            string longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && MeasureTextEx(font.Font, longer, FontSize, font.SpacingFor(FontSize)).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = longer;
            }
        }
        lines.Add(line);
        return lines;
    }
}
