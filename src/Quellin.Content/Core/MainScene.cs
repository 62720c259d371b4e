using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>The scene that stays loaded for the whole run: the main camera and the root object with Main and its siblings.</summary>
public static class MainScene
{
    public const string RootObject = "Main";
    public const string CameraObject = "Main Camera";
    public const float CameraSize = 9.6f;
    public const string SaveNoticeObject = "save-notice-canvas";

    // Over every screen and over the fade to black.
    private const int NoticeSortingOrder = 1100;
    private static readonly Vector2 NoticeSize = new(1000f, 150f);

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(GameContent.MainSceneName, Build);
    }

    private static void Build(Scene scene)
    {
        scene.CreateObject(CameraObject).AddComponent(new Camera { OrthographicSize = CameraSize });
        scene.CreateObject("fullscreen-key").AddComponent<FullscreenKey>();
        scene.CreateObject("quit-key").AddComponent<QuitKey>();
        SceneObject root = scene.CreateObject(RootObject);
        AddSiblings(root, scene.Host.Audio.Mixer);
        root.AddComponent<Main>();
        AddSaveNotice(scene);
    }

    // A strip at the top of the screen that never takes the pointer.
    private static void AddSaveNotice(Scene scene)
    {
        SceneObject canvas = scene.CreateObject(SaveNoticeObject);
        canvas.AddComponent(new Canvas { SortingOrder = NoticeSortingOrder });
        canvas.AddComponent<UiRect>().Fill();
        SceneObject panel = SceneObject.Create("panel", canvas.Transform);
        panel.AddComponent<UiRect>().At(new Vector2(0.5f, 1f), new Vector2(0f, -40f - (NoticeSize.Y / 2f)), NoticeSize);
        panel.AddComponent(new UiImage { Color = new Color(0.1f, 0.05f, 0.15f, 0.85f) });
        SceneObject label = SceneObject.Create("text", panel.Transform);
        label.AddComponent<UiRect>().Fill();
        UiText text = label.AddComponent(new UiText { FontSize = 38f, Color = Color.White });
        canvas.AddComponent(new SaveNotice { Panel = panel, Text = text });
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
