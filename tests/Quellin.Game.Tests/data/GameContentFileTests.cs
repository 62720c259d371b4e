/*
 * Checks the shipped game data against the rules the game's design relies on. xUnit builds a new
 * instance for each test, so the constructor registers the content on a headless host and loads
 * "data/game" through its resources before a test body runs, and Dispose releases the host
 * afterwards. The tests then only read the parsed result, so a failure here points to an edit of
 * the data, not of the parser.
 */
using System.Text.RegularExpressions;
using Quellin.Content;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>The game's own data file, as shipped beside the program.</summary>
public sealed partial class GameContentFileTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameJSON game;

    public GameContentFileTests()
    {
        GameContent.Register(host);
        game = GameDataFile.Load(host.Resources, "data/game");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void It_has_groups_of_five_ending_in_a_boss_and_the_mini_game_level()
    {
        Assert.Equal(5, game.settingsCount);
        Assert.True(game.levels.Length >= 30);
        Assert.Equal(0, game.levels.Length % game.settingsCount);
        Assert.True(game.levels.Length > 27);
        Assert.Equal(3, game.difficultyModifiers.Length);
        for (int group = 0; group < game.levels.Length; group += game.settingsCount)
        {
            // The slice stays inside the array because the length was asserted above to be a
            // multiple of settingsCount: with 30 levels the last slice is 25..30, and levels[^1]
            // is index 29.
            LevelData[] levels = game.levels[group..(group + game.settingsCount)];
            Assert.Single(levels.Select(l => l.setting).Distinct());
            Assert.True(levels[^1].enemies.scale > 1f, $"the boss of the group from index {group} is drawn larger");
        }
        Assert.True(game.levels.Select(l => l.setting).Distinct().Count() >= 3);
    }

    [Fact]
    public void Every_kind_and_gesture_appears_and_every_type_names_a_template()
    {
        // Zero padding makes text order equal number order, so the sorted distinct types must be
        // virus01 to virus10 with no gap and no extra name.
        Assert.Equal(Enumerable.Range(1, 10).Select(n => $"virus{n:00}"), game.levels.Select(l => l.enemies.type).Distinct().Order());
        // Order sorts enumeration values by their numbers, so this expected list has to stay in
        // ascending numeric order.
        Assert.Equal([InputType.TAP_1, InputType.LONG_PRESS_1, InputType.DOUBLE_TAP_1, InputType.SWIPE_H, InputType.SWIPE_V],
            game.levels.Select(l => l.enemies.inputType).Distinct().Order());
        Assert.True(game.extraEnemies.Length >= 2);
        Assert.All(game.extraEnemies, bat => Assert.Matches(BatType(), bat.type));
        Assert.Equal("scarecrow", game.scarecrow.type);
        Assert.All(game.levels, l => Assert.InRange(l.enemies.health, 1, 3));
        foreach (IGrouping<string, LevelData> kind in game.levels.GroupBy(l => l.enemies.type))
        {
            Assert.Single(kind.Select(l => l.enemies.inputType).Distinct());
        }
    }

    [Fact]
    public void The_first_level_teaches_with_slow_single_tap_enemies()
    {
        EnemyData first = game.levels[0].enemies;

        Assert.Equal(("virus01", InputType.TAP_1, 1), (first.type, first.inputType, first.health));
        // The first level sets the bounds: a later level with the same enemy type may match its
        // top speed or exceed it, and may match its creation interval or shorten it.
        Assert.All(game.levels[1..].Where(l => l.enemies.type == first.type), l =>
        {
            Assert.True(l.enemies.maxSpeed >= first.maxSpeed);
            Assert.True(l.creationInterval <= game.levels[0].creationInterval);
        });
        Assert.All(game.extraEnemies, bat => Assert.Equal(InputType.TAP_1, bat.inputType));
    }

    [Fact]
    public void Sounds_ads_products_and_links_are_all_there()
    {
        // The range gives the numbers 4 to 8. There is no Distinct, so a second file for one type
        // fails as surely as a missing one.
        Assert.Equal([AudioType.GAME_MUSIC, .. Enumerable.Range(4, 5).Select(t => (AudioType)t)], game.audioFiles.Select(f => f.type).Order());
        Assert.True(game.adData.isTestMode);
        Assert.All(game.adData.gameIds, id => Assert.StartsWith("test-", id.id, StringComparison.Ordinal));
        Assert.Contains(game.adData.placements, p => p.type == PlacementType.VideoAd);
        Assert.Contains(game.adData.placements, p => p.type == PlacementType.BannerAd);
        Assert.Equal("remove_ads", game.productData.nonConsumables[0]);
        var model = new GameData(game);
        Assert.StartsWith("https://", model.GetRateAppLink("apple"), StringComparison.Ordinal);
        Assert.StartsWith("https://", model.GetRateAppLink("google"), StringComparison.Ordinal);
    }

    [GeneratedRegex("^bat[0-9]{2}$")]
    private static partial Regex BatType();
}
