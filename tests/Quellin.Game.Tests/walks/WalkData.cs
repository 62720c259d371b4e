using System.Text.Json.Nodes;

namespace quellin.Tests;

/// <summary>
/// The game data of the walks with short levels: a few fast enemies each and little health, so that a walk of a few
/// dozen steps wins and loses levels. Written once to a temporary folder, removed with the fixture.
/// </summary>
public sealed class WalkData : IDisposable
{
    private const int MOST_ENEMIES = 3;
    private const int CREATION_INTERVAL = 8;
    private const double SPEED_FACTOR = 4;

    public WalkData()
    {
        JsonNode data = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "data", "game.json")))!;
        data["playerHealth"] = 2;
        foreach (JsonNode? level in data["levels"]!.AsArray())
        {
            JsonNode enemies = level!["enemies"]!;
            enemies["count"] = Math.Min(enemies["count"]!.GetValue<int>(), MOST_ENEMIES);
            enemies["minSpeed"] = enemies["minSpeed"]!.GetValue<double>() * SPEED_FACTOR;
            enemies["maxSpeed"] = enemies["maxSpeed"]!.GetValue<double>() * SPEED_FACTOR;
            level["creationInterval"] = CREATION_INTERVAL;
        }
        Directory.CreateDirectory(Path.Combine(ShortLevelsFolder, "data"));
        File.WriteAllText(Path.Combine(ShortLevelsFolder, "data", "game.json"), data.ToJsonString());
    }

    /// <summary>An assets folder whose game data has short levels; everything else comes from the shipped assets.</summary>
    public string ShortLevelsFolder { get; } = Path.Combine(Path.GetTempPath(), "quellin-walks", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(ShortLevelsFolder))
        {
            Directory.Delete(ShortLevelsFolder, recursive: true);
        }
    }
}
