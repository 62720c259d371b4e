using System.Text.Json.Nodes;
using Quellin.Content;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>
/// The real main scene and level scene over the game's data file with the changes a test asks for, and a saved
/// user record; the other screens are stand-ins that record their initialisation. The constructor runs start-up
/// and loads the level, and the world records the hub's level events in order. Given a window, the world carries
/// the game's images too, and the window sees the level built and drawn.
/// </summary>
internal sealed class LevelWorld : IDisposable
{
    private static readonly SceneType[] StandIns = [SceneType.Splash, SceneType.Game, SceneType.Settings, SceneType.Rate, SceneType.Ad];

    private readonly string assetsFolder = Path.Combine(Path.GetTempPath(), "quellin-level-tests", Guid.NewGuid().ToString("N"));

    public LevelWorld(Action<JsonNode>? changeGameData = null, Action<UserData>? changeUser = null, bool keepExtraEnemies = false, IHostBackend? window = null)
    {
        JsonNode data = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "data", "game.json")))!;
        if (!keepExtraEnemies)
        {
            data["extraEnemies"] = new JsonArray();
        }
        changeGameData?.Invoke(data);
        Directory.CreateDirectory(Path.Combine(assetsFolder, "data"));
        File.WriteAllText(Path.Combine(assetsFolder, "data", "game.json"), data.ToJsonString());

        if (window != null)
        {
            CopyImages(Path.Combine(AppContext.BaseDirectory, "assets", "images"), Path.Combine(assetsFolder, "images"));
        }

        Host = new HeadlessHost(new HostOptions { AssetsFolder = assetsFolder }) { Backend = window };
        GameContent.Register(Host);
        foreach (SceneType screen in StandIns)
        {
            Host.Scenes.Register(screen.ToString(), scene => scene.CreateObject(screen + Main.SCENE_SUFFIX).AddComponent(new Screen(screen, Screens)));
        }
        var user = new UserData { IsIncludeInstructions = false };
        changeUser?.Invoke(user);
        DataIOController.Save(Host.App.DataFolder + Main.DATA_FILE_NAME, user);
        Host.Scenes.LoadMain(GameContent.MainSceneName);
        Assert.True(Host.RunUntil(() => Screens.Count == 1, 1f), "the splash stand-in never came");

        EventCenter hub = EventCenter.Instance;
        hub.OnLevelCompleted += isUserWin => Events.Add(isUserWin ? "won" : "lost");
        hub.OnEnemyKilled += name => Events.Add("killed " + name);
        hub.OnEnemyDeathCompleted += name => Events.Add("gone " + name);
        hub.OnPlayerHit += damage => Events.Add("player hit " + damage);
        hub.OnEnemyAddCompleted += () => Events.Add("created at " + Math.Round(Host.Time.Clock - creationStart, 2).ToString(System.Globalization.CultureInfo.InvariantCulture));
        hub.OnPaused += () => Events.Add("paused");
        hub.OnTicTacToePrompted += () => Events.Add("prompted");
        hub.OnShowTicTacToe += () => Events.Add("board");
        hub.OnTicTacToePromptCancelled += () => Events.Add("prompt closed");

        hub.TriggerChangeScene(SceneType.Level, false);
        Assert.True(Host.RunUntil(() => Host.Find(LevelObject)?.GetComponent<LevelScene>() is { IsInitialised: true }, 1f), "the level never started");
        Level = Host.Find(LevelObject)!.GetComponent<LevelScene>()!;
        Manager = Level.GetComponent<EnemyManager>()!;
    }

    public const string LevelObject = "LevelScene";

    private double creationStart;

    public HeadlessHost Host { get; }

    public LevelScene Level { get; }

    public EnemyManager Manager { get; }

    public List<string> Events { get; } = [];

    /// <summary>The stand-in screens initialised so far, in order.</summary>
    public List<SceneType> Screens { get; } = [];

    public static Main Main => Singleton<Main>.Instance!;

    /// <summary>The enemies still in the field.</summary>
    public IEnumerable<Enemy> Alive => Manager.Enemies.Where(enemy => enemy.IsAlive());

    /// <summary>Starts play as the player's confirm does; creation times are measured from here.</summary>
    public void Confirm()
    {
        creationStart = Host.Time.Clock;
        Click(Level.ConfirmButton);
    }

    public static void Click(SceneObject? button)
    {
        Assert.NotNull(button);
        Assert.True(button.ActiveInHierarchy, $"'{button.Name}' is not shown");
        button.GetComponent<UiButton>()!.Click();
    }

    public static bool IsShown(SceneObject? element) => element is { ActiveInHierarchy: true };

    /// <summary>Kills every enemy in the field with its own gesture, however much health it has.</summary>
    public void KillAll()
    {
        foreach (Enemy enemy in Alive.ToList())
        {
            while (!enemy.isKilled)
            {
                enemy.Hit(enemy.Gesture);
            }
        }
    }

    /// <summary>Runs frames until the event has been recorded.</summary>
    public void RunUntil(string expectedEvent, float timeoutSeconds = 30f) =>
        Assert.True(Host.RunUntil(() => Events.Contains(expectedEvent), timeoutSeconds), $"'{expectedEvent}' never came; saw {string.Join(", ", Events)}");

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(assetsFolder))
        {
            Directory.Delete(assetsFolder, recursive: true);
        }
    }

    /// <summary>
    /// World units a second of enemies that keep still for the length of a test (0.03 in 30 s): the game refuses a level
    /// whose enemies have no speed at all.
    /// </summary>
    public const float STILL_SPEED = 0.001f;

    /// <summary>
    /// Sets fields of the record of the level at <paramref name="index"/>; a <paramref name="speed"/> of 0 holds the
    /// enemies still, at <see cref="STILL_SPEED"/>.
    /// </summary>
    public static Action<JsonNode> LevelRecord(int index, string? type = null, int? count = null, int? creationInterval = null, int? health = null, float? speed = null, InputType? gesture = null) => data =>
    {
        JsonNode level = data["levels"]![index]!;
        JsonNode enemies = level["enemies"]!;
        if (type != null)
        {
            enemies["type"] = type;
        }
        if (count != null)
        {
            enemies["count"] = count;
        }
        if (creationInterval != null)
        {
            level["creationInterval"] = creationInterval;
        }
        if (health != null)
        {
            enemies["health"] = health;
        }
        if (speed != null)
        {
            float written = speed == 0f ? STILL_SPEED : speed.Value;
            enemies["minSpeed"] = written;
            enemies["maxSpeed"] = written;
        }
        if (gesture != null)
        {
            enemies["inputType"] = (int)gesture;
        }
    };

    private static void CopyImages(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private sealed class Screen(SceneType type, List<SceneType> inits) : VostrelScene
    {
        public override void Init() => inits.Add(type);
    }
}
