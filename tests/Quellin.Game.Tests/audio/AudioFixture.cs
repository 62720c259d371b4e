using System.Text.Json.Nodes;
using Quellin.Content;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>
/// The real main scene with its audio components, over a copy of the game's data file (optionally changed) and its
/// sound clips, with a stand-in controller for every screen. Plays are recorded by the engine's audio state.
/// </summary>
public abstract class AudioFixture : IDisposable
{
    private static readonly SceneType[] Screens =
        [SceneType.Splash, SceneType.Game, SceneType.Level, SceneType.Settings, SceneType.Rate, SceneType.Ad];

    private readonly string assetsFolder = Path.Combine(Path.GetTempPath(), "quellin-audio-tests", Guid.NewGuid().ToString("N"));
    private readonly List<string> inits = [];
    private HeadlessHost? host;

    protected HeadlessHost Host => host ?? throw new InvalidOperationException("Start() first.");

    protected static EventCenter Hub => EventCenter.Instance;

    protected static Main Main => Singleton<Main>.Instance!;

    protected IReadOnlyList<(string Clip, string? Group)> Plays => Host.Audio.PlayLog;

    /// <summary>The root object's sources: the music source first, then one per effect group.</summary>
    protected List<AudioSource> Sources { get; } = [];

    protected AudioSource MusicSource => Sources[0];

    public void Dispose()
    {
        host?.Dispose();
        if (Directory.Exists(assetsFolder))
        {
            Directory.Delete(assetsFolder, recursive: true);
        }
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs start-up up to the splash screen, with the audio sources made and the music requested.</summary>
    protected void Start(Action<JsonArray>? changeAudioFiles = null, UserData? saved = null, IAudioDevice? device = null)
    {
        Boot(changeAudioFiles, saved, device);
        Assert.True(Host.RunUntil(() => inits.Count == 1, 1f));
    }

    /// <summary>Loads the main scene with its audio components and runs the first frame, which makes the sources.</summary>
    protected void Boot(Action<JsonArray>? changeAudioFiles = null, UserData? saved = null, IAudioDevice? device = null)
    {
        host = new HeadlessHost(new HostOptions { AssetsFolder = CopyAssets(changeAudioFiles) });
        host.Audio.RecordPlays = true;
        host.Audio.Device = device;
        GameContent.Register(host);
        foreach (SceneType screen in Screens)
        {
            host.Scenes.Register(screen.ToString(), scene => scene.CreateObject(screen + Main.SCENE_SUFFIX).AddComponent(new Screen(screen, inits)));
        }
        if (saved != null)
        {
            DataIOController.Save(host.App.DataFolder + Main.DATA_FILE_NAME, saved);
        }
        host.Scenes.LoadMain(GameContent.MainSceneName);
        SceneObject root = Main.Owner;
        host.Step();
        root.GetComponents(Sources);
    }

    /// <summary>Requests a scene and runs until its controller has been initialised.</summary>
    protected void GoTo(SceneType type)
    {
        int before = inits.Count;
        Hub.TriggerChangeScene(type, false);
        Assert.True(Host.RunUntil(() => inits.Count > before, 1f));
    }

    protected static JsonObject AudioEntry(AudioType type, string path) => new() { ["type"] = (int)type, ["path"] = path };

    private string CopyAssets(Action<JsonArray>? changeAudioFiles)
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, "assets");
        JsonNode root = JsonNode.Parse(File.ReadAllText(Path.Combine(shipped, "data", "game.json")))!;
        changeAudioFiles?.Invoke(root["audioFiles"]!.AsArray());
        Directory.CreateDirectory(Path.Combine(assetsFolder, "data"));
        File.WriteAllText(Path.Combine(assetsFolder, "data", "game.json"), root.ToJsonString());
        Directory.CreateDirectory(Path.Combine(assetsFolder, "audio"));
        foreach (string clip in Directory.EnumerateFiles(Path.Combine(shipped, "audio")))
        {
            File.Copy(clip, Path.Combine(assetsFolder, "audio", Path.GetFileName(clip)));
        }
        return assetsFolder;
    }

    private sealed class Screen(SceneType type, List<string> inits) : VostrelScene
    {
        public override void Init() => inits.Add(type.ToString());
    }
}
