/*
 * Checks that a saved level index below zero or past the end is moved to the nearest level, first
 * in the GameData model and then in the running level scene. Both theories use the same table of
 * saved and played indexes, and both cut the level list to LEVEL_COUNT entries. The scene test
 * compares a world started from the saved index with one started from the played index.
 */
using System.Text.Json.Nodes;

namespace quellin.Tests;

/// <summary>A saved level index outside the level list plays the nearest level, and every screen says so.</summary>
public sealed class LevelPositionTests
{
    // With 28 levels the last one is the mini-game level, so an index past the end lands on it.
    private const int LEVEL_COUNT = LevelScene.TIC_TAC_TOE_LEVEL_INDEX + 1;

    /// <summary>
    /// The two extremes of int would show an overflow in arithmetic done on the index before it is
    /// limited.
    /// </summary>
    public static TheoryData<int, int> SavedIndexes => new()
    {
        // saved index, the index played
        { -1, 0 },
        { -7, 0 },
        { int.MinValue, 0 },
        { LEVEL_COUNT, LEVEL_COUNT - 1 },
        { LEVEL_COUNT + 3, LEVEL_COUNT - 1 },
        { int.MaxValue, LEVEL_COUNT - 1 },
    };

    [Theory]
    [MemberData(nameof(SavedIndexes))]
    public void The_model_gives_the_position_of_the_level_played(int saved, int played)
    {
        var model = new GameData(ShortList());
        model.SetUserData(new UserData { CurrentLevelIndex = saved, Iteration = 1 });

        LevelPosition position = model.Position;

        // The number counts from one across passes: saved index 31 in pass 1 plays index 27, which
        // gives 27 + 28 + 1 = 56.
        Assert.Equal((played, 1, played + LEVEL_COUNT + 1), (position.Index, position.Pass, position.Number));
        // Boss levels follow the number across passes, while the place within the settings follows
        // the index alone.
        Assert.Equal(position.Number % model.SettingsCount == 0, position.IsBoss);
        Assert.Equal(played % model.SettingsCount, position.SettingPosition);
        Assert.Equal(model.CurrentLevelData.setting, position.Setting);
        Assert.Equal(played == LevelScene.TIC_TAC_TOE_LEVEL_INDEX, position.IsMiniGameLevel);
    }

    [Theory]
    [MemberData(nameof(SavedIndexes))]
    public void The_level_scene_shows_the_level_played(int saved, int played)
    {
        (string?, bool, bool) seen;
        // The first world is disposed before the second is built, because both work through the
        // same static hub and Main instance.
        using (var asSaved = World(saved))
        {
            seen = Seen(asSaved);
        }
        using var asPlayed = World(played);

        Assert.Equal(Seen(asPlayed), seen);
    }

    private static GameJSON ShortList()
    {
        JsonNode data = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "data", "game.json")))!;
        Shorten(data);
        return System.Text.Json.JsonSerializer.Deserialize(data.ToJsonString(), GameJsonContext.Default.GameJSON)!;
    }

    /// <summary>
    /// Removes levels from the end so that those kept hold their indexes; a list already short
    /// enough is left as it is.
    /// </summary>
    private static void Shorten(JsonNode data)
    {
        JsonArray levels = data["levels"]!.AsArray();
        while (levels.Count > LEVEL_COUNT)
        {
            levels.RemoveAt(levels.Count - 1);
        }
    }

    /// <summary>
    /// Instructions are switched on because LevelWorld saves a user without them, and then the
    /// played level could not be told by whether they show.
    /// </summary>
    private static LevelWorld World(int savedIndex) => new(Shorten, user =>
    {
        user.CurrentLevelIndex = savedIndex;
        user.IsIncludeInstructions = true;
    });

    // The number, the instructions and the scarecrow's offer.
    private static (string?, bool, bool) Seen(LevelWorld world) => (
        world.Level.LevelNumberText?.Text,
        LevelWorld.IsShown(world.Level.LevelInstructionsHolder),
        world.Host.Find("scarecrow")?.GetComponent<Scarecrow>() is { IsActive: true });
}
