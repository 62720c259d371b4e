/*
 * Paints the night backdrop by overriding the drawing steps of BackgroundArt: a starry sky,
 * clouds, the moon, mountains with pines, and a ground with mushrooms and lights. The static waves
 * are shared between painting the land and placing things on it, and the snow caps come from
 * cutting one wave's area out of another's. Stars, mushrooms and lights use seeded generators, so
 * their layout repeats, but it depends on the order and number of random draws.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>Starry night: violet sky with a crescent moon, snow-capped mountains and pines, glowing mushrooms.</summary>
internal sealed class NightArt : BackgroundArt
{
    private static readonly Wave Mountains = new(2960f, Strip, (560f, 5, 0.3f), (220f, 9, 1.2f)) { Sharp = true };
    private static readonly Wave SnowLine = new(2560f, Strip, (36f, 23, 0.5f));
    private static readonly Wave Ridge = new(3160f, Strip, (70f, 3, 1.5f), (30f, 8, 0.4f));
    private static readonly Wave Ground = new(3400f, Strip, (40f, 4, 0.2f), (20f, 9, 2.0f));

    private const float MoonX = 1480f;
    private const float MoonY = 700f;
    private const float MoonRadius = 180f;

    public NightArt() : base("night", "starry night")
    {
    }

    protected override void Sky(SKCanvas canvas)
    {
        Fill(canvas, [Tone.Rgb(0x140F3A), Tone.Rgb(0x2B2170), Tone.Rgb(0x573A9C), Tone.Rgb(0x8A56AE)], [0f, 0.4f, 0.78f, 1f]);
        // Each star uses four draws in a fixed order: x, y, radius, brightness. Adding or swapping
        // one rearranges the sky.
        var random = new Random(21);
        for (int i = 0; i < 140; i++)
        {
            float x = (float)(random.NextDouble() * Strip);
            float y = (float)(random.NextDouble() * 2700f);
            // Every ninth star may grow large: 16 of the 140 (i = 0, 9, ... 135) get a radius from
            // 6 to just under 32, the others stay below 16.
            float r = 6f + (float)(random.NextDouble() * (i % 9 == 0 ? 26f : 10f));
            SKColor shine = Tone.Alpha(Tone.Rgb(0xFFF6D0), 0.6f + (0.4f * (float)random.NextDouble()));
            Wrapped(canvas, c => Scenery.Twinkle(c, x, y, r, shine));
        }
    }

    protected override void Clouds(SKCanvas canvas)
    {
        (float X, float Y, float S)[] clouds = [(500f, 1500f, 1.1f), (2600f, 1100f, 1.3f), (3700f, 1900f, 0.9f)];
        foreach ((float x, float y, float s) in clouds)
        {
            Wrapped(canvas, c => Scenery.Cloud(c, x, y, s, Tone.Alpha(Tone.Rgb(0x8E7CD0), 0.75f), Tone.Alpha(Tone.Rgb(0x5A4A9E), 0.75f), Tone.Alpha(Tone.Rgb(0x2A1E5C), 0.5f)));
        }
    }

    protected override string BodyName => "the crescent moon";

    protected override void Body(SKCanvas canvas) => Scenery.Moon(canvas, MoonX, MoonY, MoonRadius, Palette.Of(0xFFF1B8));

    protected override void Middle(SKCanvas canvas)
    {
        Scenery.Land(canvas, Mountains, Tone.Rgb(0x5A4AA0), Tone.Rgb(0x30286E), Tone.Alpha(Tone.Rgb(0x1A1440), 0.7f), 6f);
        using SKPath peaks = Mountains.Area(-Scenery.Overlap, Strip + Scenery.Overlap, CellHeight + 20f);
        using SKPath below = SnowLine.Area(-Scenery.Overlap, Strip + Scenery.Overlap, CellHeight + 20f);
        using SKPath cap = peaks.Op(below, SKPathOp.Difference) ?? new SKPath();
        // The cap is the mountain area minus the area below the snow line, so only what rises
        // above that line turns white. Where the mountain top is at y = 2500 and the line at 2560,
        // the snow is 60 deep; where the top is at 2700 there is none. If the path operation
        // fails, an empty path is used and no snow is drawn.
        Ink.LinearGradient(canvas, cap, Tone.Rgb(0xFFFFFF), Tone.Rgb(0xCFC6FF));
        Ink.Outline(canvas, cap, Tone.Alpha(Tone.Rgb(0x1A1440), 0.6f), 5f);
        // Has to follow the snow, so that the nearer ridge covers the mountains and not the other
        // way round.
        Scenery.Land(canvas, Ridge, Tone.Rgb(0x2F4F86), Tone.Rgb(0x1E2D5C), Tone.Alpha(Tone.Rgb(0x0E1433), 0.7f), 6f);
        Palette pine = Palette.Of(0x2E7A6E);
        Palette trunk = Palette.Of(0x6A4A3A);
        for (float x = 90f; x < Strip; x += 230f)
        {
            // Varies the size between 180 and 300 without a random generator. The sine takes x as
            // radians: x = 90 gives about 0.89, so a size of about 294.
            float size = 240f + (MathF.Sin(x) * 60f);
            Wrapped(canvas, c => Scenery.Pine(c, x, Ridge.At(x) + 40f, size, pine, trunk));
        }
    }

    protected override void Near(SKCanvas canvas)
    {
        Scenery.Land(canvas, Ground, Tone.Rgb(0x2E7A78), Tone.Rgb(0x173A4C), Tone.Alpha(Tone.Rgb(0x0C1E2A), 0.8f), 7f);
        Wrapped(canvas, c => Scenery.Tufts(c, Ground, 0f, Strip, 110f, Tone.Rgb(0x3E9A8E), 36f, 9));
        var random = new Random(31);
        Palette[] caps = [Palette.Of(0x5CF2FF), Palette.Of(0xFF7AD9), Palette.Of(0xB8FF6B)];
        Palette stalk = Palette.Of(0xF3E9FF);
        // Gaps run from 300 to just under 620, drawn after y, size and cap colour.
        for (float x = 120f; x < Strip; x += 300f + (float)(random.NextDouble() * 320f))
        {
            float y = Ground.At(x) + 40f + (float)(random.NextDouble() * 160f);
            float size = 60f + (float)(random.NextDouble() * 50f);
            Palette cap = caps[random.Next(caps.Length)];
            Wrapped(canvas, c => Mushroom(c, x, y, size, cap, stalk));
        }
        // Goes on with the generator the mushrooms used, so a change to their loop moves these
        // lights too.
        for (int i = 0; i < 24; i++)
        {
            float x = (float)(random.NextDouble() * Strip);
            float y = 2900f + (float)(random.NextDouble() * 600f);
            Wrapped(canvas, c => Scenery.Glow(c, x, y, 34f, Tone.Alpha(Tone.Rgb(0xE8FF8A), 0.55f)));
            Wrapped(canvas, c =>
            {
                using SKPaint dot = Ink.Fill(Tone.Rgb(0xFBFFD0));
                c.DrawCircle(x, y, 7f, dot);
            });
        }
    }

    /// <summary>
    /// Measures everything upwards from the foot at ground, in fractions of size. For size 100 the
    /// stem is 44 wide and 90 tall, the rim of the cap sits 80 up and spans 200.
    /// </summary>
    private static void Mushroom(SKCanvas canvas, float x, float ground, float size, Palette cap, Palette stalk)
    {
        // Drawn first so that the light lies behind stem and cap.
        Scenery.Glow(canvas, x, ground - size, size * 2.2f, Tone.Alpha(cap.Light, 0.45f));
        using SKPath stem = Ink.RoundRect(new SKRect(x - (size * 0.22f), ground - (size * 0.9f), x + (size * 0.22f), ground), size * 0.2f);
        Ink.Part(canvas, stem, stalk, 5f);
        using var dome = new SKPath();
        dome.MoveTo(x - size, ground - (size * 0.8f));
        dome.CubicTo(x - size, ground - (size * 2.1f), x + size, ground - (size * 2.1f), x + size, ground - (size * 0.8f));
        dome.QuadTo(x, ground - (size * 0.6f), x - size, ground - (size * 0.8f));
        dome.Close();
        // The underside sags to 0.7 of size in the middle while the stem ends at 0.9, so painting
        // the cap now hides the top of the stem.
        Ink.Body(canvas, dome, cap, 5f, 0.8f);
        using SKPaint spot = Ink.Fill(Tone.Alpha(SKColors.White, 0.8f));
        canvas.DrawCircle(x - (size * 0.4f), ground - (size * 1.2f), size * 0.14f, spot);
        canvas.DrawCircle(x + (size * 0.35f), ground - (size * 1.35f), size * 0.1f, spot);
    }
}
