using Quellin.Engine;

namespace quellin.Tests;

public sealed class GameDataFileTests
{
    private const string Minimal = """
        {
          "playerHealth": 5,
          "settingsCount": 1,
          "difficultyModifiers": [ { "speed": 1.5 } ],
          "levels": [
            { "setting": "meadow", "enemies": { "type": "virus01", "inputType": 11, "minSpeed": 0.25 }, "creationInterval": 20 }
          ],
          "audioFiles": [ { "type": 8, "path": "audio/fx/level-won" } ],
          "adData": { "gameIds": [ { "id": "g", "type": 1 } ], "placements": [ { "id": "v", "type": 2, "isReady": true } ] }
        }
        """;

    [Fact]
    public void Enumerations_are_read_as_their_numbers_and_missing_keys_as_zero_or_empty()
    {
        GameJSON root = GameDataFile.Parse(Minimal, "game.json");

        LevelData level = Assert.Single(root.levels);
        Assert.Equal((InputType.SWIPE_V, 0.25f, "virus01", 0), (level.enemies.inputType, level.enemies.minSpeed, level.enemies.type, level.enemies.health));
        Assert.Equal(AudioType.LEVEL_WON, Assert.Single(root.audioFiles).type);
        Assert.Equal(GamePlatformType.iOS, Assert.Single(root.adData.gameIds).type);
        Assert.Equal((PlacementType.VideoAd, true), (root.adData.placements[0].type, root.adData.placements[0].isReady));
        Assert.Equal((1.5f, 0), (root.difficultyModifiers[0].speed, root.difficultyModifiers[0].enemyCount));
        Assert.Equal((0, "", 0), (root.miniGameHealthModifier, root.scarecrow.type, root.extraEnemies.Length));
        Assert.Empty(root.productData.nonConsumables);
        Assert.Equal("", root.links.feedback);
    }

    [Theory]
    [InlineData("\"inputType\": 11", "\"inputType\": \"SWIPE_V\"", 6, 82)]
    [InlineData("\"creationInterval\": 20", "\"creationInterval\": 2.5", 6, 120)]
    [InlineData("\"settingsCount\": 1,", "\"settingsCount\": 1", 4, 3)]
    [InlineData("{ \"speed\": 1.5 }", "{ \"speed\": true }", 4, 43)]
    public void A_file_that_does_not_parse_is_reported_with_its_name_line_and_position(string good, string bad, int line, int position)
    {
        string text = Minimal.Replace(good, bad, StringComparison.Ordinal);

        var e = Assert.Throws<GameDataFileException>(() => GameDataFile.Parse(text, "/games/quellin/data/game.json"));

        Assert.StartsWith($"The game data file /games/quellin/data/game.json could not be read at line {line}, position {position} ", e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain(" at quellin.", e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("\"settingsCount\": 1", "\"settingsCount\": 0", "settingsCount")]
    [InlineData("\"settingsCount\": 1", "\"settingsCount\": 2", "levels")]
    [InlineData("[ { \"speed\": 1.5 } ]", "[]", "difficultyModifiers")]
    public void A_file_the_game_cannot_run_on_is_refused_at_start_up(string good, string bad, string named)
    {
        string text = Minimal.Replace(good, bad, StringComparison.Ordinal);

        var e = Assert.Throws<GameDataFileException>(() => GameDataFile.Parse(text, "game.json"));

        Assert.StartsWith("The game data file game.json cannot be played: " + named, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_game_data_file_is_named_in_the_message()
    {
        using var assets = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { AssetsFolder = assets.Path, DataFolder = assets.File("user") });

        var e = Assert.Throws<GameDataFileException>(() => GameDataFile.Load(host.Resources, "data/game"));

        Assert.StartsWith($"The game data file 'data/game' was not found in {assets.Path}", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_file_in_the_resource_store_is_named_by_its_full_path()
    {
        using var assets = new TempFolder();
        Directory.CreateDirectory(assets.File("data"));
        File.WriteAllText(assets.File("data/game.json"), "{\n  \"levels\": [,]\n}");
        using var host = new HeadlessHost(new HostOptions { AssetsFolder = assets.Path, DataFolder = assets.File("user") });

        var e = Assert.Throws<GameDataFileException>(() => GameDataFile.Load(host.Resources, "data/game"));

        Assert.StartsWith($"The game data file {assets.File("data/game.json")} could not be read at line 2, position 14", e.Message, StringComparison.Ordinal);
    }
}
