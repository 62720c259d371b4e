/*
 * Registers a callback under the name of SceneType.Ad that builds the ad screen in the scene it is
 * given. Build makes the controller object first, because the close button takes its click handler
 * from the AdScene component. The button then goes back to the controller and to the key bindings,
 * so neither can be set up before it exists.
 */
using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>The "Ad" sub-scene: a notice behind the video ad and the close key, which the controller shows after a moment.
/// Enter or Escape press the close key once it is shown.</summary>
public static class AdSceneContent
{
    public const string CloseButton = "close-button";

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(nameof(SceneType.Ad), scene => Build(scene, host.Resources));
    }

    private static void Build(Scene scene, ResourceStore resources)
    {
        SceneObject controllerObject = scene.CreateObject(nameof(SceneType.Ad) + Main.SCENE_SUFFIX);
        controllerObject.AddComponent<quellin.Timer>();
        AdScene controller = controllerObject.AddComponent<AdScene>();

        SceneObject canvas = MenuWidgets.Canvas(scene, "ad-canvas");
        MenuWidgets.Fill(canvas, "backdrop", MenuWidgets.Backdrop);
        MenuWidgets.Text(canvas, "heading", "Advertisement", new Vector2(0f, 260f), new Vector2(900f, 130f), 96f, Color.White, outline: true);
        MenuWidgets.Text(canvas, "notice", "Your level starts right after the ad.", new Vector2(0f, 80f), new Vector2(900f, 140f), 52f, Color.White, outline: true);
        UiButton close = MenuWidgets.Button(canvas, CloseButton, resources, ButtonColour.Red, "Close", new Vector2(0f, -560f), new Vector2(480f, 165f), controller.OnCloseButtonClicked);
        // The key starts inactive and its object is handed to the controller below, which needs
        // that reference to show it later.
        close.Owner.SetActive(false);
        close.Owner.AddComponent<HiddenBehindHouseAd>();
        controller.CloseButton = close.Owner;
        // Both bindings hold the button itself, so a key press and a click share one handler.
        DesktopKeys keys = controllerObject.AddComponent<DesktopKeys>();
        keys.Bind(Key.Enter, close);
        keys.Bind(Key.Escape, close);
    }
}
