using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>
/// The words of the instruction panels against play: every enemy of the game data is beaten with the pointer through
/// the real recognizer, and the gestures that took are counted.
/// </summary>
public sealed partial class InstructionWordsTests
{
    private const int MOST_GESTURES = 20;

    // Only to count the records: the records themselves are the game's, as loaded.
    private static readonly JsonNode GameFile = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "data", "game.json")))!;

    public static TheoryData<int> LevelIndexes => new(Enumerable.Range(0, GameFile["levels"]!.AsArray().Count));

    public static TheoryData<int> ExtraEnemyIndexes => new(Enumerable.Range(0, GameFile["extraEnemies"]!.AsArray().Count));

    [Theory]
    [InlineData(29, "Tap it 3 times")]
    [InlineData(1, "Tap, then double tap")]
    [InlineData(12, "Tap, then double tap 2 times")]
    public void The_panel_words_come_from_the_level_s_own_record_and_kind(int index, string words)
    {
        using var world = new LevelWorld(changeUser: user =>
        {
            user.IsIncludeInstructions = true;
            user.CurrentLevelIndex = index;
        });

        Assert.Equal(words, ShownWords(world));
    }

    [Theory]
    [MemberData(nameof(LevelIndexes))]
    public void A_level_s_panel_asks_for_as_many_gestures_as_beat_its_enemy(int index)
    {
        using var world = new LevelWorld(LevelWorld.LevelRecord(index, count: 1, speed: 0f), user => user.CurrentLevelIndex = index);
        string words = PanelWords(world.Host, LevelWorld.Main.CurrentLevelData.enemies);
        world.Confirm();
        world.Host.Step();

        Assert.Equal(GesturesAskedFor(words), GesturesToBeat(world.Host, world.Manager.Enemies[0]));
    }

    [Theory]
    [MemberData(nameof(ExtraEnemyIndexes))]
    public void An_extra_enemy_s_panel_asks_for_as_many_gestures_as_beat_it(int index)
    {
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, count: 4, speed: 0f), keepExtraEnemies: true);
        EnemyData record = LevelWorld.Main.Data.ExtraEnemyData[index];
        string words = PanelWords(world.Host, record);
        world.Confirm();
        world.Host.Step();

        Assert.Equal(GesturesAskedFor(words), GesturesToBeat(world.Host, world.Alive.OfType<Bat>().Single(bat => bat.type == record.type)));
    }

    [Fact]
    public void The_scarecrow_s_panel_asks_for_as_many_gestures_as_beat_it()
    {
        using var world = new LevelWorld(changeUser: user => user.CurrentLevelIndex = LevelScene.TIC_TAC_TOE_LEVEL_INDEX);
        EnemyData record = LevelWorld.Main.Data.ScarecrowData;
        string words = PanelWords(world.Host, record);

        Assert.Equal(GesturesAskedFor(words), GesturesToBeat(world.Host, world.Host.Find(record.type)!.GetComponent<Scarecrow>()!));
    }

    // "Tap, then double tap 2 times" asks for three gestures, "Tap it to burst it" for one.
    private static int GesturesAskedFor(string words)
    {
        Match times = TimesPattern().Match(words);
        int last = times.Success ? int.Parse(times.Groups[1].Value, CultureInfo.InvariantCulture) : 1;
        return last + (words.StartsWith("Tap, then ", StringComparison.Ordinal) ? 1 : 0);
    }

    // Each gesture waits until it can take: armour down with no change due, no change of shape under way.
    private static int GesturesToBeat(HeadlessHost host, Enemy enemy)
    {
        int gestures = 0;
        while (gestures < MOST_GESTURES)
        {
            Assert.True(host.RunUntil(() => enemy.HitsLeft == 0 || (enemy.CanBeHurt && !enemy.IsChangingShape && !IsWarning(enemy)), 10f),
                $"'{enemy.Name}' never opened to a gesture");
            if (enemy.HitsLeft == 0)
            {
                return gestures;
            }
            Vector2 at = PointerMoves.On(host, enemy) ?? throw new InvalidOperationException($"Nothing of '{enemy.Name}' can be pressed.");
            PointerMoves.Perform(host, PointerMoves.For(enemy), at);
            gestures++;
            host.RunFor(0.4f);
        }
        return gestures;
    }

    private static bool IsWarning(Enemy enemy) =>
        enemy.Transform.Find("display")?.Owner.GetComponent<Animator>()?.GetBool(ArmourPhases.IS_WARNING_PARAM) ?? false;

    private static string ShownWords(LevelWorld world) =>
        world.Host.Find(LevelScene.INSTRUCTION_HOLDER_PATH)!.Transform.Children.Single().Find("words")!.Owner.GetComponent<UiText>()!.Text;

    // The panel of the record's type with the words it shows for that record, as a level shows it.
    private static string PanelWords(HeadlessHost host, EnemyData record)
    {
        SceneObject panel = host.Resources.Instantiate(LevelScene.INSTRUCTIONS_PATH + record.type)!;
        panel.GetComponent<InstructionPanel>()!.Show(record);
        return panel.Transform.Find("words")!.Owner.GetComponent<UiText>()!.Text;
    }

    [GeneratedRegex(@"(\d+) times")]
    private static partial Regex TimesPattern();
}
