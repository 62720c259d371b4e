using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>The won level's rating, in a row of three star slots on a plate under the ribbon, and the "New best" words under it.</summary>
internal static class StarsRow
{
    public const string StarImage = "images/map/star";
    public const string EmptyStarImage = "images/map/star-empty";
    public const string StarSound = "audio/star";

    private const float StarSize = 130f;
    private const float StarGap = 150f;
    private static readonly Vector2 RowPlace = new(0f, 170f);
    private static readonly Color NewBestColor = Color.FromHex("#ffd23f");

    public static StarsDisplay Build(EngineHost host, Transform root, SceneObject owner)
    {
        SceneObject row = UiParts.Rect("stars", root, UiParts.Centre, RowPlace, new Vector2(StarGap * 3f, StarSize));
        // The rating sits on a plate of its own, so that it does not read as part of the win's burst.
        SceneObject plate = UiParts.Rect("stars-plate", row.Transform, UiParts.Centre, Vector2.Zero, new Vector2((StarGap * 3f) + 70f, StarSize + 50f));
        plate.AddComponent(new UiImage { Sprite = host.Resources.LoadSprite(UiParts.PlateSprite) });
        var filled = new SceneObject[3];
        for (int i = 0; i < filled.Length; i++)
        {
            SceneObject slot = UiParts.Rect("star-slot-" + i, row.Transform, UiParts.Centre, new Vector2((i - 1) * StarGap, 0f), new Vector2(StarSize, StarSize));
            UiParts.Image(slot, host.Resources.LoadSprite(EmptyStarImage), Color.White);
            filled[i] = UiParts.Fill("star-" + i, slot.Transform);
            UiParts.Image(filled[i], host.Resources.LoadSprite(StarImage), Color.White);
            filled[i].SetActive(false);
        }
        SceneObject newBest = UiParts.Rect("new-best", row.Transform, UiParts.Bottom, new Vector2(0f, -60f), new Vector2(600f, 90f));
        UiParts.ShadowedText(newBest.Transform, "new-best-text", "New best", 64f, NewBestColor);
        newBest.SetActive(false);
        row.SetActive(false);
        return owner.AddComponent(new StarsDisplay { Row = row, FilledStars = filled, NewBest = newBest, Sound = StarSound });
    }
}
