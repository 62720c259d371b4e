/*
 * Supplies the candy scenery that the inherited Paint assembles into sky, body, middle and near
 * images. Each layer method draws the whole strip and is run again for each cell, with only the
 * canvas shifted, so its result must be the same every time; this is why the random generators
 * have fixed seeds. The Hills and Icing waves give both the ground line and the height at which
 * things are planted on it. Pieces standing on the ground are drawn before the land, which then
 * buries their feet.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>Candy land: pink sky with a rainbow and cotton-candy clouds, gumdrop hills with lollipops, iced ground.</summary>
internal sealed class CandyArt : BackgroundArt
{
    private static readonly Wave Hills = new(2900f, Strip, (140f, 3, 0.8f), (60f, 7, 2.2f));
    private static readonly Wave Icing = new(3370f, Strip, (30f, 5, 1.4f), (18f, 12, 0.2f));

    /// <summary>
    /// The centre is the middle of cell 0. With half a band added, the arc spans x from -455 to
    /// 2615, wider than one cell but well within the three-cell body picture.
    /// </summary>
    private const float RainbowX = 1080f;
    private const float RainbowY = 2700f;
    private const float RainbowRadius = 1500f;
    private const float BandWidth = 70f;

    /// <summary>
    /// Listed from the outermost band inwards.
    /// </summary>
    private static readonly uint[] Bands = [0xFF6B6B, 0xFFA94D, 0xFFE066, 0x8CE99A, 0x74C0FC, 0xB197FC];

    private static readonly uint[] Sprinkles = [0xFF5FA2, 0x5CC8FF, 0xFFD23F, 0x7ED957, 0xB48CFF, 0xFFFFFF];

    public CandyArt() : base("candy", "candy land")
    {
    }

    protected override void Sky(SKCanvas canvas)
    {
        Fill(canvas, [Tone.Rgb(0xFF8CC6), Tone.Rgb(0xFFB8DE), Tone.Rgb(0xFFDDEF), Tone.Rgb(0xFFF4E2)], [0f, 0.4f, 0.78f, 1f]);
    }

    protected override void Clouds(SKCanvas canvas)
    {
        (float X, float Y, float S, uint Rgb)[] clouds = [(300f, 900f, 1.2f, 0xFFFFFF), (1500f, 600f, 1.0f, 0xD7F0FF), (2500f, 1300f, 1.3f, 0xFFFFFF), (3500f, 700f, 1.1f, 0xFFE3F1), (3900f, 1800f, 0.8f, 0xD7F0FF), (900f, 1900f, 0.8f, 0xFFE3F1)];
        // The same clouds are painted into the sky and cut out of the rainbow, so they must come
        // out identical in both passes.
        foreach ((float x, float y, float s, uint rgb) in clouds)
        {
            Wrapped(canvas, c => Scenery.Cloud(c, x, y, s, Tone.Rgb(rgb), Tone.Mix(Tone.Rgb(rgb), Tone.Rgb(0xFF9ACB), 0.35f), Tone.Alpha(Tone.Rgb(0xC0588A), 0.55f)));
        }
    }

    protected override string BodyName => "the rainbow";

    protected override void Body(SKCanvas canvas)
    {
        for (int i = 0; i < Bands.Length; i++)
        {
            using SKPaint band = Ink.Stroke(Tone.Alpha(Tone.Rgb(Bands[i]), 0.55f), BandWidth);
            // Butt ends finish the bands flat at RainbowY, with no cap reaching below it.
            band.StrokeCap = SKStrokeCap.Butt;
            // The radius shrinks by exactly one band width, from 1500 to 1150, so the translucent
            // bands touch without overlapping into darker seams.
            float r = RainbowRadius - (i * BandWidth);
            // The sweep starts at the left and runs over the top to the right, giving the upper
            // half circle.
            canvas.DrawArc(new SKRect(RainbowX - r, RainbowY - r, RainbowX + r, RainbowY + r), 180f, 180f, false, band);
        }
    }

    protected override void Middle(SKCanvas canvas)
    {
        Palette[] pops = [Palette.Of(0xFF5FA2), Palette.Of(0x5CC8FF), Palette.Of(0xFFB627), Palette.Of(0xB48CFF)];
        float[] lollipops = [260f, 980f, 1700f, 2450f, 3150f, 3850f];
        for (int i = 0; i < lollipops.Length; i++)
        {
            float x = lollipops[i];
            // Heights alternate between 300 and 390, and the colours repeat after four. The lambda
            // captures the loop variable i, which works because Wrapped calls it before returning.
            Wrapped(canvas, c => Lollipop(c, x, Hills.At(x) + 60f, 300f + (i % 2 * 90f), pops[i % pops.Length]));
        }
        Scenery.Land(canvas, Hills, Tone.Rgb(0xA8F0D8), Tone.Rgb(0x6FD3B8), Tone.Alpha(Tone.Rgb(0x2E8A78), 0.55f), 6f);
        // The fixed seed gives both cells the same dots, so one lying across the seam matches on
        // either side.
        var random = new Random(61);
        using SKPaint dot = Ink.Fill(Tone.Alpha(SKColors.White, 0.55f));
        for (int i = 0; i < 60; i++)
        {
            float x = (float)(random.NextDouble() * Strip);
            float y = Hills.At(x) + 60f + (float)(random.NextDouble() * 500f);
            dot.Color = Tone.Alpha(Tone.Rgb(Sprinkles[i % Sprinkles.Length]), 0.7f);
            Wrapped(canvas, c => c.DrawCircle(x, y, 10f, dot));
        }
    }

    protected override void Near(SKCanvas canvas)
    {
        Palette[] drops = [Palette.Of(0xFF5FA2), Palette.Of(0x7ED957), Palette.Of(0xFFD23F), Palette.Of(0x5CC8FF)];
        (float X, float S)[] gumdrops = [(350f, 1f), (1250f, 0.8f), (2050f, 1.1f), (3000f, 0.9f), (3800f, 1f)];
        for (int i = 0; i < gumdrops.Length; i++)
        {
            (float x, float s) = gumdrops[i];
            Wrapped(canvas, c => Gumdrop(c, x, Icing.At(x) + 30f, 150f * s, drops[i % drops.Length]));
        }
        Scenery.Land(canvas, Icing, Tone.Rgb(0xFFF4FA), Tone.Rgb(0xFFC2DE), Tone.Alpha(Tone.Rgb(0xC0588A), 0.7f), 7f);
        using (var icing = new SKPath())
        {
            var wave = new Wave(3560f, Strip, (20f, 9, 0.5f));
            // The path starts and ends 20 units below the picture, which keeps the outline of its
            // bottom edge out of sight.
            icing.MoveTo(-Scenery.Overlap, CellHeight + 20f);
            for (float x = -Scenery.Overlap; x <= Strip + Scenery.Overlap; x += 8f)
            {
                // Only the positive half of the sine counts, so each 180 unit period has one dip
                // 90 wide and up to 70 deep, and the pale ground above seems to drip into the
                // pink. The number of periods, 24, must stay whole for the strip's ends to meet.
                float drop = MathF.Max(0f, MathF.Sin(x / Strip * MathF.Tau * 24f)) * 70f;
                icing.LineTo(x, wave.At(x) + drop);
            }
            icing.LineTo(Strip + Scenery.Overlap, CellHeight + 20f);
            icing.Close();
            Ink.LinearGradient(canvas, icing, Tone.Rgb(0xFF9ACB), Tone.Rgb(0xE8609E));
            Ink.Outline(canvas, icing, Tone.Alpha(Tone.Rgb(0xA03A70), 0.7f), 6f);
        }
        var random = new Random(71);
        for (int i = 0; i < 120; i++)
        {
            float x = (float)(random.NextDouble() * Strip);
            float y = Icing.At(x) + 40f + (float)(random.NextDouble() * 160f);
            float turn = (float)(random.NextDouble() * 180f);
            uint colour = Sprinkles[i % Sprinkles.Length];
            Wrapped(canvas, c =>
            {
                // Moving before turning spins each sprinkle about its own centre; Wrapped restores
                // the canvas after each copy.
                c.Translate(x, y);
                c.RotateDegrees(turn);
                using SKPath bit = Ink.RoundRect(new SKRect(-14f, -5f, 14f, 5f), 5f);
                using SKPaint paint = Ink.Fill(Tone.Rgb(colour));
                c.DrawPath(bit, paint);
            });
        }
    }

    private static void Lollipop(SKCanvas canvas, float x, float ground, float height, Palette swirl)
    {
        // The height is measured to the disc's centre, and the stick begins at the disc's lower
        // edge. A height of 300 gives a radius of 90 and a top 390 above the ground.
        float r = height * 0.3f;
        using SKPath stick = Ink.RoundRect(new SKRect(x - 12f, ground - height + r, x + 12f, ground), 10f);
        Ink.Part(canvas, stick, Palette.Of(0xFFFBF2), 5f);
        float cy = ground - height;
        using SKPath disc = Ink.Circle(x, cy, r);
        Ink.Gradient(canvas, disc, Palette.Of(0xFFF6FB));
        canvas.Save();
        canvas.ClipPath(disc, SKClipOperation.Intersect, true);
        using var spiral = new SKPath();
        spiral.MoveTo(x, cy);
        // The spiral makes 3.2 turns and ends at 1.05 times the radius, so the clip cuts it
        // cleanly at the rim. Turns lie about 0.33 r apart and the stroke is 0.22 r wide, which
        // leaves pale gaps between them.
        for (float a = 0f; a < MathF.Tau * 3.2f; a += 0.08f)
        {
            float k = a / (MathF.Tau * 3.2f) * r * 1.05f;
            spiral.LineTo(x + (MathF.Cos(a) * k), cy + (MathF.Sin(a) * k));
        }
        using SKPaint stroke = Ink.Stroke(swirl.Mid, r * 0.22f);
        canvas.DrawPath(spiral, stroke);
        canvas.Restore();
        Ink.Gloss(canvas, disc, 0.8f);
        Ink.Outline(canvas, disc, swirl.Line, 6f);
    }

    private static void Gumdrop(SKCanvas canvas, float x, float ground, float size, Palette palette)
    {
        using var drop = new SKPath();
        drop.MoveTo(x - size, ground);
        // The control points sit 1.5 sizes up, but the curve reaches only three quarters of that:
        // a size of 150 gives a drop about 169 high.
        drop.CubicTo(x - size, ground - (size * 1.5f), x + size, ground - (size * 1.5f), x + size, ground);
        drop.QuadTo(x, ground + (size * 0.18f), x - size, ground);
        drop.Close();
        Ink.Body(canvas, drop, palette, 6f);
        using SKPaint sugar = Ink.Fill(Tone.Alpha(SKColors.White, 0.7f));
        // Seeding from x gives the same sugar grains in all wrapped copies and in both cells,
        // while drops at other positions get their own pattern.
        var random = new Random((int)x);
        for (int i = 0; i < 10; i++)
        {
            // Angles over half a turn keep the grains above the base, at 0.2 to 0.8 of the size
            // from its centre.
            float a = (float)(random.NextDouble() * MathF.PI);
            float k = (float)(0.2 + (random.NextDouble() * 0.6));
            canvas.DrawCircle(x - (MathF.Cos(a) * size * k), ground - (MathF.Sin(a) * size * k), 5f, sugar);
        }
    }
}
