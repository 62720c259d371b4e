using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>The scene that stays loaded for the whole run: the main camera and the root object with Main and its siblings.</summary>
public static class MainScene
{
    public const string ROOT_OBJECT = "Main";
    public const string CAMERA_OBJECT = "Main Camera";
    public const float CAMERA_SIZE = 9.6f;

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(GameContent.MainSceneName, Build);
    }

    private static void Build(Scene scene)
    {
        scene.CreateObject(CAMERA_OBJECT).AddComponent(new Camera { OrthographicSize = CAMERA_SIZE });
        scene.CreateObject("fullscreen-key").AddComponent<FullscreenKey>();
        scene.CreateObject("quit-key").AddComponent<QuitKey>();
        SceneObject root = scene.CreateObject(ROOT_OBJECT);
        AddSiblings(root, scene.Host.Audio.Mixer);
        root.AddComponent<Main>();
    }

    // Main finds each of these on its own object when it starts; they come first so that they exist by then.
    private static void AddSiblings(SceneObject root, AudioMixer mixer)
    {
        root.AddComponent<SceneController>();
        MainAudio.AddTo(root, mixer);
        root.AddComponent<ResourceManager>();
        root.AddComponent<EngineAdController>();
        root.AddComponent<AdMobAdController>();
        root.AddComponent<PurchaseController>();
    }
}
