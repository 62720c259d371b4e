/*
 * Boots the game over data in which one enemy type has been altered and checks that start-up stops
 * with an error naming the exact place and value. Each row supplies a label, the edit and the
 * expected text, and Boot applies the edit before frames are run.
 */
using System.Text.Json.Nodes;

namespace quellin.Tests;

/// <summary>Start-up over a game data file that names enemies the content has no template for.</summary>
public sealed class GameDataStartupTests : MainFixture
{
    public static TheoryData<string, Action<JsonNode>, string> UnknownEnemies => new()
    {
        { "a level's enemy", static root => root["levels"]![3]!["enemies"]!["type"] = "virus99", "levels[3].enemies.type is \"virus99\", and there is no enemy template sprites/enemies/virus99" },
        { "an extra enemy", static root => root["extraEnemies"]![1]!["type"] = "bat\n99", "extraEnemies[1].type is \"bat\\u000a99\"" },
        { "an empty type", static root => root["levels"]![0]!["enemies"]!["type"] = "", "levels[0].enemies.type is \"\"" },
    };

    [Theory]
    [MemberData(nameof(UnknownEnemies))]
    public void An_enemy_type_without_a_template_stops_start_up(string what, Action<JsonNode> change, string expected)
    {
        Boot(changeGameData: change);
        Host.StepFrames(5);

        // A missing error gives null, which is not equal to true, so the test fails with its label
        // instead of throwing.
        Assert.True(Main.StartupError?.Contains(expected, StringComparison.Ordinal) == true, $"{what}: {Main.StartupError}");
        Assert.Contains("cannot be played", Main.StartupError, StringComparison.Ordinal);
        Assert.Empty(Inits);
    }
}
