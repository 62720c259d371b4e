using System.Numerics;

namespace Quellin.Engine;

/// <summary>
/// A host with no window, for tests and tools: a fixed frame step, a scripted pointer, and links recorded
/// instead of opened. It fails fast unless its options say FailFast = false.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    public const float DefaultStep = 1f / 60f;

    private Vector2 pointer;

    public HeadlessHost(HostOptions? options = null)
        : base(WithHeadlessDefaults(options))
    {
    }

    public float FrameStep { get; set; } = DefaultStep;

    public RecordingUrlOpener? OpenedUrls => App.UrlOpener as RecordingUrlOpener;

    /// <summary>Runs one frame at the fixed step.</summary>
    public void Step() => Step(FrameStep);

    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Runs whole frames until at least the given game time has passed.</summary>
    public void RunFor(float seconds)
    {
        double end = Time.Clock + seconds - 1e-6;
        while (Time.Clock < end)
        {
            Step();
        }
    }

    /// <summary>Runs frames until the condition holds; false when it still fails after the given game time.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds = 30f)
    {
        ArgumentNullException.ThrowIfNull(condition);
        double end = Time.Clock + timeoutSeconds;
        while (!condition())
        {
            if (Time.Clock >= end)
            {
                return false;
            }
            Step();
        }
        return true;
    }

    /// <summary>Puts the pointer down at a pixel position (x right, y up); the next frame sees the press.</summary>
    public void PressAt(Vector2 pixel)
    {
        pointer = pixel;
        Input.SetPointer(true, pixel);
    }

    public void MoveTo(Vector2 pixel)
    {
        pointer = pixel;
        Input.SetPointer(Input.PointerHeldRaw, pixel);
    }

    public void Release() => Input.SetPointer(false, pointer);

    /// <summary>Press, hold for the given frames, release, and step one more frame.</summary>
    public void Tap(Vector2 pixel, int heldFrames = 2)
    {
        PressAt(pixel);
        StepFrames(heldFrames);
        Release();
        Step();
    }

    /// <summary>Taps the centre of an interface object (one with a <see cref="UiRect"/>) as laid out now.</summary>
    public void Tap(SceneObject uiObject, int heldFrames = 2) => Tap(CenterOf(uiObject), heldFrames);

    /// <summary>Taps the centre of the active interface object found by name or path.</summary>
    public void Tap(string nameOrPath, int heldFrames = 2) =>
        Tap(Find(nameOrPath) ?? throw new InvalidOperationException($"No active object '{nameOrPath}' to tap."), heldFrames);

    /// <summary>The centre, in pixels, of an interface object's rectangle, laying the interface out first.</summary>
    public Vector2 CenterOf(SceneObject uiObject)
    {
        ArgumentNullException.ThrowIfNull(uiObject);
        UiRect rect = uiObject.GetComponent<UiRect>()
            ?? throw new InvalidOperationException($"'{uiObject.Name}' has no interface rectangle to tap.");
        Ui.Layout.Run(this);
        return rect.ScreenRect.Center;
    }

    public void PressKey(Key key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    /// <summary>Removes the temporary data folder this host made for itself; a folder given by the caller stays.</summary>
    protected override void OnDisposed()
    {
        string folder = App.DataFolder;
        if (!folder.StartsWith(TemporaryDataRoot, StringComparison.Ordinal))
        {
            return;
        }
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException exception)
        {
            Log.Warning($"could not remove the temporary data folder {folder}: {exception.Message}");
        }
        catch (UnauthorizedAccessException exception)
        {
            Log.Warning($"could not remove the temporary data folder {folder}: {exception.Message}");
        }
    }

    private static string TemporaryDataRoot => Path.Combine(Path.GetTempPath(), "quellin-headless") + Path.DirectorySeparatorChar;

    private static HostOptions WithHeadlessDefaults(HostOptions? options)
    {
        options = (options ?? new HostOptions()) with { FailFast = options?.FailFast ?? true };
        if (options.DataFolder != null)
        {
            return options;
        }
        string folder = Path.Combine(TemporaryDataRoot, Guid.NewGuid().ToString("N"));
        return options with { DataFolder = folder };
    }
}
