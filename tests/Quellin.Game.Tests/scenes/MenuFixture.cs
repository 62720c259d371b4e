using System.Text.Json.Nodes;
using Quellin.Content;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>
/// The real main scene and menu screens over the game's own data file (optionally changed), with a stand-in for the
/// level that counts how often it is initialised. The player's data folder can outlive a host, for a second launch.
/// </summary>
public abstract class MenuFixture : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quellin-menu-tests", Guid.NewGuid().ToString("N"));
    private HeadlessHost? host;

    protected HeadlessHost Host => host ?? throw new InvalidOperationException("Launch() first.");

    protected static EventCenter Hub => EventCenter.Instance;

    protected static Main Main => Singleton<Main>.Instance!;

    protected int LevelInits { get; private set; }

    protected string DataFolder => Path.Combine(folder, "data");

    /// <summary>What the user data file holds now.</summary>
    protected UserData SavedUser
    {
        get
        {
            UserData? saved = null;
            DataIOController.Load<UserData>(DataFolder + Main.DATA_FILE_NAME, (user, _) => saved = user);
            return saved!;
        }
    }

    public void Dispose()
    {
        host?.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Starts the game (closing the one before), optionally over a saved user record and a changed game data file, and
    /// with the stand-in level unless the real one is asked for.
    /// </summary>
    protected void Launch(UserData? saved = null, Action<JsonNode>? changeGameData = null, RuntimePlatform platform = RuntimePlatform.Desktop, bool realLevel = false)
    {
        host?.Dispose();
        var options = new HostOptions { Platform = platform, DataFolder = DataFolder };
        if (changeGameData != null)
        {
            options = options with { AssetsFolder = WriteGameData(changeGameData) };
        }
        host = new HeadlessHost(options);
        GameContent.Register(host);
        RegisterIconSprites(host.Resources);
        if (!realLevel)
        {
            host.Scenes.Register(nameof(SceneType.Level), scene => scene.CreateObject("LevelScene").AddComponent(new LevelStandIn(() => LevelInits++)));
        }
        if (saved != null)
        {
            DataIOController.Save(DataFolder + Main.DATA_FILE_NAME, saved);
        }
        host.Scenes.LoadMain(GameContent.MainSceneName);
    }

    /// <summary>A user who has played before, so that the splash leads to the title.</summary>
    protected static UserData ReturningUser() => new() { IsFirstPlay = false };

    /// <summary>Runs until the screen is the only one loaded beside the main scene and initialised; false when that takes longer than the timeout.</summary>
    protected bool RunUntilShown(SceneType type, float timeoutSeconds = 5f)
    {
        if (!Host.RunUntil(() => Main.CurrentScene == type && IsOnlySubScene(type), timeoutSeconds))
        {
            return false;
        }
        // Main initialises a screen on the frame after its load has completed.
        Host.Step();
        return true;
    }

    /// <summary>Requests a screen and runs until it is shown.</summary>
    protected void GoTo(SceneType type)
    {
        // One change at a time: a request during a change is dropped.
        Assert.True(Host.RunUntil(() => !Main.IsChangingScene, 5f));
        Hub.TriggerChangeScene(type, false);
        Assert.True(RunUntilShown(type));
    }

    protected T Controller<T>(SceneType type) where T : VostrelScene =>
        Host.Find(type + Main.SCENE_SUFFIX)?.GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is loaded.");

    private bool IsOnlySubScene(SceneType type) =>
        Host.Scenes.Loaded.Count == 2 && Host.Scenes.Loaded[1].Name == type.ToString();

    /// <summary>Every icon the settings screen can show, as a sprite named after its path, whether or not the art exists.</summary>
    private static void RegisterIconSprites(ResourceStore resources)
    {
        var texture = Texture.FromPixels("icon", 1, 1, new byte[4]);
        string[] bases = [SettingsScene.MUSIC_ICON, SettingsScene.FX_ICON, SettingsScene.INSTRUCTIONS_ICON];
        foreach (string path in bases.SelectMany(static b => new[] { b, b + SettingsScene.OFF_SUFFIX }).Append(SettingsScene.ON_ICON_PATH).Append(SettingsScene.OFF_ICON_PATH))
        {
            resources.RegisterSprite(path, Sprite.Whole(path, texture));
        }
    }

    private string WriteGameData(Action<JsonNode> change)
    {
        JsonNode root = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "data", "game.json")))!;
        change(root);
        string assets = Path.Combine(folder, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "data"));
        File.WriteAllText(Path.Combine(assets, "data", "game.json"), root.ToJsonString());
        return assets;
    }

    private sealed class LevelStandIn(Action initialised) : VostrelScene
    {
        public override void Init() => initialised();
    }
}
