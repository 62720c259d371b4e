using System.Numerics;
using Quellin.Engine;
using static Raylib_cs.Raylib;

namespace Quellin.Engine.Raylib;

/// <summary>The window as the host's backend: feeds input before a frame and draws the frame's draw list after it.</summary>
public sealed class RaylibBackend : IHostBackend, IDisposable
{
    private readonly RaylibInput input = new();
    private readonly RaylibDrawer drawer;
    private readonly TextureOwners owners = new();
    private string? screenshotPath;
    private bool presented;
    private bool isSceneLoading;

    internal RaylibBackend(RaylibFont font)
    {
        drawer = new RaylibDrawer(font);
    }

    /// <summary>
    /// Draw the host's screen scaled to fit the window, as a playback does when the recorded screen is larger than the
    /// window; otherwise a host pixel is a window pixel.
    /// </summary>
    public bool FitsHostScreen { get; set; }

    /// <summary>Whether the last requested screenshot was written.</summary>
    public bool ScreenshotSaved { get; private set; }

    /// <summary>Textures uploaded so far.</summary>
    public int TextureCount => drawer.Textures.Count;

    /// <summary>File textures uploaded so far, a picture loaded again counted again.</summary>
    public int UploadCount => drawer.Textures.Uploads;

    /// <summary>The image files uploaded as textures so far.</summary>
    public IReadOnlyCollection<string> TextureFiles => drawer.Textures.Files;

    public void PollInput(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        input.Poll(host);
    }

    public void Present(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (host.App.IsQuitRequested)
        {
            // The frame in which the game asks to end is neither drawn nor waited for.
            return;
        }
        FollowFullscreen(host.App.IsFullscreen);
        drawer.Textures.Scale = DecodeScale.For(GetScreenWidth(), GetScreenHeight());
        ShareTextures(host);
        BeginDrawing();
        if (FitsHostScreen && host.ScreenWidth > 0 && host.ScreenHeight > 0)
        {
            float scale = MathF.Min(GetScreenWidth() / (float)host.ScreenWidth, GetScreenHeight() / (float)host.ScreenHeight);
            BeginMode2D(new Raylib_cs.Camera2D { Zoom = scale });
            drawer.Draw(host.DrawList, host.ScreenHeight);
            EndMode2D();
        }
        else
        {
            drawer.Draw(host.DrawList, GetScreenHeight());
        }
        if (screenshotPath != null)
        {
            SaveScreenshot(screenshotPath);
            screenshotPath = null;
        }
        EndDrawing();
    }

    public void Preload(Scene owner, Texture texture)
    {
        owners.Claim(owner, texture);
        drawer.Textures.Scale = DecodeScale.For(GetScreenWidth(), GetScreenHeight());
        drawer.Textures.Request(texture);
        isSceneLoading = true;
    }

    public bool IsLoadingTextures => drawer.Textures.IsLoading;

    /// <summary>Saves the next presented frame as a PNG file.</summary>
    public void RequestScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        screenshotPath = path;
        ScreenshotSaved = false;
    }

    /// <summary>Moves the mouse cursor to an engine pixel position (x right, y up).</summary>
    public static void PlacePointer(Vector2 pixel) => RaylibInput.PlacePointer(pixel);

    /// <summary>Resizes the window to a size in pixels, as a player dragging its border would.</summary>
    public static void ResizeWindow(int width, int height) => SetWindowSize(width, height);

    public void Dispose() => drawer.Dispose();

    // Borderless rather than exclusive: exclusive mode would switch the monitor to the small portrait window's resolution.
    private static void FollowFullscreen(bool isFullscreen)
    {
        if (isFullscreen != IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode))
        {
            ToggleBorderlessWindowed();
        }
    }

    /// <summary>
    /// Starts decoding what the frame shows for the first time, uploads what has been decoded, and releases what no
    /// loaded scene uses any more.
    /// </summary>
    private void ShareTextures(EngineHost host)
    {
        if (isSceneLoading)
        {
            // Between scenes: what was decoded for a smaller window is decoded again for this one.
            drawer.Textures.RefreshAll();
            isSceneLoading = false;
        }
        drawer.Textures.Prepare(host.DrawList);
        // The first frame, and a frame saved as a picture, wait for every texture they show.
        drawer.Textures.UploadDecoded(wait: !presented || screenshotPath != null);
        presented = true;
        IReadOnlyList<Texture> unused = owners.Update(host.Scenes, host.DrawList);
        for (int i = 0; i < unused.Count; i++)
        {
            drawer.Textures.Release(unused[i]);
        }
        if (unused.Count > 0)
        {
            NativeHeap.Trim();
        }
    }

    private void SaveScreenshot(string path)
    {
        // Read the back buffer before it is swapped: what was drawn this frame, whatever the driver keeps after.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Image image = LoadImageFromScreen();
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null)
            {
                Directory.CreateDirectory(folder);
            }
            ScreenshotSaved = ExportImage(image, path);
            if (!ScreenshotSaved)
            {
                Log.Error($"The screenshot {path} could not be written.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot {path} could not be written: {e.Message}");
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
