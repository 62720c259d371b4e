/*
 * Builds the splash screen: Register stores a builder under the Splash scene type, and Build puts
 * the timer, the controller and the fade on one object, then draws the backdrop, title and tagline
 * on a canvas.
 */
using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>The "Splash" sub-scene: the title over a plain backdrop, the splash controller with its timer, and the fade overlay.</summary>
public static class SplashSceneContent
{
    public const string TitleImage = "images/ui/title";

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(nameof(SceneType.Splash), scene => Build(scene, host.Resources));
    }

    private static void Build(Scene scene, ResourceStore resources)
    {
        SceneObject controller = scene.CreateObject(nameof(SceneType.Splash) + Main.SCENE_SUFFIX);
        // Attached ahead of SplashScene, so the timer is already on the object when the controller
        // arrives.
        controller.AddComponent<quellin.Timer>();
        controller.AddComponent<SplashScene>();
        controller.AddComponent<FadeToBlack>();

        SceneObject canvas = MenuWidgets.Canvas(scene, "splash-canvas");
        MenuWidgets.Fill(canvas, "backdrop", MenuWidgets.Backdrop);
        // The clear fallback means a missing title image leaves an empty space, not a coloured
        // block.
        MenuWidgets.Picture(canvas, "title", resources, TitleImage, new Vector2(0f, 180f), new Vector2(900f, 360f), Color.Clear);
        MenuWidgets.Text(canvas, "tagline", "Tap, swipe and squash\nthe falling viruses", new Vector2(0f, -160f), new Vector2(900f, 140f), 52f, Color.White, outline: true);
    }
}
