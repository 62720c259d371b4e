/*
 * Paints one enemy: Paint passes Layered the body callback, a face and the angry mood. Body works
 * from back to front around the origin, feet first and arms last, and mirrors the paired limbs by
 * multiplying x by a side of -1 or 1.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The hefty: a chubby orange pear with a cream belly, stubby arms and feet.</summary>
internal sealed class HeftyArt : EnemyArt
{
    private static readonly Palette Skin = Palette.Of(0xFF9F1C);
    private static readonly Palette Belly = Palette.Of(0xFFE8B8);
    private static readonly Palette Foot = Palette.Of(0xD9661A);

    public HeftyArt() : base("virus10")
    {
    }

    protected override int Width => 440;

    protected override int Height => 440;

    public override void Paint(AssetSink sink) =>
        Layered(sink, "hefty", Body, new Face(0f, -62f, 30f, 88f), Mood.Angry);

    private static void Body(SKCanvas canvas)
    {
        // The feet come first so that the body, whose lowest point is y = 170, hides their upper
        // part; they reach down to 196.
        foreach (int side in (int[])[-1, 1])
        {
            using SKPath foot = Ink.Oval(side * 70f, 168f, 50f, 28f);
            Ink.Body(canvas, foot, Foot, 6f, 0.6f);
        }
        using var body = new SKPath();
        body.MoveTo(0f, -168f);
        body.CubicTo(96f, -168f, 120f, -90f, 140f, -10f);
        body.CubicTo(170f, 90f, 130f, 170f, 0f, 170f);
        body.CubicTo(-130f, 170f, -170f, 90f, -140f, -10f);
        body.CubicTo(-120f, -90f, -96f, -168f, 0f, -168f);
        body.Close();
        Ink.Body(canvas, body, Skin);
        using SKPath belly = Ink.Oval(0f, 76f, 96f, 80f);
        canvas.Save();
        // Keeps the belly, its shading and its outline inside the pear; Restore lifts the clip
        // before the arms, which stick out past the body.
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        Ink.Body(canvas, belly, Belly, 5f, 0.4f);
        canvas.Restore();
        using SKPaint navel = Ink.Stroke(Tone.Alpha(Belly.Line, 0.6f), 5f);
        canvas.DrawArc(new SKRect(-10f, 80f, 10f, 96f), 20f, 140f, false, navel);
        foreach (int side in (int[])[-1, 1])
        {
            using SKPath arm = Ink.Oval(side * 150f, 20f, 26f, 44f);
            canvas.Save();
            // Each arm turns about its own centre. The sign follows the side, so both lower ends
            // swing outward by 24 degrees.
            canvas.RotateDegrees(side * -24f, side * 150f, 20f);
            Ink.Body(canvas, arm, Skin, 6f, 0.6f);
            canvas.Restore();
        }
    }
}
