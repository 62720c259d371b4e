using Quellin.Engine;

namespace quellin;

/// <summary>Ends the program on Ctrl+Q from every screen, once the user record and settings are written.</summary>
public sealed class QuitKey : Component, IFrameHook
{
    public const Key QUIT_KEY = Key.Q;

    void IFrameHook.OnFrame()
    {
        EngineHost? host = Owner.Host;
        if (host == null || !host.Input.WasKeyPressed(QUIT_KEY) || host.App.IsQuitRequested)
        {
            return;
        }
        // Each key's changes reach the frames in order, but apart from the other keys': a Control let go at once
        // after Q can show as released in the frame that Q shows as pressed.
        if (!host.Input.IsKeyDown(Key.Control) && !host.Input.WasKeyReleased(Key.Control))
        {
            return;
        }
        Log.Message("Ctrl+Q: quitting.");
        Singleton<Main>.Instance?.SaveAll();
        host.App.RequestQuit();
    }
}
