/*
 * Checks how the game data file is read, which values it may hold and how failures are worded.
 * Parse is given text made by replacing one or two pieces of Minimal, and Load is given real files
 * in a temporary assets folder. Refusals come as GameDataFileException in two kinds: "could not be
 * read", with a line and position, for text of the wrong form, and "cannot be played" for readable
 * values that break a rule of the game. The replaced pieces must stand in Minimal word for word,
 * otherwise the text remains valid and nothing is thrown.
 */
using Quellin.Engine;

namespace quellin.Tests;

public sealed class GameDataFileTests
{
    private const string Minimal = """
        {
          "playerHealth": 5,
          "settingsCount": 2,
          "difficultyModifiers": [ { "speed": 1.5 }, { "speed": 2.0 } ],
          "levels": [
            { "setting": "meadow", "enemies": { "type": "virus01", "inputType": 11, "minSpeed": 0.25, "count": 6, "health": 1, "maxSpeed": 0.5 }, "creationInterval": 20 },
            { "setting": "meadow", "enemies": { "type": "virus02", "count": 4, "health": 2, "minSpeed": 0.3, "maxSpeed": 0.3 } }
          ],
          "audioFiles": [ { "type": 8, "path": "audio/fx/level-won" } ],
          "adData": { "gameIds": [ { "id": "g", "type": 1 } ], "placements": [ { "id": "v", "type": 2, "isReady": true } ] },
          "miniGameHealthModifier": 0,
          "iterationModifiers": {},
          "gameScene": {},
          "productData": {},
          "links": { "rateApp": [ { "store": "apple", "url": "https://a.example" }, { "store": "google", "url": "https://g.example" } ] },
          "scarecrow": {},
          "extraEnemies": [ { "type": "bat01", "count": 1, "health": 1, "minSpeed": 0.45, "maxSpeed": 0.6 } ]
        }
        """;

    [Fact]
    public void Enumerations_are_read_as_their_numbers_and_missing_keys_inside_a_section_as_zero_or_empty()
    {
        GameJSON root = GameDataFile.Parse(Minimal, "game.json");

        LevelData level = root.levels[0];
        // The first level gives no scale, which therefore reads as 0, while inputType 11 arrives
        // as SWIPE_V.
        Assert.Equal((InputType.SWIPE_V, 0.25f, "virus01", 0f), (level.enemies.inputType, level.enemies.minSpeed, level.enemies.type, level.enemies.scale));
        Assert.Equal(AudioType.LEVEL_WON, Assert.Single(root.audioFiles).type);
        Assert.Equal(GamePlatformType.iOS, Assert.Single(root.adData.gameIds).type);
        Assert.Equal((PlacementType.VideoAd, true), (root.adData.placements[0].type, root.adData.placements[0].isReady));
        Assert.Equal((1.5f, 0), (root.difficultyModifiers[0].speed, root.difficultyModifiers[0].enemyCount));
        // The scarecrow and iterationModifiers sections are present but empty. That is allowed,
        // whereas leaving out a whole section is an error.
        Assert.Equal(("", 0, 0), (root.scarecrow.type, root.levels[1].creationInterval, root.iterationModifiers.enemyCount));
        // A missing list reads as an empty list and not as null, so code that loops over it needs
        // no check.
        Assert.Empty(root.productData.nonConsumables);
        Assert.Equal("", root.links.feedback);
    }

    [Theory]
    [InlineData("\"inputType\": 11", "\"inputType\": \"SWIPE_V\"", 6, 82, "($.levels[0].enemies.inputType): expected a whole number (a InputType value)")]
    [InlineData("\"creationInterval\": 20", "\"creationInterval\": 2.5", 6, 162, "($.levels[0].creationInterval): expected a whole number")]
    [InlineData("\"settingsCount\": 2,", "\"settingsCount\": 2", 4, 3, "($): '\"' is invalid after a value. Expected either ',', '}', or ']'.")]
    [InlineData("{ \"speed\": 1.5 }", "{ \"speed\": true }", 4, 43, "($.difficultyModifiers[0].speed): expected a number")]
    [InlineData("\"levels\": [", "\"levels\": null, \"x\": [", 5, 17, "($.levels): expected a list, each entry an object (LevelData), not null")]
    [InlineData("\"setting\": \"meadow\"", "\"setting\": 7", 6, 19, "($.levels[0].setting): expected a text in double quotes")]
    [InlineData("\"isReady\": true", "\"isReady\": 1", 10, 108, "($.adData.placements[0].isReady): expected true or false")]
    [InlineData("\"scarecrow\": {},", "", 18, 2, "($): expected the section \"scarecrow\" in the top-level object")]
    [InlineData("\"productData\": {},\n  \"links\"", "\"x\"", 17, 2, "($): expected the sections \"productData\", \"links\" in the top-level object")]
    public void A_file_that_does_not_parse_is_reported_with_its_name_line_position_and_what_was_expected(
        string good, string bad, int line, int position, string expected)
    {
        string text = Minimal.Replace(good, bad, StringComparison.Ordinal);

        var e = Assert.Throws<GameDataFileException>(() => GameDataFile.Parse(text, "/games/quellin/data/game.json"));

        Assert.Equal($"The game data file /games/quellin/data/game.json could not be read at line {line}, position {position} {expected}", e.Message);
        // No stack frame from this namespace may leak into the message, which is meant for someone
        // editing the data file.
        Assert.DoesNotContain(" at quellin.", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row breaks one rule, often right at its limit: settingsCount must be at least 2 and no
    /// larger than the number of levels, and maxSpeed may equal minSpeed (0.3 and 0.3 in the second
    /// level) but not fall below it (0.2 against 0.25). Store names are matched with their case, so
    /// "Apple" does not count as "apple". In the row with empty levels, the old list moves to an
    /// unknown key to keep the JSON well formed.
    /// </summary>
    [Theory]
    [InlineData("\"settingsCount\": 2", "\"settingsCount\": 1", "settingsCount is 1; it must be 2 or more")]
    [InlineData("\"settingsCount\": 2", "\"settingsCount\": 0", "settingsCount is 0")]
    [InlineData("\"settingsCount\": 2", "\"settingsCount\": 3", "levels holds 2 entries")]
    [InlineData("\"levels\": [", "\"levels\": [], \"x\": [", "levels is empty")]
    [InlineData("[ { \"speed\": 1.5 }, { \"speed\": 2.0 } ]", "[ { \"speed\": 1.5 } ]", "difficultyModifiers holds 1 entry; the game needs at least 2 difficulties")]
    [InlineData("[ { \"speed\": 1.5 }, { \"speed\": 2.0 } ]", "[]", "difficultyModifiers holds 0 entries")]
    [InlineData("\"store\": \"apple\"", "\"store\": \"Apple\"", "links.rateApp has no entry for the store \"apple\"")]
    [InlineData("\"store\": \"google\"", "\"store\": \"apple\"", "links.rateApp has no entry for the store \"google\"")]
    [InlineData("\"playerHealth\": 5", "\"playerHealth\": -5", "playerHealth is -5; it must be 1 or more")]
    [InlineData("\"playerHealth\": 5", "\"playerHealth\": 0", "playerHealth is 0; it must be 1 or more")]
    [InlineData("\"count\": 4", "\"count\": 0", "levels[1].enemies.count is 0; it must be 1 or more")]
    [InlineData("\"health\": 2", "\"health\": 0", "levels[1].enemies.health is 0; it must be 1 or more")]
    [InlineData("\"minSpeed\": 0.3", "\"minSpeed\": 0", "levels[1].enemies.minSpeed is 0; it must be above 0")]
    [InlineData("\"minSpeed\": 0.25", "\"minSpeed\": -0.25", "levels[0].enemies.minSpeed is -0.25; it must be above 0")]
    [InlineData("\"maxSpeed\": 0.5", "\"maxSpeed\": 0.2", "levels[0].enemies.maxSpeed is 0.2; it must be minSpeed (0.25) or more")]
    [InlineData("\"creationInterval\": 20", "\"creationInterval\": -1", "levels[0].creationInterval is -1; it must be 0 or more")]
    [InlineData("\"type\": \"bat01\", \"count\": 1", "\"type\": \"bat01\", \"count\": 0", "extraEnemies[0].count is 0; it must be 1 or more")]
    [InlineData("\"type\": \"bat01\", \"count\": 1, \"health\": 1", "\"type\": \"bat01\", \"count\": 1, \"health\": -1", "extraEnemies[0].health is -1; it must be 1 or more")]
    [InlineData("\"minSpeed\": 0.45", "\"minSpeed\": 0", "extraEnemies[0].minSpeed is 0; it must be above 0")]
    [InlineData("\"maxSpeed\": 0.6", "\"maxSpeed\": 0", "extraEnemies[0].maxSpeed is 0; it must be minSpeed (0.45) or more")]
    public void A_file_the_game_cannot_run_on_is_refused_at_start_up(string good, string bad, string named)
    {
        string text = Minimal.Replace(good, bad, StringComparison.Ordinal);

        var e = Assert.Throws<GameDataFileException>(() => GameDataFile.Parse(text, "game.json"));

        // Only the start is compared, so a row may give a shortened message, as "settingsCount is
        // 0" does.
        Assert.StartsWith("The game data file game.json cannot be played: " + named, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// These values would be refused in a level or an extra enemy, or lie on the limit as a
    /// creationInterval of 0 does, yet they are valid where they stand.
    /// </summary>
    [Theory]
    [InlineData("\"scarecrow\": {}", "\"scarecrow\": { \"type\": \"scarecrow\", \"count\": 1, \"health\": 3, \"minSpeed\": 0, \"maxSpeed\": 0 }")]
    [InlineData("\"gameScene\": {}", "\"gameScene\": { \"enemies\": { \"count\": 0, \"health\": 1, \"minSpeed\": 0.45, \"maxSpeed\": 0.6 }, \"creationInterval\": 30 }")]
    [InlineData("{ \"speed\": 1.5 }", "{ \"speed\": 1.5, \"playerHealth\": -100 }")]
    [InlineData("\"creationInterval\": 20", "\"creationInterval\": 0")]
    public void The_title_record_the_scarecrow_and_difficulty_health_are_not_held_to_the_level_rules(string good, string fine)
    {
        string text = Minimal.Replace(good, fine, StringComparison.Ordinal);

        // There is nothing to assert: the test passes when Parse does not throw.
        GameDataFile.Parse(text, "game.json");
    }

    /// <summary>
    /// Health at a pass is playerHealth plus the pass number times perPass, and must be 1 or more
    /// up to pass 1000. With 5 and -2, pass 2 leaves 1 and pass 3 leaves -1, so pass 3 is named.
    /// With -1 per pass, 1000 runs out exactly at pass 1000 and is refused, while 1001 still has 1
    /// left and is accepted.
    /// </summary>
    [Theory]
    [InlineData(5, -1, "after 5 passes the player would start a level with 0 health (playerHealth 5); it must stay 1 or more up to pass 1000")]
    [InlineData(5, -2, "after 3 passes the player would start a level with -1 health (playerHealth 5)")]
    [InlineData(1000, -1, "after 1000 passes the player would start a level with 0 health (playerHealth 1000)")]
    [InlineData(1001, -1, null)]
    [InlineData(1, 0, null)]
    [InlineData(1, 3, null)]
    public void Health_that_runs_out_at_a_pass_within_the_cap_is_refused(int playerHealth, int perPass, string? named)
    {
        string text = Minimal
            .Replace("\"playerHealth\": 5", $"\"playerHealth\": {playerHealth}", StringComparison.Ordinal)
            .Replace("\"iterationModifiers\": {}", $"\"iterationModifiers\": {{ \"playerHealth\": {perPass} }}", StringComparison.Ordinal);

        // Record.Exception returns null when nothing is thrown, which lets one test serve both the
        // refused and the accepted rows.
        GameDataFileException? e = Record.Exception(() => GameDataFile.Parse(text, "game.json")) as GameDataFileException;

        if (named == null)
        {
            Assert.Null(e);
            return;
        }
        Assert.NotNull(e);
        Assert.StartsWith($"The game data file game.json cannot be played: iterationModifiers.playerHealth is {perPass}: {named}", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_game_data_file_is_named_in_the_message()
    {
        using var assets = new TempFolder();
        // The user folder is placed inside the temporary one too, so the test leaves real user
        // data alone. The host is declared last and so is disposed first, before the folder it
        // uses.
        using var host = new HeadlessHost(new HostOptions { AssetsFolder = assets.Path, DataFolder = assets.File("user") });

        var e = Assert.Throws<GameDataFileException>(() => GameDataFile.Load(host.Resources, "data/game"));

        // With no file to point to, the message quotes the resource name as it was asked for,
        // without an extension, and the folder that was searched.
        Assert.StartsWith($"The game data file 'data/game' was not found in {assets.Path}", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_file_in_the_resource_store_is_named_by_its_full_path()
    {
        using var assets = new TempFolder();
        Directory.CreateDirectory(assets.File("data"));
        // The stray comma is the fourteenth character of the second line, where a list entry
        // should begin, and that is the place the message has to give.
        File.WriteAllText(assets.File("data/game.json"), "{\n  \"levels\": [,]\n}");
        using var host = new HeadlessHost(new HostOptions { AssetsFolder = assets.Path, DataFolder = assets.File("user") });

        var e = Assert.Throws<GameDataFileException>(() => GameDataFile.Load(host.Resources, "data/game"));

        Assert.StartsWith($"The game data file {assets.File("data/game.json")} could not be read at line 2, position 14", e.Message, StringComparison.Ordinal);
    }
}
