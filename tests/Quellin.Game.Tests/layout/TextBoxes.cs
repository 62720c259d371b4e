using System.Numerics;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>
/// The texts a screen shows, as laid out, and what is wrong with where they stand: a text outside its panel or too
/// close to its edge, two texts over each other, a text over the scarecrow or the floor line, a text drawn too small.
/// A text's panel is the nearest picture above it in the tree that is not a button (a button's label may fill it).
/// </summary>
internal static class TextBoxes
{
    public const float MARGIN = 4f;

    public static List<(UiText Text, ScreenRect Box, float Pixels)> Shown(EngineHost host, SceneObject? within = null)
    {
        var shown = new List<(UiText, ScreenRect, float)>();
        foreach (UiElement element in host.Ui.Elements)
        {
            if (element is { Kind: UiElementKind.Text, Component: UiText text } && element.Alpha > 0.01f
                && text.Text.Length > 0 && !text.Owner.Name.EndsWith("-shadow", StringComparison.Ordinal)
                && (within == null || IsUnder(text.Owner, within)))
            {
                shown.Add((text, element.Rect, text.FontSize * element.Scale.Y));
            }
        }
        return shown;
    }

    /// <summary>
    /// Every fault found on the screen as it stands, each named after the texts it concerns; only the texts under
    /// <paramref name="within"/> when a panel covers the screen.
    /// </summary>
    public static List<string> Faults(EngineHost host, IReadOnlyList<ScreenRect> keepClear, float? floorY, float minimumPixels, SceneObject? within = null)
    {
        List<(UiText Text, ScreenRect Box, float Pixels)> texts = Shown(host, within);
        Dictionary<Component, ScreenRect> rects = [];
        foreach (UiElement element in host.Ui.Elements)
        {
            rects.TryAdd(element.Component, element.Rect);
        }
        var screen = new ScreenRect(Vector2.Zero, new Vector2(host.ScreenWidth, host.ScreenHeight));
        var faults = new List<string>();
        for (int i = 0; i < texts.Count; i++)
        {
            (UiText text, ScreenRect box, float pixels) = texts[i];
            string name = $"'{text.Text}' ({text.Owner.Name})";
            ScreenRect panel = PanelOf(text, rects) ?? screen;
            if (!Inside(box, panel, MARGIN) || !Inside(box, screen, 0f))
            {
                faults.Add($"{name} at {box} is not inside its panel {panel} with {MARGIN} px to spare");
            }
            if (pixels < minimumPixels - 0.01f && !text.ShrinkToFit)
            {
                faults.Add($"{name} is drawn at {pixels:0.0} px");
            }
            if (floorY is float floor && box.Min.Y <= floor + MARGIN)
            {
                faults.Add($"{name} at {box} reaches the floor line at {floor}");
            }
            faults.AddRange(keepClear.Where(clear => Overlap(box, clear)).Select(clear => $"{name} at {box} is over the scarecrow at {clear}"));
            for (int j = i + 1; j < texts.Count; j++)
            {
                if (Overlap(box, texts[j].Box))
                {
                    faults.Add($"{name} at {box} overlaps '{texts[j].Text.Text}' ({texts[j].Text.Owner.Name}) at {texts[j].Box}");
                }
            }
        }
        return faults;
    }

    private static ScreenRect? PanelOf(UiText text, Dictionary<Component, ScreenRect> rects)
    {
        for (Transform? parent = text.Owner.Transform.Parent; parent != null; parent = parent.Parent)
        {
            if (parent.Owner.GetComponent<UiImage>() is UiImage image && parent.Owner.GetComponent<UiButton>() == null
                && rects.TryGetValue(image, out ScreenRect rect))
            {
                return rect;
            }
        }
        return null;
    }

    private static bool IsUnder(SceneObject item, SceneObject root)
    {
        for (Transform? at = item.Transform; at != null; at = at.Parent)
        {
            if (at.Owner == root)
            {
                return true;
            }
        }
        return false;
    }

    private static bool Inside(ScreenRect box, ScreenRect panel, float margin) =>
        box.Min.X >= panel.Min.X + margin - 0.5f && box.Min.Y >= panel.Min.Y + margin - 0.5f
        && box.Max.X <= panel.Max.X - margin + 0.5f && box.Max.Y <= panel.Max.Y - margin + 0.5f;

    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X) > 0.5f && MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y) > 0.5f;
}
