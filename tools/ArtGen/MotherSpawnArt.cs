/*
 * Paints the enemy "virus06-spawn": Body draws a curl and then a round body over it, and Layered
 * combines that with one face set-up.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The mother's children ("virus06-spawn"): lilac babies with a curl and big eyes; shown at half scale.</summary>
internal sealed class MotherSpawnArt : EnemyArt
{
    private static readonly Palette Skin = Palette.Of(0xF0A6FF);
    private static readonly Palette Curl = Palette.Of(0xB266E8);

    public MotherSpawnArt() : base("virus06-spawn")
    {
    }

    public override void Paint(AssetSink sink) =>
        Layered(sink, "mother's child", Body, new Face(0f, 0f, 42f, 104f) { MouthScale = 0.8f, Look = new SKPoint(0f, 0.1f) });

    private static void Body(SKCanvas canvas)
    {
        using var curl = new SKPath();
        curl.MoveTo(-10f, -118f);
        curl.CubicTo(-40f, -170f, 30f, -196f, 34f, -160f);
        curl.CubicTo(36f, -140f, 10f, -138f, 8f, -154f);
        // The curl has no filled shape of its own, so its outline is made from two strokes of one
        // path: 26 wide in the line tone, then 13 on top, leaving a rim of 6.5 on either side.
        using (SKPaint line = Ink.Stroke(Curl.Line, 26f))
        {
            canvas.DrawPath(curl, line);
        }
        using (SKPaint fill = Ink.Stroke(Curl.Mid, 13f))
        {
            canvas.DrawPath(curl, fill);
        }
        using SKPath body = Ink.Blob(0f, 10f, 132f, 124f, 0.01f, 4);
        Ink.Body(canvas, body, Skin);
    }
}
