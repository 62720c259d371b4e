using Quellin.Engine;

namespace Quellin.Content;

/// <summary>Everything level play needs: the enemy templates, the level scene, its panels, ribbons and effects.</summary>
public static class LevelContent
{
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        EnemyTemplates.Register(host);
    }
}
