/*
 * Paints the particle and feedback pictures for the game. Paint hands Pictures.Draw one path,
 * layout size, description and drawing callback per picture; short drawings are lambdas, and
 * longer ones are the private methods below it. The callbacks lay their shapes out around (0, 0)
 * and paint from back to front, so the order of calls inside each one decides what stays visible.
 * The paths also matter outside this class, because DrawnScale picks a scale and mipmaps by path
 * prefix.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>Particles and feedback: stars and skulls for the end bursts, pops, the press ring, trail and "+1".</summary>
internal static class EffectArt
{
    private static readonly SKColor Plum = new(0x2A, 0x16, 0x38);

    public static void Paint(AssetSink sink)
    {
        (string Name, uint Rgb)[] stars = [("star", 0xFFD23F), ("star-pink", 0xFF6FB5), ("star-blue", 0x5CC8FF), ("star-green", 0x7ED957)];
        foreach ((string name, uint rgb) in stars)
        {
            // The four names share the prefix "images/effects/star", so DrawnScale.Of gives each
            // 0.625 and Mipmapped returns true. A name without that prefix would drop to the
            // general effects scale of 0.5 and lose its mipmaps.
            Pictures.Draw(sink, $"images/effects/{name}", 200, 200, $"burst star ({name}), for the clean-win burst \"effects/stars02\"", c =>
            {
                using SKPath sharp = Shapes.Star(0f, 4f, 84f, 40f);
                using SKPath star = Shapes.Rounded(sharp, 12f);
                Ink.Body(c, star, Palette.Of(rgb), 7f);
                using SKPaint eye = Ink.Fill(Plum);
                // The eyes mirror each other about x = 0 and are centred at y = 4, the same y that
                // is passed to Shapes.Star, so moving the star means moving them too.
                c.DrawOval(new SKRect(-22f, -6f, -10f, 14f), eye);
                c.DrawOval(new SKRect(10f, -6f, 22f, 14f), eye);
            });
        }
        Pictures.Draw(sink, "images/effects/skull", 220, 220, "cute skull, for the loss burst \"effects/skulls03\"", Skull);
        Pictures.Draw(sink, "images/effects/sparkle", 128, 128, "four-pointed sparkle, small glints for bursts and pops", c =>
        {
            // The glow goes down first so that the crisp white sparkle stays on top of it.
            Scenery.Glow(c, 0f, 0f, 56f, Tone.Alpha(SKColors.White, 0.6f));
            Scenery.Twinkle(c, 0f, 0f, 56f, SKColors.White);
        }, 0f);
        Pictures.Draw(sink, "images/effects/puff", 280, 280, "pop cloud for a defeated enemy (scale up and fade out)", Puff, 0f);
        Pictures.Draw(sink, "images/effects/burst", 280, 280, "hit flash: a white-gold starburst for a landed gesture", Burst, 0f);
        // With r = 100 and width = 14 the glow stroke is 33.6 wide and reaches 116.8 from the
        // centre. Half the 256 layout is 128, which leaves about 11 for the blur, so a larger
        // radius or width soon gets cut at the edge.
        Pictures.Draw(sink, "images/effects/ring", 256, 256, "press ring: where a tap landed (scale up and fade out)", c => Ring(c, 100f, 14f), 0f);
        Pictures.Draw(sink, "images/effects/ring-hold", 256, 256, "press ring for a long press: a ring with four ticks, spin it while held", c =>
        {
            Ring(c, 100f, 14f);
            using SKPaint tick = Ink.Stroke(SKColors.White, 14f);
            // The ticks sit at 0, 90, 180 and 270 degrees, running from 70 to 84 out from the
            // centre, inside the ring's white band that begins at 93. They make the spin visible,
            // since a plain ring looks the same at every angle.
            for (int i = 0; i < 4; i++)
            {
                float a = i * MathF.PI / 2f;
                c.DrawLine(MathF.Cos(a) * 70f, MathF.Sin(a) * 70f, MathF.Cos(a) * 84f, MathF.Sin(a) * 84f, tick);
            }
        }, 0f);
        Pictures.Draw(sink, "images/effects/trail", 64, 64, "pointer trail dot (fade and shrink along a swipe)", c =>
        {
            Scenery.Glow(c, 0f, 0f, 30f, Tone.Alpha(Tone.Rgb(0xFFF3B0), 0.8f));
            using SKPaint dot = Ink.Fill(SKColors.White);
            c.DrawCircle(0f, 0f, 11f, dot);
        }, 0f);
        Pictures.Draw(sink, "images/effects/plus-one", 320, 220, "bonus \"+1\" that rises and fades beside the health emblem", c =>
        {
            using SKPath text = Lettering.Centred("+1", 0f, 0f, 170f);
            Lettering.Chunky(c, text, Tone.Rgb(0xB8FF8A), Tone.Rgb(0x3DBE4A), Plum, 26f);
        });
        // No entry in DrawnScale names this path, so it falls through to the general
        // "images/effects/" scale of 0.5.
        Pictures.Draw(sink, "images/effects/heart-small", 96, 96, "small heart particle for health bonuses", c =>
        {
            using SKPath heart = Shapes.Heart(0f, 2f, 76f);
            Ink.Body(c, heart, Palette.Of(0xFF4F6E), 5f);
        }, 0.5f);
    }

    private static void Skull(SKCanvas canvas)
    {
        Palette bone = Palette.Of(0xF4EEFF);
        using var head = new SKPath();
        // The head spans y from -94 to 66 and the jaw starts at 30, so the two overlap and their
        // union has a single outline with no seam across the face. If the union fails, an empty
        // path stands in for the bone shape.
        head.AddCircle(0f, -14f, 80f);
        using SKPath jaw = Ink.RoundRect(new SKRect(-44f, 30f, 44f, 88f), 18f);
        using SKPath skull = head.Op(jaw, SKPathOp.Union) ?? new SKPath();
        Ink.Body(canvas, skull, bone, 8f);
        using SKPaint hole = Ink.Fill(Plum);
        canvas.DrawOval(new SKRect(-52f, -34f, -12f, 12f), hole);
        canvas.DrawOval(new SKRect(12f, -34f, 52f, 12f), hole);
        using SKPaint gleam = Ink.Fill(SKColors.White);
        // Both gleams sit 6 left of and 9 above the centre of their socket, not mirrored, so the
        // light seems to come from one side.
        canvas.DrawCircle(-38f, -20f, 7f, gleam);
        canvas.DrawCircle(26f, -20f, 7f, gleam);
        using var nose = new SKPath();
        nose.MoveTo(0f, 18f);
        nose.LineTo(-9f, 32f);
        nose.LineTo(9f, 32f);
        nose.Close();
        canvas.DrawPath(nose, hole);
        using SKPaint teeth = Ink.Stroke(bone.Line, 6f);
        // These lines are the gaps between teeth: at -22, 0 and 22 they split the jaw, which runs
        // from -44 to 44, into four teeth 22 wide.
        foreach (float x in (float[])[-22f, 0f, 22f])
        {
            canvas.DrawLine(x, 58f, x, 82f, teeth);
        }
    }

    private static void Puff(SKCanvas canvas)
    {
        (float X, float Y, float R)[] puffs = [(0f, 0f, 70f), (-64f, 20f, 50f), (60f, 24f, 52f), (-30f, -52f, 46f), (38f, -50f, 50f), (0f, 58f, 44f)];
        using var cloud = new SKPath();
        foreach ((float x, float y, float r) in puffs)
        {
            // The circles must overlap to read as one cloud. Together they reach from -114 to 112
            // across and -100 to 102 down, inside the 140 that half the layout allows. Simplify
            // then merges them so the outline follows only the outer edge; if it returns null, a
            // copy of the unmerged circles is used.
            cloud.AddCircle(x, y, r);
        }
        using SKPath merged = cloud.Simplify() ?? new SKPath(cloud);
        Ink.LinearGradient(canvas, merged, SKColors.White, Tone.Rgb(0xDCD3F0));
        Ink.Gloss(canvas, merged, 0.6f);
        Ink.Outline(canvas, merged, Tone.Alpha(Tone.Rgb(0x8E7CC3), 0.8f), 6f);
    }

    private static void Burst(SKCanvas canvas)
    {
        Scenery.Glow(canvas, 0f, 0f, 130f, Tone.Alpha(Tone.Rgb(0xFFF3B0), 0.7f));
        using SKPath star = Shapes.Star(0f, 0f, 120f, 52f, 8, 0.2f);
        using SKPaint fill = Ink.Fill(SKColors.White);
        // The shader replaces the flat white of the paint: white holds out to 36 (0.3 of 120),
        // then turns gold towards 120, the outer size given to the star.
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(0f, 0f), 120f, [SKColors.White, Tone.Rgb(0xFFE066)], [0.3f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(star, fill);
    }

    /// <summary>
    /// Three strokes share one radius and go from widest to narrowest. For a width of 14 they are
    /// 33.6, 20 and 14 wide, so 3 of the plum line shows on each side of the white; in another
    /// order the wider strokes would cover the narrower ones.
    /// </summary>
    private static void Ring(SKCanvas canvas, float r, float width)
    {
        using SKPaint glow = Ink.Stroke(Tone.Alpha(Tone.Rgb(0xFFF3B0), 0.6f), width * 2.4f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f);
        canvas.DrawCircle(0f, 0f, r, glow);
        using SKPaint line = Ink.Stroke(Tone.Alpha(Plum, 0.5f), width + 6f);
        canvas.DrawCircle(0f, 0f, r, line);
        using SKPaint ring = Ink.Stroke(SKColors.White, width);
        canvas.DrawCircle(0f, 0f, r, ring);
    }

}
