/*
 * Draws six 400 by 400 gesture pictures by handing Pictures.Draw a callback that paints on a
 * canvas. Paint layers them from back to front: the rings, clock or arrow first, then the glove
 * from Hand, and the badge last. The glove's fingertip at (0, -110) is the shared anchor: rings
 * are centred on it and the glove tilts about it. Moving that point means changing Rings, Hand and
 * the long-press circle together.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>Gesture pictures for the instruction panels: a white cartoon glove showing each way to strike.</summary>
internal static class GestureArt
{
    private const int Size = 400;

    private static readonly Palette Glove = Palette.Of(0xFFFFFF);
    private static readonly Palette Cuff = Palette.Of(0x9B7BFF);
    private static readonly Palette Mark = Palette.Of(0xFFD23F);
    private static readonly SKColor Plum = new(0x2A, 0x16, 0x38);

    public static void Paint(AssetSink sink)
    {
        Draw(sink, "tap", "tap: the glove's fingertip with one ring", c =>
        {
            Rings(c, 1);
            Hand(c, 0f);
        });
        Draw(sink, "double-tap", "double tap: two rings and \"x2\"", c =>
        {
            Rings(c, 2);
            Hand(c, 0f);
            Badge(c, "x2");
        });
        Draw(sink, "long-press", "long press: a ring filling like a clock", c =>
        {
            using SKPaint track = Ink.Stroke(Tone.Alpha(Plum, 0.35f), 22f);
            c.DrawCircle(0f, -110f, 66f, track);
            using SKPaint fill = Ink.Stroke(Mark.Mid, 16f);
            // Skia measures angles clockwise from three o'clock, so -90 starts at the top and a
            // sweep of 270 stops at nine o'clock, three quarters of the way round. The rectangle
            // is the box of the radius-66 circle above, and the 16-wide stroke leaves 3 units of
            // the 22-wide track showing on either side.
            c.DrawArc(new SKRect(-66f, -176f, 66f, -44f), -90f, 270f, false, fill);
            Hand(c, 0f);
        });
        Draw(sink, "swipe", "swipe: a stroke across, with a motion trail", c =>
        {
            Arrow(c, new SKPoint(-150f, -40f), new SKPoint(150f, -150f), isDouble: false);
            Hand(c, 20f);
        });
        Draw(sink, "swipe-h", "horizontal swipe: a left-right double arrow", c =>
        {
            Arrow(c, new SKPoint(-160f, -130f), new SKPoint(160f, -130f), isDouble: true);
            Hand(c, 0f);
        });
        Draw(sink, "swipe-v", "vertical swipe: an up-down double arrow beside the glove", c =>
        {
            Arrow(c, new SKPoint(-120f, -170f), new SKPoint(-120f, 110f), isDouble: true);
            Hand(c, 0f);
        });
    }

    private static void Draw(AssetSink sink, string name, string what, Action<SKCanvas> draw) =>
        Pictures.Draw(sink, $"images/gestures/{name}", Size, Size, what, draw);

    private static void Rings(SKCanvas canvas, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // A count of 2 gives radii 40 and 70. The 16-wide plum line goes down first, so the
            // 9-wide one on top leaves a 3.5-unit border on both sides.
            float r = 40f + (i * 30f);
            using SKPaint line = Ink.Stroke(Plum, 16f);
            canvas.DrawCircle(0f, -110f, r, line);
            using SKPaint ring = Ink.Stroke(Mark.Mid, 9f);
            canvas.DrawCircle(0f, -110f, r, ring);
        }
    }

    private static void Badge(SKCanvas canvas, string text)
    {
        using SKPath disc = Ink.Circle(120f, -150f, 52f);
        Ink.Body(canvas, disc, Palette.Of(0xFF5FA2), 7f);
        using SKPath letters = Lettering.Centred(text, 120f, -150f, 52f);
        using SKPaint fill = Ink.Fill(SKColors.White);
        canvas.DrawPath(letters, fill);
    }

    private static void Arrow(SKCanvas canvas, SKPoint from, SKPoint to, bool isDouble)
    {
        var d = new SKPoint(to.X - from.X, to.Y - from.Y);
        float length = MathF.Sqrt((d.X * d.X) + (d.Y * d.Y));
        // The two ends must differ: a zero length would give 0/0 here and spread NaN through the
        // head's coordinates.
        var u = new SKPoint(d.X / length, d.Y / length);
        var n = new SKPoint(-u.Y, u.X);
        using var path = new SKPath();
        path.MoveTo(from);
        path.LineTo(to);
        AddHead(path, to, u, n);
        if (isDouble)
        {
            // Reversing the direction makes this head point outward at the start. n needs no
            // reversal because the barbs mirror each other across the shaft.
            AddHead(path, from, new SKPoint(-u.X, -u.Y), n);
        }
        using SKPaint line = Ink.Stroke(Plum, 36f);
        canvas.DrawPath(path, line);
        using SKPaint fill = Ink.Stroke(Mark.Mid, 20f);
        canvas.DrawPath(path, fill);
    }

    private static void AddHead(SKPath path, SKPoint tip, SKPoint u, SKPoint n)
    {
        // The barbs sit 44 behind the tip and 34 to either side. For tip (160, -130) with u (1, 0)
        // and n (0, 1) they are (116, -96) and (116, -164).
        path.MoveTo(tip.X - (u.X * 44f) + (n.X * 34f), tip.Y - (u.Y * 44f) + (n.Y * 34f));
        path.LineTo(tip);
        path.LineTo(tip.X - (u.X * 44f) - (n.X * 34f), tip.Y - (u.Y * 44f) - (n.Y * 34f));
    }

    /// <summary>A pointing glove with its index fingertip at (0, -110), tilted by the given degrees.</summary>
    private static void Hand(SKCanvas canvas, float tilt)
    {
        canvas.Save();
        canvas.RotateDegrees(tilt, 0f, -110f);
        using SKPath cuff = Ink.RoundRect(new SKRect(-50f, 120f, 78f, 170f), 18f);
        // The cuff is painted before the hand, so the palm, which reaches down to 130, covers the
        // cuff's top edge at 120.
        Ink.Body(canvas, cuff, Cuff, 7f, 0.6f);
        using var hand = new SKPath();
        hand.AddRoundRect(new SKRect(-30f, -124f, 24f, 40f), 27f, 27f);
        hand.AddRoundRect(new SKRect(-46f, -10f, 100f, 130f), 46f, 46f);
        hand.AddRoundRect(new SKRect(12f, -30f, 62f, 60f), 25f, 25f);
        hand.AddRoundRect(new SKRect(46f, -14f, 96f, 70f), 25f, 25f);
        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRect(-96f, 10f, -24f, 58f), 24f, 24f);
        thumb.Transform(SKMatrix.CreateRotationDegrees(-32f, -40f, 40f));
        using SKPath palm = hand.Simplify() ?? new SKPath(hand);
        using SKPath whole = palm.Op(thumb, SKPathOp.Union) ?? new SKPath(palm);
        // Simplify and the union have merged fingers, palm and thumb into one silhouette. Without
        // that, the outline, which Ink.Body draws last, would also trace the edges where the parts
        // overlap.
        Ink.Body(canvas, whole, new Palette(SKColors.White, Tone.Rgb(0xF4F0FF), Tone.Rgb(0xC9C0E6), Plum), 8f, 0.6f);
        using SKPaint crease = Ink.Stroke(Tone.Alpha(Plum, 0.55f), 6f);
        canvas.DrawLine(18f, 20f, 18f, 48f, crease);
        canvas.DrawLine(54f, 30f, 54f, 58f, crease);
        canvas.Restore();
    }
}
