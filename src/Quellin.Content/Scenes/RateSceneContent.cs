/*
 * Builds the rating screen: Register stores a builder under the Rate scene type, and Build makes
 * the RateScene controller first, because the keys are wired to its methods. The card carries the
 * star and the texts, while both keys sit on the canvas itself.
 */
using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>The "Rate" sub-scene: a card that asks for a rating, the rate key and the close key, which Escape presses too.</summary>
public static class RateSceneContent
{
    public const string RateButton = "rate-button";
    public const string CloseButton = "close-button";

    private const string Card = "images/ui/panel-small";
    private const string Star = "images/controls/rate";

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // The host's resources are read each time the builder runs, not once at registration.
        host.Scenes.Register(nameof(SceneType.Rate), scene => Build(scene, host.Resources));
    }

    private static void Build(Scene scene, ResourceStore resources)
    {
        SceneObject controllerObject = scene.CreateObject(nameof(SceneType.Rate) + Main.SCENE_SUFFIX);
        RateScene controller = controllerObject.AddComponent<RateScene>();

        SceneObject canvas = MenuWidgets.Canvas(scene, "rate-canvas");
        MenuWidgets.Fill(canvas, "backdrop", MenuWidgets.Backdrop);
        // The parts below are placed from the card's centre, not the screen's: the star at 170 on
        // a card at 160 stands 330 above the middle of the screen. Moving the card moves them too,
        // but not the keys.
        SceneObject card = MenuWidgets.Picture(canvas, "card", resources, Card, new Vector2(0f, 160f), new Vector2(940f, 604f), Color.FromHex("#fff8ec")).Owner;
        MenuWidgets.Picture(card, "star", resources, Star, new Vector2(0f, 170f), new Vector2(170f, 170f), ButtonColour.Orange.Fallback);
        MenuWidgets.Text(card, "question", "Enjoying Quellin?", new Vector2(0f, 10f), new Vector2(820f, 100f), 76f, MenuWidgets.Ink);
        MenuWidgets.Text(card, "request", "A rating in the store\nhelps the game a lot.", new Vector2(0f, -130f), new Vector2(760f, 140f), 46f, MenuWidgets.Ink);

        MenuWidgets.Button(canvas, RateButton, resources, ButtonColour.Orange, "Rate", new Vector2(0f, -360f), new Vector2(600f, 206f), controller.OnRateButtonClicked);
        UiButton close = MenuWidgets.Button(canvas, CloseButton, resources, ButtonColour.Purple, "Close", new Vector2(0f, -620f), new Vector2(480f, 165f), controller.OnCloseButtonClicked);
        // Only Escape is bound, so Enter does not press the rate key.
        controllerObject.AddComponent<DesktopKeys>().Bind(Key.Escape, close);
    }
}
