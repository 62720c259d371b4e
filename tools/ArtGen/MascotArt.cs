/*
 * Paints one 1800 by 900 group picture from the likenesses of the enemies passed in. The cast
 * table gives type, position and scale, and its order is the painting order, so "virus01", listed
 * last, stands in front.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>A group picture of the creatures, for the title and splash screens.</summary>
internal static class MascotArt
{
    public static void Paint(AssetSink sink, IReadOnlyList<EnemyArt> enemies)
    {
        (string Type, float X, float Y, float Scale)[] cast =
        [
            ("bat", 0f, -300f, 0.7f), ("virus06", -470f, -70f, 0.85f), ("virus09", 480f, -60f, 0.85f),
            ("virus05", -230f, 60f, 0.8f), ("virus08", 250f, 70f, 0.75f), ("virus04", -660f, 190f, 0.62f),
            ("virus07-spawn", 670f, 200f, 0.58f), ("virus01", 0f, 150f, 1f),
        ];
        Pictures.Draw(sink, "images/ui/mascots", 1800, 900, "group picture of the creatures for the title and splash screens (900 x 450 reference px)", canvas =>
        {
            using SKPaint ground = Ink.Blurred(Tone.Alpha(new SKColor(0x2A, 0x16, 0x38), 0.14f), 18f);
            canvas.DrawOval(new SKRect(-640f, 270f, 640f, 360f), ground);
            foreach ((string type, float x, float y, float scale) in cast)
            {
                Action<SKCanvas>? likeness = enemies.FirstOrDefault(e => e.Type == type)?.Likeness;
                // A type with no matching enemy, or one without a likeness, is left out silently
                // and its place stays empty.
                if (likeness == null)
                {
                    continue;
                }
                canvas.Save();
                // Moving before scaling keeps the table's positions in picture units; the other
                // way round, x = -660 at scale 0.62 would land near -409.
                canvas.Translate(x, y);
                canvas.Scale(scale);
                likeness(canvas);
                canvas.Restore();
            }
        });
    }
}
