/*
 * Supplies the sunset desert scenery that the inherited Paint turns into sky, body, middle and
 * near images. Each layer method draws the full strip again for each cell, so its random choices
 * come from a fixed seed to make the cells agree at their seams. The Plain and Dunes waves both
 * shape the land and tell mesas, cacti and pebbles how high to stand. Mesas and cacti are drawn
 * before their land, which covers their bases, while pebbles and ripples lie on top of it.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>Desert at sunset: peach sky with a low sun, terracotta mesas, golden dunes with cacti.</summary>
internal sealed class DesertArt : BackgroundArt
{
    private static readonly Wave Plain = new(3020f, Strip, (30f, 4, 0.3f), (16f, 9, 1.1f));
    private static readonly Wave Dunes = new(3330f, Strip, (80f, 2, 0.7f), (36f, 5, 2.2f));

    /// <summary>
    /// The sun is centred on cell 0, as the body picture expects.
    /// </summary>
    private const float SunX = 1080f;
    private const float SunY = 2240f;
    private const float SunRadius = 320f;

    public DesertArt() : base("desert", "desert at sunset")
    {
    }

    protected override void Sky(SKCanvas canvas)
    {
        Fill(canvas, [Tone.Rgb(0xFF7FA0), Tone.Rgb(0xFFAA88), Tone.Rgb(0xFFD68A), Tone.Rgb(0xFFF0B8)], [0f, 0.42f, 0.76f, 1f]);
    }

    protected override void Clouds(SKCanvas canvas)
    {
        (float X, float Y, float S)[] clouds = [(400f, 700f, 1.2f), (1700f, 1200f, 1.0f), (2700f, 520f, 1.3f), (3600f, 1500f, 0.9f), (900f, 1750f, 0.7f)];
        foreach ((float x, float y, float s) in clouds)
        {
            Wrapped(canvas, c =>
            {
                // Scaling about the cloud's own position stretches it into a long, flat streak
                // without moving it along the sky.
                c.Scale(1.6f, 0.55f, x, y);
                Scenery.Cloud(c, x, y, s, Tone.Rgb(0xFFE3EC), Tone.Rgb(0xFFA6B8), Tone.Alpha(Tone.Rgb(0xC0587A), 0.5f));
            });
        }
    }

    protected override string BodyName => "the low sun";

    protected override void Body(SKCanvas canvas) => Scenery.Sun(canvas, SunX, SunY, SunRadius, Palette.Of(0xFF9A5A));

    protected override void Middle(SKCanvas canvas)
    {
        Palette rock = Palette.Of(0xE0876A);
        (float X, float W, float H)[] mesas = [(300f, 620f, 520f), (1450f, 420f, 760f), (2300f, 820f, 440f), (3420f, 560f, 640f)];
        foreach ((float x, float w, float h) in mesas)
        {
            // The base sits 40 units below the ground line at the mesa's centre, so the land drawn
            // afterwards hides its straight lower edge.
            Wrapped(canvas, c => Mesa(c, x, Plain.At(x) + 40f, w, h, rock));
        }
        Scenery.Land(canvas, Plain, Tone.Rgb(0xF3B27A), Tone.Rgb(0xE59562), Tone.Alpha(Tone.Rgb(0x8A4A3A), 0.5f), 5f);
    }

    protected override void Near(SKCanvas canvas)
    {
        Palette cactus = Palette.Of(0x5FB85A);
        Palette stone = Palette.Of(0xB08A7A);
        (float X, float S)[] cacti = [(420f, 1.1f), (1700f, 0.8f), (2760f, 1.25f), (3900f, 0.9f)];
        foreach ((float x, float s) in cacti)
        {
            Wrapped(canvas, c => Cactus(c, x, Dunes.At(x) + 40f, 360f * s, cactus));
        }
        Scenery.Land(canvas, Dunes, Tone.Rgb(0xFFD98F), Tone.Rgb(0xEBA35E), Tone.Alpha(Tone.Rgb(0x9A5A32), 0.75f), 7f);
        var random = new Random(13);
        // Pebbles stand 380 to 680 units apart. The position, size and step all draw from one
        // generator, so adding or removing a draw changes all the pebbles after it.
        for (float x = 200f; x < Strip; x += 380f + (float)(random.NextDouble() * 300f))
        {
            float y = Dunes.At(x) + 120f + (float)(random.NextDouble() * 220f);
            float size = 46f + (float)(random.NextDouble() * 30f);
            Wrapped(canvas, c =>
            {
                using SKPath pebble = Ink.Blob(x, y, size, 28f, 0.08f, 3, x);
                Ink.Body(c, pebble, stone, 5f, 0.5f);
            });
        }
        using SKPaint ripple = Ink.Stroke(Tone.Alpha(Tone.Rgb(0xD88A4A), 0.45f), 6f);
        for (int i = 0; i < 3; i++)
        {
            // The ripples start from 3560, 3650 and 3740, and i also varies the wave's other
            // numbers, so the three lines do not run parallel.
            var wave = new Wave(3560f + (i * 90f), Strip, (20f, 7 + i, i), (10f, 13, 0.5f));
            using var line = new SKPath();
            line.MoveTo(-Scenery.Overlap, wave.At(-Scenery.Overlap));
            // The line runs past both ends of the strip, which keeps its end caps out of the
            // picture.
            for (float x = -Scenery.Overlap; x <= Strip + Scenery.Overlap; x += 10f)
            {
                line.LineTo(x, wave.At(x));
            }
            canvas.DrawPath(line, ripple);
        }
    }

    private static void Mesa(SKCanvas canvas, float x, float ground, float width, float height, Palette rock)
    {
        using var mesa = new SKPath();
        // The foot is the full width and the flat top about half of it, from -0.24 to 0.26, with
        // the shoulders rounded above 0.82 of the height.
        mesa.MoveTo(x - (width / 2f), ground);
        mesa.LineTo(x - (width * 0.36f), ground - (height * 0.82f));
        mesa.QuadTo(x - (width * 0.34f), ground - height, x - (width * 0.24f), ground - height);
        mesa.LineTo(x + (width * 0.26f), ground - height);
        mesa.QuadTo(x + (width * 0.36f), ground - height, x + (width * 0.38f), ground - (height * 0.82f));
        mesa.LineTo(x + (width / 2f), ground);
        mesa.Close();
        Ink.Body(canvas, mesa, rock, 6f, 0.3f);
        canvas.Save();
        canvas.ClipPath(mesa, SKClipOperation.Intersect, true);
        using SKPaint strata = Ink.Stroke(Tone.Alpha(rock.Light, 0.5f), 10f);
        for (int i = 1; i < 4; i++)
        {
            float y = ground - (height * i / 4.2f);
            canvas.DrawLine(x - width, y, x + width, y + 12f, strata);
        }
        canvas.Restore();
        // Stroked again because the rock lines have crossed the first outline.
        Ink.Outline(canvas, mesa, rock.Line, 6f);
    }

    private static void Cactus(SKCanvas canvas, float x, float ground, float height, Palette green)
    {
        float w = height * 0.16f;
        // The arms start at the trunk's centre line and are drawn first, so the trunk hides where
        // they begin.
        foreach (int side in (int[])[-1, 1])
        {
            // The left arm leaves lower than the right: at a height of 360, 198 against about 245
            // above the ground. Even the right arm's bend ends at 0.94 of the height, below the
            // trunk's top.
            float armY = ground - (height * (side < 0 ? 0.55f : 0.68f));
            using var arm = new SKPath();
            arm.MoveTo(x, armY);
            arm.LineTo(x + (side * w * 1.6f), armY);
            arm.LineTo(x + (side * w * 1.6f), armY - (height * 0.26f));
            using SKPaint line = Ink.Stroke(green.Line, (w * 0.8f) + 12f);
            canvas.DrawPath(arm, line);
            using SKPaint fill = Ink.Stroke(green.Mid, w * 0.8f);
            canvas.DrawPath(arm, fill);
        }
        using SKPath trunk = Ink.RoundRect(new SKRect(x - (w / 2f), ground - height, x + (w / 2f), ground), w / 2f);
        Ink.Body(canvas, trunk, green, 6f, 0.6f);
        using SKPaint rib = Ink.Stroke(Tone.Alpha(green.Dark, 0.6f), 4f);
        canvas.DrawLine(x, ground - height + (w * 0.5f), x, ground - 10f, rib);
        using SKPath bloom = Shapes.Star(x, ground - height + 6f, w * 0.45f, w * 0.22f);
        // The flower comes last so that it sits over the trunk's rounded top.
        Ink.Part(canvas, bloom, Palette.Of(0xFF6FA0), 4f);
    }
}
