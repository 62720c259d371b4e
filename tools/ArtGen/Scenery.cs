/*
 * Draws landscape pieces onto a canvas that the caller owns. Nothing is kept between calls:
 * position, size and colours come in as arguments, and parts painted later cover earlier ones. Sun
 * and Moon lay down Glow before their disc, and RibbonArt uses both as emblems. Land and Tufts
 * take a Wave, so passing both the same one plants the tufts along that land's surface.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>Landscape pieces in the house style: hills, clouds, trees, flowers, sun, moon and stars.</summary>
internal static class Scenery
{
    /// <summary>The land under a wave, with a vertical gradient, a lit crest and a soft outline.</summary>
    public static void Land(SKCanvas canvas, Wave wave, SKColor top, SKColor bottom, SKColor line, float lineWidth = 6f, float bottomY = BackgroundArt.CellHeight + 20f)
    {
        using SKPath area = wave.Area(-Overlap, BackgroundArt.CellWidth * BackgroundArt.Cells + Overlap, bottomY);
        Ink.LinearGradient(canvas, area, top, bottom);
        canvas.Save();
        canvas.ClipPath(area, SKClipOperation.Intersect, true);
        using (SKPaint crest = Ink.Stroke(Tone.Alpha(Tone.Mix(top, SKColors.White, 0.6f), 0.7f), 26f))
        {
            crest.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f);
            // Moves the blurred stroke down into the land. The clip was set before this shift and
            // stays where it was, so no light spills above the surface.
            canvas.Translate(0f, 12f);
            canvas.DrawPath(area, crest);
        }
        canvas.Restore();
        // A width of zero or less leaves the land without an outline. Otherwise the line also
        // follows the sides and the bottom, which by default lie 80 units past the strip's ends
        // and 20 below CellHeight.
        if (lineWidth > 0f)
        {
            Ink.Outline(canvas, area, line, lineWidth);
        }
    }

    /// <summary>How far skylines are drawn past the ends of the strip.</summary>
    public const float Overlap = 80f;

    /// <summary>
    /// Puffs are measured in units of 200 * scale: at scale 1 the first has radius 100 and sits 210
    /// left of x and 24 below y. They are united into one path so that the gradient and outline
    /// treat the cloud as a single shape.
    /// </summary>
    public static void Cloud(SKCanvas canvas, float x, float y, float scale, SKColor light, SKColor shade, SKColor line)
    {
        (float X, float Y, float R)[] puffs = [(-1.05f, 0.12f, 0.5f), (-0.5f, -0.22f, 0.68f), (0.18f, -0.38f, 0.8f), (0.82f, -0.02f, 0.58f), (0.05f, 0.12f, 0.62f)];
        var cloud = new SKPath();
        foreach ((float px, float py, float pr) in puffs)
        {
            using SKPath puff = Ink.Circle(x + (px * 200f * scale), y + (py * 200f * scale), pr * 200f * scale);
            using SKPath merged = cloud.Op(puff, SKPathOp.Union) ?? new SKPath();
            cloud.Dispose();
            // A copy is needed because merged is disposed at the end of this pass. If Op returned
            // null, merged is empty and the puffs gathered so far are lost.
            cloud = new SKPath(merged);
        }
        using var flat = new SKPath();
        // Cuts the underside flat at 40 * scale below y. The other three sides clear the puffs,
        // which at scale 1 reach about 310 left, 280 right and 236 up.
        flat.AddRect(new SKRect(x - (400f * scale), y - (400f * scale), x + (400f * scale), y + (40f * scale)));
        using SKPath shaped = cloud.Op(flat, SKPathOp.Intersect) ?? cloud;
        cloud.Dispose();
        Ink.LinearGradient(canvas, shaped, light, shade);
        Ink.Gloss(canvas, shaped, 0.5f);
        // The line thins with the cloud but stops at 5 x 0.8 = 4.
        Ink.Outline(canvas, shaped, line, 5f * MathF.Max(0.8f, scale));
    }

    /// <summary>
    /// ground is the y of the trunk's foot, and the stem goes 5 percent of size below it so that it
    /// looks rooted. The crown starts 0.42 of size above ground and hides the stem's top.
    /// </summary>
    public static void Tree(SKCanvas canvas, float x, float ground, float size, Palette leaves, Palette trunk)
    {
        using SKPath stem = Ink.RoundRect(new SKRect(x - (size * 0.09f), ground - (size * 0.75f), x + (size * 0.09f), ground + (size * 0.05f)), size * 0.05f);
        Ink.Part(canvas, stem, trunk, 5f);
        // Simplify merges these overlapping circles; without it the arcs inside the crown would be
        // outlined too. If it returns null, a copy of the raw circles is used.
        using var puffs = new SKPath();
        puffs.AddCircle(x, ground - (size * 1.05f), size * 0.36f);
        puffs.AddCircle(x - (size * 0.26f), ground - (size * 0.82f), size * 0.28f);
        puffs.AddCircle(x + (size * 0.27f), ground - (size * 0.84f), size * 0.3f);
        puffs.AddCircle(x, ground - (size * 0.72f), size * 0.3f);
        using SKPath crown = puffs.Simplify() ?? new SKPath(puffs);
        Ink.Body(canvas, crown, leaves, 5f, 0.6f);
    }

    public static void Pine(SKCanvas canvas, float x, float ground, float size, Palette leaves, Palette trunk)
    {
        using SKPath stem = Ink.RoundRect(new SKRect(x - (size * 0.06f), ground - (size * 0.3f), x + (size * 0.06f), ground + (size * 0.04f)), 4f);
        Ink.Part(canvas, stem, trunk, 4f);
        // Tiers are painted from the bottom up, each narrower and overlapping the one below. At
        // size 100 the tips stand 88, 116 and 144 above ground, and the lower corners 30, 58 and
        // 86.
        for (int tier = 0; tier < 3; tier++)
        {
            float top = ground - (size * (0.62f + (tier * 0.28f)));
            float w = size * (0.36f - (tier * 0.08f));
            using var tri = new SKPath();
            tri.MoveTo(x, top - (size * 0.26f));
            tri.QuadTo(x + (w * 0.6f), top, x + w, top + (size * 0.32f));
            tri.QuadTo(x, top + (size * 0.38f), x - w, top + (size * 0.32f));
            tri.QuadTo(x - (w * 0.6f), top, x, top - (size * 0.26f));
            tri.Close();
            Ink.Body(canvas, tri, leaves, 4f, 0.4f);
        }
    }

    public static void Flower(SKCanvas canvas, float x, float y, float size, Palette petals, Palette heart)
    {
        using (SKPaint stem = Ink.Stroke(new SKColor(0x2F, 0x7A, 0x3A), size * 0.12f))
        {
            canvas.DrawLine(x, y, x, y + (size * 1.2f), stem);
        }
        // Petals sit 72 degrees apart, starting at the right, and overlap. They stop 0.08 of size
        // short of the centre, and the heart painted last covers that gap and the top of the stem.
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            using SKPath petal = Ink.Circle(x + (MathF.Cos(a) * size * 0.42f), y + (MathF.Sin(a) * size * 0.42f), size * 0.34f);
            Ink.Part(canvas, petal, petals, 3.5f);
        }
        using SKPath middle = Ink.Circle(x, y, size * 0.26f);
        Ink.Part(canvas, middle, heart, 3.5f);
    }

    public static void Glow(SKCanvas canvas, float x, float y, float radius, SKColor color)
    {
        using SKPaint paint = Ink.Fill(color);
        // Fades to the same colour at zero alpha, so the hue holds to the rim. The circle has the
        // gradient's radius and so ends without a visible edge.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius, [color, color.WithAlpha(0)], null, SKShaderTileMode.Clamp);
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>A glowing sun: the palette's light tone in the middle, its body colour at the rim.</summary>
    public static void Sun(SKCanvas canvas, float x, float y, float r, Palette palette)
    {
        Glow(canvas, x, y, r * 3.2f, Tone.Alpha(palette.Light, 0.6f));
        using SKPath disc = Ink.Circle(x, y, r);
        using (SKPaint fill = Ink.Fill(palette.Mid))
        {
            // The highlight sits up and to the left. The far side of the disc is about 1.35 r from
            // it, slightly more than the gradient's 1.3 r, and clamping fills that sliver with the
            // body colour.
            fill.Shader = SKShader.CreateRadialGradient(
                new SKPoint(x - (r * 0.25f), y - (r * 0.25f)), r * 1.3f,
                [Tone.Mix(palette.Light, SKColors.White, 0.5f), palette.Mid], [0.2f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(disc, fill);
        }
        Ink.Gloss(canvas, disc, 0.6f);
        Ink.Outline(canvas, disc, Tone.Mix(palette.Mid, palette.Line, 0.45f), 8f);
    }

    /// <summary>
    /// The crescent is a disc minus a smaller circle shifted right and up, which leaves the thick
    /// part, about 0.78 r, at the lower left. If the path operation returns null, the full disc is
    /// drawn.
    /// </summary>
    public static void Moon(SKCanvas canvas, float x, float y, float r, Palette palette)
    {
        Glow(canvas, x, y, r * 3f, Tone.Alpha(palette.Light, 0.35f));
        using SKPath disc = Ink.Circle(x, y, r);
        using SKPath bite = Ink.Circle(x + (r * 0.55f), y - (r * 0.3f), r * 0.85f);
        using SKPath crescent = disc.Op(bite, SKPathOp.Difference) ?? disc;
        Ink.Body(canvas, crescent, palette, 7f, 0.6f);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Twinkle(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using var path = new SKPath();
        path.MoveTo(x, y - r);
        // Control points close to the centre draw the sides inwards: each side's midpoint is 0.31
        // r from both axes, where a straight edge would be at 0.5 r.
        path.QuadTo(x + (r * 0.12f), y - (r * 0.12f), x + r, y);
        path.QuadTo(x + (r * 0.12f), y + (r * 0.12f), x, y + r);
        path.QuadTo(x - (r * 0.12f), y + (r * 0.12f), x - r, y);
        path.QuadTo(x - (r * 0.12f), y - (r * 0.12f), x, y - r);
        path.Close();
        using SKPaint paint = Ink.Fill(color);
        canvas.DrawPath(path, paint);
    }

    public static void Tufts(SKCanvas canvas, Wave ground, float from, float to, float step, SKColor color, float height, int seed)
    {
        var random = new Random(seed);
        using SKPaint paint = Ink.Stroke(color, 9f);
        // Gaps vary from 0.6 to 1.6 times step, and the same seed repeats them. step must be
        // positive or x never reaches to; an empty range draws nothing.
        for (float x = from; x < to; x += step * (0.6f + (float)random.NextDouble()))
        {
            // Roots lie 14 units below the surface, so a middle blade of height 30 shows 16 above
            // it.
            float y = ground.At(x) + 14f;
            for (int i = -1; i <= 1; i++)
            {
                canvas.DrawLine(x, y, x + (i * height * 0.35f), y - (height * (i == 0 ? 1f : 0.7f)), paint);
            }
        }
    }
}
