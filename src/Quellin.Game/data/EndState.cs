using System.Globalization;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// The one line that says where a run ended: the screen, the level, the level's health and enemy count ("-" outside a
/// level), and the SHA-256 of the user record file. A run and its playbacks must give the same line; the program and
/// the tools that record a run share it.
/// </summary>
public static class EndState
{
    public static string Describe(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Main? main = host.FindComponent<Main>();
        LevelScene? level = main?.CurrentScene == SceneType.Level ? host.FindComponent<LevelScene>() : null;
        string health = level is { IsInitialised: true } ? level.PlayerHealth.ToString(CultureInfo.InvariantCulture) : "-";
        string count = level is { IsInitialised: true } ? level.TotalEnemyCount.ToString(CultureInfo.InvariantCulture) : "-";
        string scene = main?.CurrentScene.ToString() ?? "-";
        string number = main == null ? "-" : main.CurrentLevel.ToString(CultureInfo.InvariantCulture);
        return $"end: scene={scene} level={number} health={health} count={count} record={recordHash(host.App.DataFolder)}";
    }

    private static string recordHash(string dataFolder)
    {
        FileRead record = SafeFile.ReadAll(Path.Combine(dataFolder, RunStart.FILE_NAMES[0]), RunStart.MOST_FILE_BYTES);
        return record.Kind == FileReadKind.Read ? Sha256.HexOf(record.Bytes) : "none";
    }
}
