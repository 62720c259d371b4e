using System.Numerics;
using Quellin.Engine;

namespace Quellin.Content;

/// <summary>
/// The pieces the menu screens are made of, all in reference pixels from the centre of the 1080 x 1920 screen:
/// canvases, backdrops, pictures, texts, labelled buttons and icon buttons with a caption. A picture whose image is
/// missing shows a plain colour instead, so every control stays visible and readable.
/// </summary>
internal static class MenuWidgets
{
    public static readonly Color Ink = Color.FromHex("#2a1638");
    public static readonly Color Backdrop = Color.FromHex("#33205a");

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 CaptionSize = new(280f, 100f);
    private const float CaptionGap = 8f;
    private const float LabelShare = 0.42f;

    // 14 px or more at 1280 x 720, where the reference screen is drawn at 0.375 of its size.
    private const float CaptionFontSize = 38f;

    public static SceneObject Canvas(Scene scene, string name)
    {
        SceneObject canvas = scene.CreateObject(name);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Fill();
        return canvas;
    }

    /// <summary>A plain colour over the whole screen.</summary>
    public static SceneObject Fill(SceneObject parent, string name, Color color)
    {
        SceneObject fill = SceneObject.Create(name, parent.Transform);
        fill.AddComponent<UiRect>().Fill();
        fill.AddComponent(new UiImage { Color = color });
        return fill;
    }

    public static UiImage Picture(SceneObject parent, string name, ResourceStore resources, string spritePath, Vector2 position, Vector2 size, Color fallback)
    {
        SceneObject picture = Element(parent, name, position, size);
        return picture.AddComponent(PictureOf(resources, spritePath, fallback));
    }

    public static UiText Text(SceneObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color, bool outline = false)
    {
        SceneObject label = Element(parent, name, position, size);
        return label.AddComponent(new UiText { Text = text, FontSize = fontSize, Color = color, Outline = outline });
    }

    /// <summary>A key with a white, outlined label; its picture is "images/ui/button-" followed by the colour's name.</summary>
    public static UiButton Button(SceneObject parent, string name, ResourceStore resources, ButtonColour colour, string label, Vector2 position, Vector2 size, Action onClick)
    {
        SceneObject button = Element(parent, name, position, size);
        button.AddComponent(PictureOf(resources, colour.SpritePath, colour.Fallback));
        UiButton control = button.AddComponent<UiButton>();
        control.Clicked += onClick;
        SceneObject text = SceneObject.Create(name + "-label", button.Transform);
        text.AddComponent<UiRect>().Fill();
        text.AddComponent(new UiText { Text = label, FontSize = size.Y * LabelShare, Color = Color.White, Outline = true });
        return control;
    }

    /// <summary>A round icon that can be pressed, with a caption under it that shows and hides with it. The icon's picture is the returned image.</summary>
    public static UiImage IconButton(SceneObject parent, string name, ResourceStore resources, string iconPath, string caption, Vector2 position, float size, Action onClick)
    {
        SceneObject button = Element(parent, name, position, new Vector2(size, size));
        UiImage icon = button.AddComponent(PictureOf(resources, iconPath, Color.White));
        button.AddComponent<UiButton>().Clicked += onClick;
        SceneObject text = SceneObject.Create(name + "-caption", button.Transform);
        text.AddComponent<UiRect>().At(new Vector2(0.5f, 0f), new Vector2(0f, -CaptionGap - (CaptionSize.Y / 2f)), CaptionSize);
        text.AddComponent(new UiText { Text = caption, FontSize = CaptionFontSize, Color = Ink });
        return icon;
    }

    /// <summary>A new interface object of a fixed size, centred on a point relative to its parent's centre.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        SceneObject element = SceneObject.Create(name, parent.Transform);
        element.AddComponent<UiRect>().At(Centre, position, size);
        return element;
    }

    private static UiImage PictureOf(ResourceStore resources, string spritePath, Color fallback)
    {
        Sprite? sprite = resources.LoadSprite(spritePath);
        return new UiImage { Sprite = sprite, Color = sprite == null ? fallback : Color.White };
    }
}
