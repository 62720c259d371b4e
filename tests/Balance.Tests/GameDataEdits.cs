/*
 * Makes a test variant of the shipped game data by parsing its JSON, overwriting the first level
 * and the player's health, and loading the changed text as a new source; the shipped file is only
 * read.
 */
using System.Text.Json.Nodes;

namespace Quellin.Balance.Tests;

/// <summary>The shipped game data with its first level changed, and no extra enemies or health bonuses in the way.</summary>
internal static class GameDataEdits
{
    public static GameDataSource FirstLevel(string name, int count, double speed, int creationInterval, int gesture = 0, int playerHealth = 1)
    {
        JsonNode json = JsonNode.Parse(File.ReadAllText(Path.Combine(GameDataSource.ShippedAssets, "data", "game.json")))!;
        JsonNode level = json["levels"]![0]!;
        JsonNode enemies = level["enemies"]!;
        enemies["type"] = "virus01";
        enemies["count"] = count;
        enemies["health"] = 1;
        enemies["minSpeed"] = speed;
        enemies["maxSpeed"] = speed;
        enemies["inputType"] = gesture;
        level["creationInterval"] = creationInterval;
        // Health is set both for the game and for the level, and the pass modifier is zeroed, so
        // neither adds to the figure asked for.
        json["playerHealth"] = playerHealth;
        level["playerHealth"] = playerHealth;
        json["iterationModifiers"]!["playerHealth"] = 0;
        json["extraEnemies"] = new JsonArray();
        return GameDataSource.FromText(json.ToJsonString(), name + ".json");
    }
}
