using System.Globalization;
using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>
/// The instruction panels "ui/instructions/" plus type, one for each enemy type of the game data file: the
/// creature, a picture of the gesture that defeats it, and the same in words. An armoured kind shows its open and its
/// armed look, and says what to wait for.
/// </summary>
internal static class InstructionPanels
{
    private const string PanelImage = "images/ui/panel";
    private static readonly Color TitleColor = new(0.42f, 0.2f, 0.5f);
    private static readonly Color WordsColor = new(0.24f, 0.12f, 0.32f);
    private static readonly Color HintColor = new(0.4f, 0.3f, 0.5f);
    private static readonly Vector2 PanelSize = new(1024f, 1024f);

    private static readonly Dictionary<string, (string Kind, string Art, string Hint)> Kinds = new(StringComparer.Ordinal)
    {
        ["virus01"] = ("Virus", "virus01", "Stop it before it reaches the ground."),
        ["virus02"] = ("Shell", "virus02", "It shuts its shell now and then. Strike while it is open!"),
        ["virus03"] = ("Shield", "virus03", "Gestures bounce off its raised shield. Wait until it drops."),
        ["virus04"] = ("Spike", "virus04", "Never strike while its spikes are out: that hurts you!"),
        ["virus05"] = ("Blade", "virus05", "Never strike while its blades spin: that hurts you! Bladeless, it falls fast."),
        ["virus06"] = ("Mother", "virus06", "Any touch makes it burst into four little ones. Double tap them!"),
        ["virus06-spawn"] = ("Little one", "virus06-spawn", "It falls fast."),
        ["virus07"] = ("Bomber", "virus07", "It keeps dropping little ones.\nDouble tap them!"),
        ["virus07-spawn"] = ("Little one", "virus07-spawn", "It falls fast."),
        ["virus08"] = ("Twin", "virus08", "Any touch splits it in two.\nThen double tap it!"),
        ["virus09"] = ("Bruiser", "virus09", "The first hit only makes it angry and fast.\nNever let it land!"),
        ["virus10"] = ("Hefty", "virus10", "The first hit only makes it angry and fast."),
        ["bat01"] = ("Bat", "bat", "Beat it for an extra heart."),
        ["bat02"] = ("Bat", "bat", "Beat it for an extra heart."),
        ["scarecrow"] = ("Scarecrow", "scarecrow", "Beat it for a game of tic-tac-toe."),
    };

    /// <summary>Registers a panel for every enemy type in the game data, pictured with the gesture of its first record;
    /// the level sets the words from its own record when it shows the panel.</summary>
    public static void Register(EngineHost host, GameJSON gameData)
    {
        var records = new Dictionary<string, EnemyData>(StringComparer.Ordinal);
        foreach (EnemyData record in EnemyRecords(gameData))
        {
            records.TryAdd(record.type, record);
        }
        foreach ((string type, EnemyData record) in records)
        {
            host.Resources.RegisterTemplate(LevelScene.INSTRUCTIONS_PATH + type, () => Build(host, record));
        }
    }

    /// <summary>What the panel says to do against a record, such as "Double tap it 3 times": the gestures that beat it as its kind takes hits.</summary>
    public static string WordsFor(EnemyData record) => record.type switch
    {
        // Any touch makes these change; only then does the record's health count.
        "virus06" => "Tap it to burst it",
        "virus08" => "Tap, then double tap" + Times(Gestures(record.health, InputType.DOUBLE_TAP_1)),
        // The first right gesture only enrages them.
        "virus09" or "virus10" => Action(record.inputType) + Times(Gestures(record.health + 1, record.inputType)),
        _ => Action(record.inputType) + Times(Gestures(record.health, record.inputType)),
    };

    // The recognizer reports a double tap twice, and each report counts against the enemy.
    private static int Gestures(int reports, InputType gesture) =>
        gesture is InputType.DOUBLE_TAP_1 or InputType.DOUBLE_TAP_2 ? (reports + 1) / 2 : reports;

    private static string Action(InputType gesture) => gesture switch
    {
        InputType.DOUBLE_TAP_1 or InputType.DOUBLE_TAP_2 => "Double tap it",
        InputType.LONG_PRESS_1 => "Press and hold it",
        InputType.SWIPE_H => "Swipe across it",
        InputType.SWIPE_V => "Swipe it up or down",
        InputType.SWIPE_1 or InputType.SWIPE_2 => "Swipe it",
        _ => "Tap it",
    };

    private static string Times(int gestures) => gestures > 1 ? " " + gestures.ToString(CultureInfo.InvariantCulture) + " times" : "";

    private static IEnumerable<EnemyData> EnemyRecords(GameJSON gameData)
    {
        foreach (LevelData level in gameData.levels ?? [])
        {
            yield return level.enemies;
        }
        foreach (EnemyData extra in gameData.extraEnemies ?? [])
        {
            yield return extra;
        }
        yield return gameData.scarecrow;
    }

    // The start and cancel keys stand over the lowest quarter of the panel, so everything is laid out above it.
    private static SceneObject Build(EngineHost host, EnemyData record)
    {
        (string kind, string art, string hint) = Kinds.TryGetValue(record.type, out var known) ? known : (record.type, record.type, "");
        var panel = new SceneObject("instructions-" + record.type);
        panel.AddComponent<UiRect>().At(UiParts.Centre, Vector2.Zero, PanelSize);
        UiParts.Image(panel, host.Resources.LoadSprite(PanelImage), Color.White);
        UiParts.Text(UiParts.Rect("title", panel.Transform, UiParts.Top, new Vector2(0f, -110f), new Vector2(960f, 130f)), kind, 96f, TitleColor);
        bool isArmoured = ArmourLooks.IsArmoured(record.type);
        if (isArmoured)
        {
            ArmourLooks.Build(host, panel.Transform, record.type, new Vector2(-330f, 190f), new Vector2(-85f, 190f));
        }
        else
        {
            SceneObject portrait = UiParts.Rect("enemy", panel.Transform, UiParts.Centre, new Vector2(-220f, 140f), new Vector2(380f, 380f));
            UiParts.Image(portrait, host.Resources.LoadSprite("images/enemies/" + art + "/portrait"), Color.White);
        }
        GesturePictogram.Build(host, panel.Transform, new Vector2(isArmoured ? 270f : 230f, 140f), record.inputType);
        // The words keep clear of the panel's dashed border.
        UiText words = UiParts.Text(UiParts.Rect("words", panel.Transform, UiParts.Bottom, new Vector2(0f, 412f), new Vector2(860f, 100f)), WordsFor(record), 72f, WordsColor);
        UiText hintText = UiParts.Text(UiParts.Rect("hint", panel.Transform, UiParts.Bottom, new Vector2(0f, 292f), new Vector2(840f, 124f)), hint, 44f, HintColor);
        panel.AddComponent(new InstructionPanel
        {
            Words = words,
            WordsFor = WordsFor,
            Hint = isArmoured ? hintText : null,
            HintFor = isArmoured ? static data => ArmourLooks.WaitWords(data.type, Action(data.inputType)) : null,
        });
        return panel;
    }
}
