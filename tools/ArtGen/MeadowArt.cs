/*
 * Paints the meadow backdrop by overriding the drawing steps of BackgroundArt: sky gradient,
 * clouds, sun, hills with trees, then a lawn with bushes and flowers. The static waves are the
 * shared state: each is painted as land and also asked for its height at x, which is how trees,
 * bushes and flowers find the ground. Within a step later drawing covers earlier drawing, so the
 * code works from far to near. The flowers come from a seeded generator and therefore repeat from
 * run to run.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>Sunny meadow: blue sky with fluffy clouds, rolling green hills with round trees, a flowery lawn.</summary>
internal sealed class MeadowArt : BackgroundArt
{
    private static readonly Wave FarHills = new(2720f, Strip, (110f, 3, 0.4f), (50f, 7, 1.3f));
    private static readonly Wave Hills = new(2980f, Strip, (150f, 2, 2.1f), (60f, 5, 0.2f));
    private static readonly Wave Lawn = new(3360f, Strip, (36f, 6, 0.9f), (22f, 11, 2.4f));

    private const float SunX = 1560f;
    private const float SunY = 640f;
    private const float SunRadius = 210f;

    public MeadowArt() : base("meadow", "sunny meadow")
    {
    }

    protected override void Sky(SKCanvas canvas)
    {
        Fill(canvas, [Tone.Rgb(0x3FAEFF), Tone.Rgb(0x8AD6FF), Tone.Rgb(0xD6F5FF), Tone.Rgb(0xF2FFF0)], [0f, 0.42f, 0.78f, 1f]);
    }

    protected override void Clouds(SKCanvas canvas)
    {
        (float X, float Y, float S)[] clouds = [(320f, 980f, 1.3f), (1220f, 1560f, 0.9f), (2150f, 560f, 1.1f), (2950f, 1280f, 1.4f), (3720f, 820f, 1.0f), (3880f, 1980f, 0.8f), (620f, 2140f, 0.7f), (1900f, 2320f, 0.9f)];
        foreach ((float x, float y, float s) in clouds)
        {
            Wrapped(canvas, c => Scenery.Cloud(c, x, y, s, SKColors.White, Tone.Rgb(0xCFE6FF), Tone.Alpha(Tone.Rgb(0x6E97CF), 0.7f)));
        }
    }

    protected override string BodyName => "the sun";

    protected override void Body(SKCanvas canvas) => Scenery.Sun(canvas, SunX, SunY, SunRadius, Palette.Of(0xFFC83A));

    protected override void Middle(SKCanvas canvas)
    {
        Scenery.Land(canvas, FarHills, Tone.Rgb(0xB4E8A6), Tone.Rgb(0x8FD39A), Tone.Alpha(Tone.Rgb(0x3D7F55), 0.35f), 5f);
        var far = new Palette(Tone.Rgb(0xCFF5B0), Tone.Rgb(0x8CCF7A), Tone.Rgb(0x5FAF6A), Tone.Alpha(Tone.Rgb(0x3D7F55), 0.6f));
        Palette trunk = Palette.Of(0x9A6B44);
        // The lambda reads the loop's single x, shared by all turns, so Wrapped has to run it
        // before x moves on. Trees are set 20 below the wave line (y grows downwards), which keeps
        // them from floating on a slope.
        for (float x = 140f; x < Strip; x += 520f)
        {
            Wrapped(canvas, c => Scenery.Tree(c, x, FarHills.At(x) + 20f, 150f, far, trunk));
        }
        Scenery.Land(canvas, Hills, Tone.Rgb(0x84DB5E), Tone.Rgb(0x4FAF4A), Tone.Alpha(Tone.Rgb(0x2E6B3A), 0.6f), 6f);
        var leaves = new Palette(Tone.Rgb(0xA8F07A), Tone.Rgb(0x4FC24F), Tone.Rgb(0x2A8A45), Tone.Rgb(0x1E5A32));
        float[] trees = [380f, 520f, 1500f, 2380f, 2500f, 3300f, 4000f];
        for (int i = 0; i < trees.Length; i++)
        {
            float x = trees[i];
            // Sizes cycle through 260, 300 and 340: i = 4 gives 4 % 3 = 1, so 300.
            Wrapped(canvas, c => Scenery.Tree(c, x, Hills.At(x) + 30f, 260f + (i % 3 * 40f), leaves, trunk));
        }
    }

    protected override void Near(SKCanvas canvas)
    {
        var bush = new Palette(Tone.Rgb(0xB4F58A), Tone.Rgb(0x5CCB5F), Tone.Rgb(0x2E9A4A), Tone.Rgb(0x1E5A32));
        (float X, float S)[] bushes = [(200f, 1f), (1350f, 1.3f), (2600f, 0.9f), (3500f, 1.2f)];
        foreach ((float x, float s) in bushes)
        {
            Wrapped(canvas, c =>
            {
                using SKPath b = Ink.Blob(x, Lawn.At(x) - (60f * s), 170f * s, 110f * s, 0.06f, 5, x);
                Ink.Body(c, b, bush, 6f, 0.6f);
            });
        }
        // Painted after the bushes so that the lawn covers their lower edge; tufts and flowers
        // follow and stay on top.
        Scenery.Land(canvas, Lawn, Tone.Rgb(0x8DE05A), Tone.Rgb(0x3E9A3E), Tone.Alpha(Tone.Rgb(0x24592C), 0.8f), 7f);
        Wrapped(canvas, c => Scenery.Tufts(c, Lawn, 0f, Strip, 90f, Tone.Rgb(0x5DBE45), 40f, 5));
        var random = new Random(7);
        Palette[] petals = [Palette.Of(0xFFFFFF), Palette.Of(0xFF8FC2), Palette.Of(0xFFE066), Palette.Of(0xB48CFF)];
        Palette heart = Palette.Of(0xFFB627);
        // The gap runs from 150 to just under 330. It is drawn after y, size and colour, so an
        // extra draw in the body would shift the flowers that follow.
        for (float x = 60f; x < Strip; x += 150f + (float)(random.NextDouble() * 180f))
        {
            float y = Lawn.At(x) + 60f + (float)(random.NextDouble() * 200f);
            float size = 26f + (float)(random.NextDouble() * 12f);
            Palette petal = petals[random.Next(petals.Length)];
            Wrapped(canvas, c => Scenery.Flower(c, x, y, size, petal, heart));
        }
    }
}
