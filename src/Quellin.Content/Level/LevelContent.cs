using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>Everything level play needs: the enemy templates, the level scene, its panels, ribbons and effects.</summary>
public static class LevelContent
{
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        EnemyTemplates.Register(host);
        LevelEffects.Register(host);
        LevelSceneTemplate.Register(host);
        if (TryLoadGameData(host) is GameJSON gameData)
        {
            InstructionPanels.Register(host, gameData);
        }
    }

    // The instruction panels follow the game data file. When it cannot be read, start-up stops with the reason
    // (the application root reports it), so the panels are simply left out here.
    private static GameJSON? TryLoadGameData(EngineHost host)
    {
        try
        {
            return GameDataFile.Load(host.Resources, Main.JSON_PATH);
        }
        catch (GameDataFileException)
        {
            return null;
        }
    }
}
