using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>Registers every scene, template and sprite of the game with a host.</summary>
public static class GameContent
{
    /// <summary>Name of the scene that stays loaded for the whole run.</summary>
    public const string MainSceneName = "Main";

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Art is drawn at the size it is shown on the 1080 x 1920 reference screen: 100 px per world unit.
        host.Resources.DefaultPixelsPerUnit = 100f;
        CoreTemplates.Register(host);
        MainScene.Register(host);
        MonetizationTemplates.Register(host);
        EffectsContent.Register(host);
        LevelContent.Register(host);
        MenuContent.Register(host);
        host.AddSystem(new ButtonFeel(host.Resources));
    }
}
