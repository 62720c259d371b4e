/*
 * Builds the title screen, which is registered under the Game scene type. Build makes the
 * background first and gives it to the GameScene controller, then fills a canvas whose keys call
 * that controller. Both the canvas and the title picture are left switched off, and the controller
 * holds references to them.
 */
using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>The "Game" sub-scene, the title screen: the level background, the title graphic, and the Play, Settings and Levels keys.
/// Enter presses Play and L opens the level map; Escape does nothing here.</summary>
public static class TitleSceneContent
{
    public const string PlayButton = "play-button";
    public const string SettingsButton = "settings-button";
    public const string LevelsButton = "levels-button";

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(nameof(SceneType.Game), scene => Build(scene, host.Resources));
    }

    private static void Build(Scene scene, ResourceStore resources)
    {
        ParallaxController background = BackgroundTemplates.CreateBackground(scene);
        GameScene controller = scene.CreateObject(nameof(SceneType.Game) + Main.SCENE_SUFFIX).AddComponent(new GameScene { BackgroundController = background });

        SceneObject canvas = MenuWidgets.Canvas(scene, "game-canvas");
        UiImage title = MenuWidgets.Picture(canvas, "title", resources, SplashSceneContent.TitleImage, new Vector2(0f, 520f), new Vector2(900f, 360f), Color.Clear);
        // Switched off separately from the canvas, so activating the canvas alone does not bring
        // up the title.
        title.Owner.SetActive(false);
        controller.Title = title.Owner;
        // Starts empty; the controller holds the text so that it can be filled in later.
        controller.NextLevelText = MenuWidgets.Text(canvas, "next-level", "", new Vector2(0f, -130f), new Vector2(900f, 120f), 84f, Color.White, outline: true);
        UiButton play = MenuWidgets.Button(canvas, PlayButton, resources, ButtonColour.Green, "Play", new Vector2(0f, -330f), new Vector2(600f, 206f), controller.OnPlayClicked);
        DesktopKeys keys = controller.Owner.AddComponent<DesktopKeys>();
        keys.Bind(Key.Enter, play);
        // Centres at 250 and -250 with a width of 460 leave 40 between Settings and Levels.
        MenuWidgets.Button(canvas, SettingsButton, resources, ButtonColour.Blue, "Settings", new Vector2(250f, -590f), new Vector2(460f, 165f), controller.OnSettingsClicked);
        UiButton levels = MenuWidgets.Button(canvas, LevelsButton, resources, ButtonColour.Orange, "Levels", new Vector2(-250f, -590f), new Vector2(460f, 165f), controller.OnLevelsClicked);
        keys.Bind(Key.L, levels);
        // Hidden only once all the widgets are in place; the controller reaches them as one group
        // through Widgets.
        canvas.SetActive(false);
        controller.Widgets = canvas;
    }
}
