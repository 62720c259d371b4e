/*
 * Draws the scarecrow enemy and passes it to Layered with a face and four moods. Body paints from
 * back to front: pole and crossbar, straw hands, shirt with plaid, patch and buttons, then head,
 * rope and seam, and Hat at the end. That order does the hiding, so moving a step changes what
 * covers what. The static palettes are shared by the helpers and are not changed.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The scarecrow: a burlap-headed figure in a straw hat and patched shirt, on a pole.</summary>
internal sealed class ScarecrowArt : EnemyArt
{
    private static readonly Palette Sack = Palette.Of(0xE8C98F);
    private static readonly Palette Wood = Palette.Of(0xA8703D);
    private static readonly Palette Shirt = Palette.Of(0x4FA3E0);
    private static readonly Palette Patch = Palette.Of(0xFF7A59);
    private static readonly Palette Straw = Palette.Of(0xFFD95A);
    private static readonly Palette Band = Palette.Of(0xE63946);

    public ScarecrowArt() : base("scarecrow")
    {
    }

    protected override int Width => 440;

    /// <summary>
    /// The figure runs from about y = -252 at the top of the hat to 290 at the foot of the pole,
    /// 542 units before outlines, and has to fit in this height.
    /// </summary>
    protected override int Height => 600;

    /// <summary>
    /// The face position (0, -118) repeats the centre of the head blob in Body, so move the two
    /// together.
    /// </summary>
    public override void Paint(AssetSink sink) =>
        Layered(sink, "scarecrow", Body, new Face(0f, -118f, 26f, 80f), Mood.Sleepy, Mood.Smug, Mood.Scared, Mood.Think);

    private static void Body(SKCanvas canvas)
    {
        using SKPath pole = Ink.RoundRect(new SKRect(-16f, -60f, 16f, 290f), 8f);
        Ink.Body(canvas, pole, Wood, 6f, 0.4f);
        using SKPath bar = Ink.RoundRect(new SKRect(-200f, 6f, 200f, 34f), 10f);
        Ink.Body(canvas, bar, Wood, 6f, 0.4f);
        foreach (int side in (int[])[-1, 1])
        {
            Tuft(canvas, side * 196f, 20f, side);
        }
        using var shirt = new SKPath();
        shirt.MoveTo(-176f, -2f);
        shirt.LineTo(176f, -2f);
        shirt.LineTo(170f, 46f);
        shirt.LineTo(86f, 52f);
        shirt.LineTo(96f, 178f);
        shirt.QuadTo(0f, 196f, -96f, 178f);
        shirt.LineTo(-86f, 52f);
        shirt.LineTo(-170f, 46f);
        shirt.Close();
        using SKPath soft = Shapes.Rounded(shirt, 16f);
        Ink.Body(canvas, soft, Shirt);
        canvas.Save();
        // The stripes are longer than the shirt and rely on this clip to end at its edge. They
        // also run over the inner half of the outline, which is why it is drawn again after
        // Restore.
        canvas.ClipPath(soft, SKClipOperation.Intersect, true);
        using (SKPaint plaid = Ink.Stroke(Tone.Alpha(Shirt.Dark, 0.45f), 8f))
        {
            // Gives nine upright stripes, from x = -180 to 172; the next, 216, fails the test.
            for (float x = -180f; x < 200f; x += 44f)
            {
                canvas.DrawLine(x, -10f, x, 200f, plaid);
            }
            for (float y = 20f; y < 200f; y += 44f)
            {
                canvas.DrawLine(-200f, y, 200f, y, plaid);
            }
        }
        canvas.Restore();
        Ink.Outline(canvas, soft, Shirt.Line);
        using SKPath patch = Ink.RoundRect(new SKRect(20f, 96f, 66f, 140f), 6f);
        Ink.Part(canvas, patch, Patch, 5f);
        using SKPaint stitch = Ink.Stroke(Tone.Alpha(SKColors.White, 0.9f), 3f);
        stitch.PathEffect = SKPathEffect.CreateDash([8f, 7f], 0f);
        // Lies 7 units inside the patch on each side, for example 20 + 7 = 27 and 66 - 7 = 59, so
        // it has to follow any change to the patch.
        canvas.DrawRoundRect(new SKRect(27f, 103f, 59f, 133f), 3f, 3f, stitch);
        // Here side picks a height: x stays 0 and the buttons land at y = 34 and y = 106.
        foreach (int side in (int[])[-1, 1])
        {
            using SKPath button = Ink.Circle(side * 0f, 70f + (side * 36f), 9f);
            Ink.Part(canvas, button, Straw, 4f);
        }
        using SKPath head = Ink.Blob(0f, -118f, 96f, 90f, 0.02f, 5, 0.3f);
        Ink.Body(canvas, head, Sack);
        using SKPath rope = Ink.RoundRect(new SKRect(-50f, -38f, 50f, -20f), 9f);
        Ink.Part(canvas, rope, Wood, 5f);
        using (SKPaint seam = Ink.Stroke(Tone.Alpha(Sack.Line, 0.5f), 4f))
        {
            seam.PathEffect = SKPathEffect.CreateDash([10f, 8f], 0f);
            // Angles run clockwise from the right, so 200 to 260 degrees is the upper left of the
            // head. The brim, painted later, covers the upper end.
            canvas.DrawArc(new SKRect(-70f, -200f, 70f, -60f), 200f, 60f, false, seam);
        }
        Hat(canvas);
    }

    private static void Hat(SKCanvas canvas)
    {
        using SKPath brim = Ink.Oval(0f, -196f, 150f, 30f);
        Ink.Body(canvas, brim, Straw, Ink.Line, 0.5f);
        using var crown = new SKPath();
        crown.MoveTo(-74f, -198f);
        // The curve does not reach its control points: its top is at 0.25 x -198 + 0.75 x -270 =
        // -252.
        crown.CubicTo(-76f, -270f, 76f, -270f, 74f, -198f);
        crown.QuadTo(0f, -184f, -74f, -198f);
        crown.Close();
        Ink.Body(canvas, crown, Straw, Ink.Line, 0.6f);
        canvas.Save();
        // The ribbon is wider than the crown, and the clip bends its ends to the crown's sides.
        // The outline is then redrawn over them.
        canvas.ClipPath(crown, SKClipOperation.Intersect, true);
        using SKPath band = Ink.RoundRect(new SKRect(-90f, -226f, 90f, -202f), 4f);
        Ink.Part(canvas, band, Band, 5f);
        canvas.Restore();
        Ink.Outline(canvas, crown, Straw.Line);
        using SKPaint weave = Ink.Stroke(Tone.Alpha(Straw.Dark, 0.6f), 3f);
        for (int i = -3; i <= 3; i++)
        {
            canvas.DrawLine(i * 38f, -210f, i * 42f, -180f, weave);
        }
    }

    private static void Tuft(SKCanvas canvas, float x, float y, int side)
    {
        using SKPaint line = Ink.Stroke(Straw.Line, 12f);
        using SKPaint fill = Ink.Stroke(Straw.Mid, 5f);
        // The wide dark strokes of the whole tuft go down before the thin light ones; done straw
        // by straw, one straw's dark edge would cut across its neighbour. Both loops must compute
        // the same end points.
        for (int i = -2; i <= 2; i++)
        {
            float a = i * 0.3f;
            // For side = 1, x = 196, y = 20 and i = 2, the angle is 0.6 and the straw ends near
            // (224, 43).
            var end = new SKPoint(x + (side * MathF.Cos(a) * 34f), y + (MathF.Sin(a) * 40f));
            canvas.DrawLine(x - (side * 8f), y, end.X, end.Y, line);
        }
        for (int i = -2; i <= 2; i++)
        {
            float a = i * 0.3f;
            var end = new SKPoint(x + (side * MathF.Cos(a) * 34f), y + (MathF.Sin(a) * 40f));
            canvas.DrawLine(x - (side * 8f), y, end.X, end.Y, fill);
        }
    }

}
