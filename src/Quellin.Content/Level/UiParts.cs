using System.Numerics;
using Quellin.Engine;

namespace Quellin.Content;

/// <summary>Small builders for the level's interface: rectangles, images, text with a shadow copy, buttons.</summary>
internal static class UiParts
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    private static readonly Color ShadowColor = new(0.16f, 0.08f, 0.22f, 0.75f);
    private static readonly Vector2 ShadowOffset = new(5f, -5f);
    private static readonly Color PlateTint = new(0.78f, 0.74f, 0.86f, 0.96f);
    private static readonly Vector2 ButtonPlateInset = new(30f, 26f);
    private static readonly Color PanelColor = new(0.12f, 0.08f, 0.16f, 0.86f);
    public const string PlateSprite = "images/ui/plate";
    private const float PlateMargin = 36f;

    /// <summary>The margin of a plate behind a number of the head-up display.</summary>
    public const float NumberMargin = 28f;

    /// <summary>An object with a rectangle of the given size, its centre at an offset from an anchor of the parent.</summary>
    public static SceneObject Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        SceneObject element = SceneObject.Create(name, parent);
        element.AddComponent<UiRect>().At(anchor, position, size);
        return element;
    }

    /// <summary>An object whose rectangle fills its parent.</summary>
    public static SceneObject Fill(string name, Transform parent)
    {
        SceneObject element = SceneObject.Create(name, parent);
        element.AddComponent<UiRect>().Fill();
        return element;
    }

    public static UiImage Image(SceneObject element, Sprite? sprite, Color color)
    {
        return element.AddComponent(new UiImage { Sprite = sprite, Color = color, PreserveAspect = sprite != null });
    }

    public static UiText Text(SceneObject element, string text, float size, Color color, TextAlignment alignment = TextAlignment.Center) =>
        element.AddComponent(new UiText { Text = text, FontSize = size, Color = color, Alignment = alignment });

    /// <summary>A text and its shadow copy filling the parent, the shadow drawn first and slightly offset.</summary>
    public static (UiText Text, UiText Shadow) ShadowedText(Transform parent, string name, string text, float size, Color color)
    {
        SceneObject shadowObject = Fill(name + "-shadow", parent);
        UiRect shadowRect = shadowObject.GetComponent<UiRect>()!;
        shadowRect.OffsetMin = ShadowOffset;
        shadowRect.OffsetMax = ShadowOffset;
        UiText shadow = Text(shadowObject, text, size, ShadowColor);
        UiText front = Text(Fill(name, parent), text, size, color);
        return (front, shadow);
    }

    /// <summary>
    /// Words on a plate, so they read on any scenery: the plate fills the parent, the words stand inside it with a
    /// margin. A pill of the game's purple for a short line; a dark panel, as the board's, for words that may wrap.
    /// </summary>
    public static (UiText Text, UiText Shadow) PlatedText(EngineHost host, Transform parent, string name, string text, float size, bool isPill = true, float margin = PlateMargin)
    {
        SceneObject plate = Plate(host, parent, name, isPill);
        return ShadowedText(Inset(name + "-inner", plate.Transform, new Vector2(margin, margin / 2f)).Transform, name, text, size, Color.White);
    }

    /// <summary>An object filling its parent but for a margin on each side.</summary>
    public static SceneObject Inset(string name, Transform parent, Vector2 margin)
    {
        SceneObject inner = Fill(name, parent);
        UiRect rect = inner.GetComponent<UiRect>()!;
        rect.OffsetMin = margin;
        rect.OffsetMax = -margin;
        return inner;
    }

    /// <summary>A plate filling the parent, for words added after it.</summary>
    public static SceneObject Plate(EngineHost host, Transform parent, string name, bool isPill = true)
    {
        SceneObject plate = Fill(name + "-plate", parent);
        plate.AddComponent(isPill
            ? new UiImage { Sprite = host.Resources.LoadSprite(PlateSprite), Color = PlateTint }
            : new UiImage { Color = PanelColor });
        return plate;
    }

    /// <summary>A button bound to a handler; it takes the press from the play field below.</summary>
    public static SceneObject Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite? sprite, Action onClick)
    {
        SceneObject button = Rect(name, parent, anchor, position, size);
        button.AddComponent(new UiImage { Sprite = sprite, BlocksPointer = true });
        button.AddComponent<UiButton>().Clicked += onClick;
        return button;
    }

    /// <summary>A button with a label on a plate inside it, so that the label reads on a button of any colour.</summary>
    public static SceneObject Button(EngineHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite? sprite, string label, float labelSize, Action onClick)
    {
        SceneObject button = Button(name, parent, anchor, position, size, sprite, onClick);
        PlatedText(host, Inset(name + "-label-place", button.Transform, ButtonPlateInset).Transform, name + "-label", label, labelSize, margin: 24f);
        return button;
    }

    /// <summary>A button with an icon in its middle.</summary>
    public static SceneObject IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite? sprite, Sprite? icon, Action onClick)
    {
        SceneObject button = Button(name, parent, anchor, position, size, sprite, onClick);
        Image(Rect(name + "-icon", button.Transform, Centre, Vector2.Zero, new Vector2(size.Y * 0.7f, size.Y * 0.7f)), icon, Color.White);
        return button;
    }
}
