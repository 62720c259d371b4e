using Quellin.Engine;
using static Raylib_cs.Raylib;

namespace Quellin.Engine.Raylib;

/// <summary>
/// Runs a host in a window: opens the window, the font and the audio device, steps one frame per displayed frame
/// until the window is closed (or, for a screenshot, until a number of frames has passed), and closes it all.
/// </summary>
public sealed class RaylibApp : IDisposable
{
    private const float LongestStep = 0.1f;

    private readonly EngineHost host;
    private readonly RaylibWindow window;
    private readonly RaylibAudioDevice audio;
    private readonly IdleThrottle throttle;
    private bool disposed;
    private bool stopRequested;
    private float gameSpeed = 1f;

    /// <param name="frameLimit">Wait for vsync and hold 60 fps; off only for measuring how long frames take.</param>
    /// <param name="placement">Where the window was left last time (fullscreen included), or null for the start size.</param>
    /// <param name="iconPath">An image for the window's icon, or null for none.</param>
    /// <param name="whileOpening">
    /// Work on the host that goes on while the window opens, such as registering the game's content: the app touches
    /// the host only once it has ended, and shows the window only when it ends true. Whatever happens, it has ended
    /// when the constructor returns or throws.
    /// </param>
    public RaylibApp(EngineHost host, bool frameLimit = true, WindowPlacement? placement = null, string? iconPath = null, Task<bool>? whileOpening = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        this.host = host;
        // Finding the font (fontconfig runs as a process) and rendering its glyphs take no GL: done while the window opens.
        Task<FontAtlas?> font = Task.Run(() => RaylibFont.Prepare(SystemFontLocator.FindSans()));
        try
        {
            window = RaylibWindow.Open(frameLimit, placement, iconPath, hidden: whileOpening != null);
        }
        catch
        {
            WaitOut(whileOpening);
            throw;
        }
        throttle = new IdleThrottle(frameLimit ? RaylibWindow.FrameRate : 0);
        Backend = new RaylibBackend(RaylibFont.Load(font.GetAwaiter().GetResult()));
        audio = RaylibAudioDevice.Open();
        bool ready;
        try
        {
            ready = whileOpening?.GetAwaiter().GetResult() ?? true;
        }
        catch
        {
            Dispose();
            throw;
        }
        host.Backend = Backend;
        host.Audio.Device = audio;
        host.ScreenWidth = window.Width;
        host.ScreenHeight = window.Height;
        host.App.IsFullscreen = placement?.IsFullscreen ?? false;
        if (ready && whileOpening != null)
        {
            RaylibWindow.Show();
        }
    }

    public RaylibBackend Backend { get; }

    /// <summary>The window's last windowed size and position, and whether it is fullscreen now.</summary>
    public WindowPlacement WindowPlacement => window.Placement;

    /// <summary>Whether the game is paused, which lowers the frame rate like an unfocused window does.</summary>
    public Func<bool>? IsPaused { get; set; }

    /// <summary>Called after every frame with the number of frames run so far.</summary>
    public event Action<long>? FrameDone;

    private int clipboardCount;

    /// <summary>How many times as fast as the wall clock the game clock runs; one frame never advances it more than 0.1 s.</summary>
    public float GameSpeed
    {
        get => gameSpeed;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            gameSpeed = value;
        }
    }

    /// <summary>Steps frames until the window is closed, the game asks to quit or <see cref="Stop"/> is called.</summary>
    public void Run()
    {
        while (!stopRequested && !host.App.IsQuitRequested && !RaylibWindow.CloseRequested)
        {
            Step();
        }
        // The player sees the window go at once; saving and closing down follow.
        RaylibWindow.Hide();
    }

    /// <summary>Ends <see cref="Run"/> after the frame under way.</summary>
    public void Stop() => stopRequested = true;

    /// <summary>Runs the given number of frames, saving the last one as a PNG file; false when it was not written.</summary>
    public bool RunForScreenshot(int frames, string path)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        for (int frame = 1; frame <= frames && !RaylibWindow.CloseRequested; frame++)
        {
            if (frame == frames)
            {
                Backend.RequestScreenshot(path);
            }
            Step();
        }
        return Backend.ScreenshotSaved;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        host.Backend = null;
        host.Audio.Device = null;
        audio.Dispose();
        Backend.Dispose();
        window.Dispose();
    }

    // The window's failure is the one reported; the work only has to be over before the host goes back to the caller.
    private static void WaitOut(Task? work)
    {
        try
        {
            work?.Wait();
        }
        catch (AggregateException)
        {
        }
    }

    /// <summary>Runs one frame: input, the host's step, drawing.</summary>
    public void Step()
    {
        throttle.Update(IsPaused?.Invoke() == true);
        Step(host.Time.FrameCount == 0 ? 1f / 60f : Math.Clamp(GetFrameTime() * gameSpeed, 0f, LongestStep));
    }

    /// <summary>Runs one frame of a given game time, as a playback does.</summary>
    public void Step(float delta)
    {
        host.Step(delta);
        window.Track();
        if (host.App.ClipboardCount != clipboardCount)
        {
            clipboardCount = host.App.ClipboardCount;
            SetClipboardText(host.App.Clipboard ?? "");
        }
        FrameDone?.Invoke(host.Time.FrameCount);
    }
}
