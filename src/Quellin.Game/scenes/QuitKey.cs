using Quellin.Engine;

namespace quellin;

/// <summary>Ends the program on Ctrl+Q from every screen, once the user record and settings are written.</summary>
public sealed class QuitKey : Component
{
    public const Key QUIT_KEY = Key.Q;

    protected override void OnFrame()
    {
        EngineHost? host = Owner.Host;
        if (host == null || !host.Input.IsKeyDown(Key.Control) || !host.Input.WasKeyPressed(QUIT_KEY) || host.App.IsQuitRequested)
        {
            return;
        }
        Log.Message("Ctrl+Q: quitting.");
        Singleton<Main>.Instance?.SaveAll();
        host.App.RequestQuit();
    }
}
