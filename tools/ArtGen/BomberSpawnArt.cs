/*
 * Draws the round bomb child as one layered image with an angry, fanged face. The parts are
 * stacked from back to front: fuse, spark, body, then cap.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The bomber's children ("virus07-spawn"): round orange bombs with a fizzing fuse; shown at 0.6 scale.</summary>
internal sealed class BomberSpawnArt : EnemyArt
{
    private static readonly Palette Skin = Palette.Of(0xFF6B3D);
    private static readonly Palette Cap = Palette.Of(0x5B6CFF);
    private static readonly Palette Fuse = Palette.Of(0xC9925A);
    private static readonly Palette Spark = Palette.Of(0xFFE066);

    public BomberSpawnArt() : base("virus07-spawn")
    {
    }

    public override void Paint(AssetSink sink)
    {
        var face = new Face(0f, 10f, 38f, 100f) { Fangs = true };
        Layered(sink, "bomber's child", Body, face, Mood.Angry);
    }

    private static void Body(SKCanvas canvas)
    {
        using var fuse = new SKPath();
        fuse.MoveTo(10f, -120f);
        fuse.CubicTo(30f, -160f, 70f, -150f, 78f, -176f);
        // The same path is stroked twice, 20 wide in the dark colour and then 9 wide in the cord
        // colour, which leaves a 5.5 unit outline on each side.
        using (SKPaint line = Ink.Stroke(Fuse.Line, 20f))
        {
            canvas.DrawPath(fuse, line);
        }
        using (SKPaint cord = Ink.Stroke(Fuse.Mid, 9f))
        {
            canvas.DrawPath(fuse, cord);
        }
        using SKPath spark = Shapes.Star(80f, -180f, 34f, 14f, 6, 0.2f);
        // The star is centred next to the fuse's end and covers it.
        Ink.Body(canvas, spark, Spark, 5f);
        using SKPath body = Ink.Circle(0f, 16f, 130f);
        Ink.Body(canvas, body, Skin);
        using SKPath cap = Ink.RoundRect(new SKRect(-34f, -130f, 44f, -96f), 10f);
        // The cap spans y -130 to -96, so it hides both the fuse's start at -120 and the top of
        // the body at -114.
        Ink.Part(canvas, cap, Cap, 6f);
    }
}
