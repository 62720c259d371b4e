/*
 * Paints a round enemy by passing Body and a face to Layered. Body lays down the stalks first, so
 * that the ball hides their inner ends, and puts the freckles on top.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The plain virus: a lime ball crowned with knobbed stalks.</summary>
internal sealed class VirusArt : EnemyArt
{
    private static readonly Palette Skin = Palette.Of(0x7ED957);
    private static readonly Palette Knob = Palette.Of(0xD4F56E);

    public VirusArt() : base("virus01")
    {
    }

    public override void Paint(AssetSink sink) =>
        Layered(sink, "plain virus", Body, new Face(0f, -8f, 36f, 98f));

    private static void Body(SKCanvas canvas)
    {
        const int Stalks = 9;
        for (int i = 0; i < Stalks; i++)
        {
            // Nine stalks stand 40 degrees apart, the first straight up.
            float a = (-MathF.PI / 2f) + (i * MathF.Tau / Stalks);
            Parts.Knob(canvas, a, 100f, 160f, 13f, 22f, Knob);
        }
        using SKPath body = Ink.Blob(0f, 4f, 128f, 124f, 0.012f, 7, 0.6f);
        Ink.Body(canvas, body, Skin);
        Parts.Freckles(canvas, Skin, 128f, 3);
    }
}
