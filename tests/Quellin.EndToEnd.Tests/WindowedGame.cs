using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Quellin.Content;
using Quellin.Engine;
using Quellin.Engine.Raylib;
using quellin;

namespace Quellin.EndToEnd.Tests;

/// <summary>
/// The real game in a real window inside the test process, over a saved player, stepped frame by frame while
/// xdotool sends X events to the window from outside.
/// </summary>
internal sealed class WindowedGame : IDisposable
{
    private const int MaxFrames = 900;

    private readonly string display;
    private readonly TempFolder folder = new();
    private readonly RaylibApp app;
    private readonly string? displayBefore = Environment.GetEnvironmentVariable("DISPLAY");

    public WindowedGame(string display, UserData saved)
    {
        this.display = display;
        SetDisplay(display);
        DataIOController.Save(folder.Path + quellin.Main.DATA_FILE_NAME, saved);
        Host = new EngineHost(new HostOptions { DataFolder = folder.Path });
        try
        {
            app = new RaylibApp(Host);
            GameContent.Register(Host);
            Host.Scenes.LoadMain(GameContent.MainSceneName);
            Window = XdoTool.WindowOf(display, Environment.ProcessId);
        }
        catch
        {
            app?.Dispose();
            Host.Dispose();
            SetDisplay(displayBefore);
            throw;
        }
    }

    public EngineHost Host { get; }

    public string Window { get; }

    public Main Main => Host.FindComponent<Main>() ?? throw new InvalidOperationException("Main is not loaded.");

    /// <summary>Steps frames until the screen is shown alone beside the main scene; false when it takes too long.</summary>
    public bool WaitFor(SceneType screen) =>
        StepUntil(() => Host.Find(screen + quellin.Main.SCENE_SUFFIX) != null && Host.Scenes.Loaded.Count == 2);

    public bool StepUntil(Func<bool> done)
    {
        for (int frame = 0; frame < MaxFrames; frame++)
        {
            if (done())
            {
                return true;
            }
            app.Step();
        }
        return done();
    }

    /// <summary>Moves the pointer onto a point of the window (engine pixels, y up) and sends xdotool's steps from there.</summary>
    public void SendAt(Vector2 pixel, params string[] steps)
    {
        string x = ((int)pixel.X).ToString(CultureInfo.InvariantCulture);
        string y = ((int)(Host.ScreenHeight - pixel.Y)).ToString(CultureInfo.InvariantCulture);
        Send(["mousemove", "--window", Window, x, y, "sleep", "0.1", .. steps]);
    }

    /// <summary>Resizes the window, lets the game settle, and saves the next frame as a PNG in the game's folder.</summary>
    public PngImage Screenshot(string name, int width, int height)
    {
        RaylibBackend.ResizeWindow(width, height);
        for (int frame = 0; frame < 8; frame++)
        {
            app.Step();
        }
        string path = Path.Combine(folder.Path, name + ".png");
        app.Backend.RequestScreenshot(path);
        app.Step();
        return PngImage.Read(path);
    }

    /// <summary>A press and release with nothing between them, on a point of the window.</summary>
    public void ClickAt(Vector2 pixel) => SendAt(pixel, "mousedown", "1", "mouseup", "1");

    /// <summary>A key pressed and released at once, with the pointer over the window so that the window has the keyboard.</summary>
    public void TapKey(string key) => SendAt(new Vector2(Host.ScreenWidth / 2f, 40f), "key", "--delay", "0", key);

    public Vector2 CenterOf(string control)
    {
        SceneObject found = Host.Find(control) ?? throw new InvalidOperationException($"No '{control}' is shown.");
        Host.Ui.Layout.Run(Host);
        return found.GetComponent<UiRect>()!.ScreenRect.Center;
    }

    public void Dispose()
    {
        app.Dispose();
        Host.Dispose();
        SetDisplay(displayBefore);
        folder.Dispose();
    }

    /// <summary>The window library reads the process environment, which .NET keeps apart from its own copy: sets both.</summary>
    private static void SetDisplay(string? value)
    {
        Environment.SetEnvironmentVariable("DISPLAY", value);
        if ((value == null ? unsetenv("DISPLAY") : setenv("DISPLAY", value, 1)) != 0)
        {
            throw new InvalidOperationException("DISPLAY could not be set.");
        }
    }

    /// <summary>Runs xdotool while the window goes on drawing frames, then a few frames more for what it sent.</summary>
    private void Send(string[] args)
    {
        using Process xdo = XdoTool.Start(display, args);
        while (!xdo.HasExited)
        {
            app.Step();
        }
        for (int frame = 0; frame < 3; frame++)
        {
            app.Step();
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc", SetLastError = true)]
    private static extern int unsetenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
