/*
 * Builds a panel as a detached tree of scene objects and attaches it to the scene in a separate,
 * last step. Create makes the backdrop and the card with its texts, AddButton finds that card
 * again by its child name and hangs a button on it, and Show adds the finished panel to the main
 * scene as a root. Nothing is remembered between calls, so the caller holds the panel object and
 * decides when it goes away.
 */
using System.Numerics;
using Quellin.Engine;

namespace Quellin.Services;

/// <summary>Builds the full-screen panels the desktop stand-ins show: a dimmed backdrop, a card, a title, a text and buttons.</summary>
internal static class ServicePanel
{
    // Above the game's own canvases and its fade overlay.
    private const int PanelSortingOrder = 2000;

    private static readonly Vector2 CardSize = new(900f, 900f);
    private static readonly Vector2 ButtonSize = new(380f, 140f);
    private static readonly Color Backdrop = new(0.02f, 0.02f, 0.05f, 0.92f);
    private static readonly Color Card = Color.FromHex("#1f2a44");
    private static readonly Color ButtonColor = Color.FromHex("#3570b0");

    public static SceneObject Create(string name, string title, string text)
    {
        var panel = new SceneObject(name);
        panel.AddComponent(new Canvas { SortingOrder = PanelSortingOrder });
        panel.AddComponent<UiRect>().Fill();
        panel.AddComponent(new UiImage { Color = Backdrop, BlocksPointer = true });
        SceneObject card = SceneObject.Create("card", panel.Transform);
        card.AddComponent<UiRect>().At(new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        card.AddComponent(new UiImage { Color = Card, BlocksPointer = true });
        AddText(card, "title", title, new Vector2(0f, 330f), 64f, 160f);
        AddText(card, "text", text, new Vector2(0f, 60f), 56f, 320f);
        return panel;
    }

    public static UiButton AddButton(SceneObject panel, string name, string label, float x)
    {
        // The lookup relies on the child name "card" that Create gives; a panel built any other
        // way has no such child and fails here.
        SceneObject card = panel.Transform.Find("card")!.Owner;
        SceneObject button = SceneObject.Create(name, card.Transform);
        // The x offset is the caller's to choose: two buttons of 380 fit side by side on the 900
        // wide card, three do not.
        button.AddComponent<UiRect>().At(new Vector2(0.5f, 0.5f), new Vector2(x, -300f), ButtonSize);
        button.AddComponent(new UiImage { Color = ButtonColor, BlocksPointer = true });
        UiButton control = button.AddComponent<UiButton>();
        AddText(button, "label", label, Vector2.Zero, 48f, ButtonSize.Y - 20f);
        return control;
    }

    /// <summary>Shows a panel over the host's main scene; false when it has none.</summary>
    public static bool Show(EngineHost host, SceneObject panel)
    {
        ArgumentNullException.ThrowIfNull(host);
        Scene? main = host.Scenes.MainScene;
        // Without a main scene the panel stays unattached and still belongs to the caller.
        if (main == null)
        {
            Log.Warning($"The panel '{panel.Name}' cannot be shown: no main scene is loaded.");
            return false;
        }
        main.AddRoot(panel);
        return true;
    }

    private static void AddText(SceneObject parent, string name, string text, Vector2 position, float size, float height)
    {
        SceneObject label = SceneObject.Create(name, parent.Transform);
        // The parent needs its UiRect before this runs, as the width comes from it: on the card
        // min(820, 880) gives 820, on a button min(820, 360) gives 360.
        label.AddComponent<UiRect>().At(new Vector2(0.5f, 0.5f), position, new Vector2(MathF.Min(CardSize.X - 80f, parent.GetComponent<UiRect>()!.SizeDelta.X - 20f), height));
        label.AddComponent(new UiText { Text = text, FontSize = size, Color = Color.White });
    }
}
