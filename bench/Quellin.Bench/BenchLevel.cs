using System.Numerics;
using System.Text.Json.Nodes;
using Quellin.Content;
using Quellin.Engine;
using quellin;

namespace Quellin.Bench;

/// <summary>
/// The real game brought onto a level made for measuring: a copy of the shipped assets whose first level makes one
/// enemy that cannot be beaten, a player who cannot lose and no extra enemies; then the field is filled with
/// enemies of mixed kinds that cannot be beaten either, so that hits, falls and spells go on without end.
/// </summary>
internal static class BenchLevel
{
    private const float MinX = -2f;
    private const float MaxX = 2f;
    private const float MinY = -5f;
    private const float MaxY = 6.5f;
    private const int Endless = 1_000_000;
    private const int MaxFramesToLevel = 1_000;

    /// <summary>Kinds and gestures of the field, in turn. The spawning kinds are left out: they make new enemies for as long as they live;
    /// so are bats, which fly off after a few seconds.
    /// Armed kinds get a gesture the scripted pointer never makes, so their hits never hurt the player.</summary>
    private static readonly (string Type, InputType Gesture)[] Kinds =
    [
        ("virus01", InputType.TAP_1),
        ("virus02", InputType.TAP_1),
        ("virus03", InputType.DOUBLE_TAP_1),
        ("virus04", InputType.SWIPE_V),
        ("virus05", InputType.SWIPE_V),
        ("virus08", InputType.TAP_1),
        ("virus09", InputType.SWIPE_1),
        ("virus10", InputType.SWIPE_H),
    ];

    /// <summary>What the scripted pointer makes the recognizer report: a tap and a double tap, then a sideways swipe.</summary>
    public static readonly InputType[] ScriptedGestures = [InputType.TAP_1, InputType.DOUBLE_TAP_1, InputType.SWIPE_1, InputType.SWIPE_H];

    /// <summary>A fresh folder with the game's assets and the measuring level's game data, and a data folder beside it.</summary>
    public static HostOptions PrepareOptions(int screenWidth, int screenHeight)
    {
        string root = Path.Combine(Path.GetTempPath(), "quellin-bench", Guid.NewGuid().ToString("N"));
        string assets = Path.Combine(root, "assets");
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "assets"), assets);
        string gameData = Path.Combine(assets, "data", "game.json");
        JsonNode data = JsonNode.Parse(File.ReadAllText(gameData))!;
        data["playerHealth"] = Endless;
        data["extraEnemies"] = new JsonArray();
        JsonNode enemies = data["levels"]![0]!["enemies"]!;
        enemies["count"] = 1;
        enemies["health"] = Endless;
        File.WriteAllText(gameData, data.ToJsonString());
        return new HostOptions
        {
            AssetsFolder = assets,
            DataFolder = Path.Combine(root, "data"),
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        };
    }

    /// <summary>Deletes what <see cref="PrepareOptions"/> made.</summary>
    public static void Remove(HostOptions options)
    {
        string root = Path.GetDirectoryName(options.AssetsFolder)!;
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>Registers the game, starts it as a returning player and runs frames until the level is in play.</summary>
    public static LevelScene EnterLevel(EngineHost host, Action step)
    {
        GameContent.Register(host);
        DataIOController.Save(host.App.DataFolder + Main.DATA_FILE_NAME, new UserData { IsFirstPlay = false, IsIncludeInstructions = false });
        host.Scenes.LoadMain(GameContent.MainSceneName);
        LevelScene? level = null;
        // Main takes one change at a time: ask for the level once the splash's change to the title is done.
        RunUntil(step, () =>
        {
            level = host.Find("LevelScene")?.GetComponent<LevelScene>();
            if (level == null && Main.Instance is { IsChangingScene: false })
            {
                EventCenter.Of(host).TriggerChangeScene(SceneType.Level, false);
            }
            return level is { ConfirmButton.ActiveInHierarchy: true };
        }, "the level");
        level!.ConfirmButton!.GetComponent<UiButton>()!.Click();
        RunUntil(step, () => level.GetComponent<EnemyManager>()!.Enemies.Count > 0, "the level's first enemy");
        return level;
    }

    /// <summary>Fills the field up to <paramref name="count"/> live enemies of mixed kinds, announced as spawned ones are.</summary>
    public static List<Enemy> Populate(EngineHost host, LevelScene level, int count)
    {
        EnemyManager manager = level.GetComponent<EnemyManager>()!;
        Transform holder = level.Transform.Find(EnemyManager.ENEMY_HOLDER_PATH)!;
        var field = manager.Enemies.Where(enemy => enemy.IsAlive()).ToList();
        var random = new Random(14);
        for (int i = field.Count; i < count; i++)
        {
            (string type, InputType gesture) = Kinds[i % Kinds.Length];
            var record = new EnemyData
            {
                count = 1,
                type = type,
                health = Endless,
                minSpeed = 0.6f,
                maxSpeed = 1.4f,
                scale = 1f,
                inputType = gesture,
            };
            var at = new Vector3(MinX + (random.NextSingle() * (MaxX - MinX)), MinY + (random.NextSingle() * (MaxY - MinY)), 0f);
            Enemy enemy = EnemyFactory.Create(record, holder, at, i, "bench");
            EventCenter.Of(host).TriggerEnemyAdded(enemy, true);
            field.Add(enemy);
        }
        SceneObject.Create("bench-cycler", level.Transform).AddComponent(new FallCycler(field, MinY, MaxY));
        // Past every first hit (a twin splits, a bruiser speeds up, a display shows its first hurt) into the steady state;
        // twice, as the first right gesture only enrages a bruiser or a hefty one and the second hurts it.
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (Enemy enemy in field)
            {
                foreach (InputType gesture in ScriptedGestures)
                {
                    enemy.Hit(gesture);
                }
            }
        }
        return field;
    }

    public static void RunUntil(Action step, Func<bool> condition, string what)
    {
        for (int i = 0; i < MaxFramesToLevel; i++)
        {
            if (condition())
            {
                return;
            }
            step();
        }
        throw new InvalidOperationException($"The benchmark never reached {what}.");
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
