using Quellin.Engine;

namespace Quellin.Content;

/// <summary>The backgrounds, and the debug overlay that F3 switches on and off.</summary>
public static class EffectsContent
{
    public const Key DebugOverlayKey = Key.F3;

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        BackgroundTemplates.Register(host);
        host.AddSystem(new DebugDraw { ToggleKey = DebugOverlayKey });
    }
}
