using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>A small picture of a gesture, drawn with plain shapes: where the finger lands and how it moves.</summary>
internal static class GesturePictogram
{
    private static readonly Color Tile = new(1f, 1f, 1f, 0.14f);
    private static readonly Color Finger = new(1f, 0.96f, 0.86f);
    private static readonly Color Trace = new(1f, 0.8f, 0.35f);

    public static SceneObject Build(Transform parent, Vector2 position, InputType gesture)
    {
        SceneObject tile = UiParts.Rect("gesture", parent, UiParts.Centre, position, new Vector2(300f, 300f));
        UiParts.Image(tile, null, Tile);
        switch (gesture)
        {
            case InputType.DOUBLE_TAP_1 or InputType.DOUBLE_TAP_2:
                Press(tile.Transform, new Vector2(-62f, 0f), 96f);
                Press(tile.Transform, new Vector2(62f, 0f), 96f);
                break;
            case InputType.LONG_PRESS_1:
                Press(tile.Transform, new Vector2(0f, 30f), 130f);
                Bar(tile.Transform, new Vector2(0f, -95f), new Vector2(200f, 20f));
                Bar(tile.Transform, new Vector2(-50f, -95f), new Vector2(100f, 20f), Finger);
                break;
            case InputType.SWIPE_H:
                Bar(tile.Transform, new Vector2(-20f, 0f), new Vector2(200f, 22f));
                Dot(tile.Transform, new Vector2(85f, 0f));
                Label(tile.Transform, new Vector2(0f, -95f), "\u2190  \u2192");
                break;
            case InputType.SWIPE_V:
                Bar(tile.Transform, new Vector2(0f, -20f), new Vector2(22f, 200f));
                Dot(tile.Transform, new Vector2(0f, 85f));
                break;
            case InputType.SWIPE_1 or InputType.SWIPE_2:
                Bar(tile.Transform, new Vector2(-20f, -20f), new Vector2(170f, 22f));
                Bar(tile.Transform, new Vector2(-20f, -20f), new Vector2(22f, 170f));
                Dot(tile.Transform, new Vector2(70f, -20f));
                break;
            default:
                Press(tile.Transform, Vector2.Zero, 130f);
                break;
        }
        return tile;
    }

    // A fingertip with the ring of its touch around it.
    private static void Press(Transform parent, Vector2 at, float ring)
    {
        const float thickness = 10f;
        Bar(parent, at + new Vector2(0f, ring / 2f), new Vector2(ring, thickness));
        Bar(parent, at - new Vector2(0f, ring / 2f), new Vector2(ring, thickness));
        Bar(parent, at + new Vector2(ring / 2f, 0f), new Vector2(thickness, ring));
        Bar(parent, at - new Vector2(ring / 2f, 0f), new Vector2(thickness, ring));
        Dot(parent, at);
    }

    private static void Dot(Transform parent, Vector2 at) => Bar(parent, at, new Vector2(62f, 62f), Finger);

    private static void Bar(Transform parent, Vector2 at, Vector2 size, Color? color = null) =>
        UiParts.Image(UiParts.Rect("mark", parent, UiParts.Centre, at, size), null, color ?? Trace);

    private static void Label(Transform parent, Vector2 at, string text) =>
        UiParts.Text(UiParts.Rect("arrows", parent, UiParts.Centre, at, new Vector2(260f, 70f)), text, 56f, Finger);
}
