using System.Text.Json.Nodes;
using Quellin.Content;
using Quellin.Engine;
using Quellin.Tests.Shared;

namespace quellin.Tests;

/// <summary>
/// The real main scene over the game's own data file (optionally changed), with a stand-in for every screen whose
/// controller records its initialisation. Start() loads the main scene and waits for the splash screen.
/// </summary>
public abstract class MainFixture : IDisposable
{
    private static readonly SceneType[] Screens =
        [SceneType.Splash, SceneType.Game, SceneType.Level, SceneType.Settings, SceneType.Rate, SceneType.Ad];

    private readonly string assetsFolder = Path.Combine(Path.GetTempPath(), "quellin-main-tests", Guid.NewGuid().ToString("N"));
    private HeadlessHost? host;

    protected MainFixture()
    {
        TestLog.LineWritten += OnLine;
    }

    protected HeadlessHost Host => host ?? throw new InvalidOperationException("Start() first.");

    protected List<string> Inits { get; } = [];

    protected List<string> Lines { get; } = [];

    protected static EventCenter Hub => EventCenter.Instance;

    protected static Main Main => Singleton<Main>.Instance!;

    protected string UserDataFile => Host.App.DataFolder + Main.DATA_FILE_NAME;

    public void Dispose()
    {
        TestLog.LineWritten -= OnLine;
        host?.Dispose();
        if (Directory.Exists(assetsFolder))
        {
            Directory.Delete(assetsFolder, recursive: true);
        }
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Makes the host, optionally with a user record already on disk, runs <paramref name="beforeLoad"/> in it, and
    /// runs start-up up to the splash screen.
    /// </summary>
    protected void Start(RuntimePlatform platform = RuntimePlatform.Desktop, UserData? saved = null, Action<JsonNode>? changeGameData = null, Action? beforeLoad = null)
    {
        Boot(platform, saved, changeGameData, beforeLoad);
        Assert.True(Host.RunUntil(() => Inits.Count == 1, 1f));
    }

    /// <summary>Makes the host and loads the main scene, without waiting for anything.</summary>
    protected void Boot(RuntimePlatform platform = RuntimePlatform.Desktop, UserData? saved = null, Action<JsonNode>? changeGameData = null, Action? beforeLoad = null)
    {
        var options = new HostOptions { Platform = platform };
        if (changeGameData != null)
        {
            options = options with { AssetsFolder = WriteGameData(changeGameData) };
        }
        host = new HeadlessHost(options);
        GameContent.Register(host);
        foreach (SceneType screen in Screens)
        {
            host.Scenes.Register(screen.ToString(), scene => scene.CreateObject(screen + Main.SCENE_SUFFIX).AddComponent(new Screen(screen, Inits)));
        }
        if (saved != null)
        {
            DataIOController.Save(host.App.DataFolder + Main.DATA_FILE_NAME, saved);
        }
        beforeLoad?.Invoke();
        host.Scenes.LoadMain(GameContent.MainSceneName);
    }

    /// <summary>Requests a scene and runs until the requested change has finished.</summary>
    protected void GoTo(SceneType type)
    {
        int before = Inits.Count;
        Hub.TriggerChangeScene(type, false);
        Assert.True(Host.RunUntil(() => Inits.Count > before, 1f));
    }

    private string WriteGameData(Action<JsonNode> change)
    {
        JsonNode root = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "data", "game.json")))!;
        change(root);
        Directory.CreateDirectory(Path.Combine(assetsFolder, "data"));
        File.WriteAllText(Path.Combine(assetsFolder, "data", "game.json"), root.ToJsonString());
        return assetsFolder;
    }

    private void OnLine(LogLevel level, string text) => Lines.Add(text);

    private sealed class Screen(SceneType type, List<string> inits) : VostrelScene
    {
        public override void Init() => inits.Add(type.ToString());
    }
}
