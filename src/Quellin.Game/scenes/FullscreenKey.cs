using Quellin.Engine;

namespace quellin;

/// <summary>Switches the window between its own size and the whole monitor when F11 is pressed, on every screen.</summary>
public sealed class FullscreenKey : Component, IFrameHook
{
    public const Key FULLSCREEN_KEY = Key.F11;

    void IFrameHook.OnFrame()
    {
        EngineHost? host = Owner.Host;
        if (host != null && host.Input.WasKeyPressed(FULLSCREEN_KEY))
        {
            host.App.IsFullscreen = !host.App.IsFullscreen;
        }
    }
}
