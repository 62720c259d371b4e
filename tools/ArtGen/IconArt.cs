/*
 * Draws the control icons as a round key from PanelArt.Disc with a glyph on its cap. Icon makes
 * one picture; Toggle makes two, the normal one through Icon and a grey "-off" twin with a strike.
 * Glyphs are passed as functions that build a path, and Mark then draws that path's outline and
 * fill. The path must therefore enclose an area, which is why line-like glyphs go through Stroked
 * first.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The control icons under images/controls/: a round key with a white glyph, and greyed "-off" twins.</summary>
internal static class IconArt
{
    private const int Size = 256;
    private const float Radius = 108f;

    private static readonly Palette Grey = Palette.Of(0xA9A3B8);
    private static readonly SKColor Slash = new(0xF0, 0x45, 0x4F);

    public static void Paint(AssetSink sink)
    {
        Toggle(sink, "music", "music", 0x9B7BFF, Music);
        Toggle(sink, "sound", "sound effects", 0x4FA3E0, Speaker);
        Toggle(sink, "instructions", "instructions", 0xFF9F1C, () => Lettering.Centred("?", 0f, 2f, 150f));
        Icon(sink, "settings", "settings (gear)", 0x3FC1C9, Gear);
        Icon(sink, "pause", "pause", 0xFFB627, Pause);
        Icon(sink, "play", "play / resume", 0x5CCB5F, Play);
        Icon(sink, "close", "close / cancel (cross)", 0xF0555A, Cross);
        Icon(sink, "confirm", "confirm (tick)", 0x5CCB5F, Tick);
        Icon(sink, "rate", "rate the game (star)", 0xFFC94A, () => Shapes.Star(0f, 4f, 64f, 28f));
        Icon(sink, "home", "back to the title (house)", 0x4FA3E0, House);
        Icon(sink, "back", "back (arrow)", 0x9B7BFF, Arrow);
        Icon(sink, "credits", "credits (heart)", 0xFF6F91, () => Shapes.Heart(0f, 4f, 124f));
        Icon(sink, "feedback", "feedback (speech bubble)", 0x3FC1C9, Bubble);
        Icon(sink, "remove-ads", "remove ads (crossed-out AD)", 0xF0555A, () => Lettering.Centred("AD", 0f, 0f, 78f), slashed: true);
        Icon(sink, "on-icon", "difficulty choice, chosen (green key with tick)", 0x5CCB5F, Tick);
        Pictures.Draw(sink, "images/controls/off-icon", Size, Size, "difficulty choice, not chosen (empty grey key)", c =>
        {
            PanelArt.Disc(c, Radius, Grey, pressed: false);
            using SKPath socket = Ink.Circle(0f, -6f, 46f);
            using SKPaint hole = Ink.Fill(Tone.Alpha(Grey.Dark, 0.6f));
            c.DrawPath(socket, hole);
            Ink.Outline(c, socket, Tone.Alpha(Grey.Line, 0.6f), 6f);
        });
    }

    /// <summary>
    /// The glyph function is used for both pictures, and the path it returns is disposed after
    /// drawing. It must build a new path on each call; handing out a cached one would leave the
    /// second picture with a disposed path.
    /// </summary>
    private static void Toggle(AssetSink sink, string name, string what, uint rgb, Func<SKPath> glyph)
    {
        Icon(sink, name, $"{what} on", rgb, glyph);
        Pictures.Draw(sink, $"images/controls/{name}-off", Size, Size, $"{what} off (greyed, struck through)", c =>
        {
            PanelArt.Disc(c, Radius, Grey, pressed: false);
            using SKPath g = glyph();
            Mark(c, g, Tone.Rgb(0xECE8F4));
            StrikeThrough(c);
        });
    }

    private static void Icon(AssetSink sink, string name, string what, uint rgb, Func<SKPath> glyph, bool slashed = false)
    {
        Pictures.Draw(sink, $"images/controls/{name}", Size, Size, what, c =>
        {
            PanelArt.Disc(c, Radius, Palette.Of(rgb), pressed: false);
            using SKPath g = glyph();
            Mark(c, g, SKColors.White);
            if (slashed)
            {
                StrikeThrough(c);
            }
        });
    }

    /// <summary>A white glyph with a plum outline, set a little above centre on the key's cap.</summary>
    private static void Mark(SKCanvas canvas, SKPath glyph, SKColor fill)
    {
        canvas.Save();
        // Lifts the glyph by 6 units. The strike, centred on (0, -6), and the empty socket of
        // "off-icon" carry the same offset in their own coordinates, so change the three together.
        canvas.Translate(0f, -6f);
        using (SKPaint line = Ink.Stroke(new SKColor(0x2A, 0x16, 0x38), 16f))
        {
            // The outline goes under the fill, so only the outer 8 of its 16 units stay visible
            // and the glyph keeps its full width.
            canvas.DrawPath(glyph, line);
        }
        using (SKPaint paint = Ink.Fill(fill))
        {
            canvas.DrawPath(glyph, paint);
        }
        canvas.Restore();
    }

    private static void StrikeThrough(SKCanvas canvas)
    {
        using SKPaint line = Ink.Stroke(new SKColor(0x2A, 0x16, 0x38), 30f);
        // The same line is drawn twice, 30 wide in plum and then 16 wide in red, which leaves a
        // 7-unit border on each side.
        canvas.DrawLine(-62f, -68f, 62f, 56f, line);
        using SKPaint red = Ink.Stroke(Slash, 16f);
        canvas.DrawLine(-62f, -68f, 62f, 56f, red);
    }

    private static SKPath Stroked(SKPath path, float width)
    {
        using SKPaint paint = Ink.Stroke(SKColors.White, width);
        var result = new SKPath();
        // Turns a line into the area its stroke would cover, round caps and joins included, so
        // that Mark can fill and outline it. Only the paint's geometry matters here, not its
        // colour. The caller owns the returned path.
        paint.GetFillPath(path, result);
        return result;
    }

    private static SKPath Music()
    {
        var path = new SKPath();
        path.AddOval(new SKRect(-62f, 22f, -18f, 56f));
        // The second note is the first moved 72 right and 12 up, and the beam climbs by the same
        // 12 between the stems, so a change to one note needs the beam adjusted too.
        path.AddOval(new SKRect(10f, 10f, 54f, 44f));
        path.AddRect(new SKRect(-30f, -50f, -18f, 40f));
        path.AddRect(new SKRect(42f, -62f, 54f, 28f));
        using var beam = new SKPath();
        beam.MoveTo(-30f, -50f);
        beam.LineTo(54f, -62f);
        beam.LineTo(54f, -36f);
        beam.LineTo(-30f, -24f);
        beam.Close();
        using SKPath all = path.Op(beam, SKPathOp.Union) ?? path;
        path.Dispose();
        return Simplified(all);
    }

    private static SKPath Speaker()
    {
        var path = new SKPath();
        path.MoveTo(-66f, -22f);
        path.LineTo(-38f, -22f);
        path.LineTo(-4f, -54f);
        path.LineTo(-4f, 54f);
        path.LineTo(-38f, 22f);
        path.LineTo(-66f, 22f);
        path.Close();
        using var waves = new SKPath();
        // Both arcs run from -50 to 50 degrees, centred on three o'clock, so the waves open to the
        // right. They are bare lines and get their 13-unit thickness from Stroked before joining
        // the speaker.
        waves.AddArc(new SKRect(-20f, -34f, 36f, 34f), -50f, 100f);
        waves.AddArc(new SKRect(-26f, -64f, 66f, 64f), -50f, 100f);
        using SKPath thick = Stroked(waves, 13f);
        using SKPath all = path.Op(thick, SKPathOp.Union) ?? path;
        path.Dispose();
        return Simplified(all);
    }

    private static SKPath Gear()
    {
        var gear = Ink.Circle(0f, 0f, 50f);
        for (int i = 0; i < 8; i++)
        {
            using var tooth = new SKPath();
            // The tooth starts 36 from the centre, well inside the radius-50 wheel, so the union
            // leaves no gap. Steps of 45 degrees bring eight teeth round the full circle: i = 0
            // points up and i = 2 points right.
            tooth.AddRoundRect(new SKRect(-13f, -72f, 13f, -36f), 6f, 6f);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45f));
            using SKPath merged = gear.Op(tooth, SKPathOp.Union) ?? new SKPath();
            gear.Dispose();
            // A copy is kept because merged is disposed at the end of this pass, while gear has to
            // survive into the next.
            gear = new SKPath(merged);
        }
        using SKPath hole = Ink.Circle(0f, 0f, 20f);
        using SKPath result = gear.Op(hole, SKPathOp.Difference) ?? gear;
        gear.Dispose();
        return Simplified(result);
    }

    private static SKPath Pause()
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(-44f, -52f, -12f, 52f), 10f, 10f);
        path.AddRoundRect(new SKRect(12f, -52f, 44f, 52f), 10f, 10f);
        return path;
    }

    private static SKPath Play()
    {
        using var triangle = new SKPath();
        // The corners average to x = (-34 - 34 + 60) / 3, about -2.7, so the triangle looks
        // centred although the middle of its box is at 13.
        triangle.MoveTo(-34f, -58f);
        triangle.LineTo(60f, 0f);
        triangle.LineTo(-34f, 58f);
        triangle.Close();
        return Shapes.Rounded(triangle, 14f);
    }

    private static SKPath Cross()
    {
        using var path = new SKPath();
        path.MoveTo(-44f, -44f);
        path.LineTo(44f, 44f);
        path.MoveTo(44f, -44f);
        path.LineTo(-44f, 44f);
        // The two bars overlap in the middle; simplifying joins them into one silhouette.
        return Simplified(Stroked(path, 30f));
    }

    private static SKPath Tick()
    {
        using var path = new SKPath();
        path.MoveTo(-50f, 2f);
        path.LineTo(-14f, 38f);
        path.LineTo(54f, -40f);
        return Stroked(path, 30f);
    }

    private static SKPath House()
    {
        using var path = new SKPath();
        // Traced clockwise from the ridge. The eaves stand out 20 beyond the walls (66 against
        // 46), and the notch from -14 to 14 is the door, open at the bottom. Left and right mirror
        // each other, so move points in pairs.
        path.MoveTo(0f, -62f);
        path.LineTo(66f, -2f);
        path.LineTo(46f, -2f);
        path.LineTo(46f, 56f);
        path.LineTo(14f, 56f);
        path.LineTo(14f, 20f);
        path.LineTo(-14f, 20f);
        path.LineTo(-14f, 56f);
        path.LineTo(-46f, 56f);
        path.LineTo(-46f, -2f);
        path.LineTo(-66f, -2f);
        path.Close();
        return Shapes.Rounded(path, 6f);
    }

    private static SKPath Arrow()
    {
        using var path = new SKPath();
        path.MoveTo(-60f, 0f);
        path.LineTo(-6f, -50f);
        path.LineTo(-6f, -22f);
        path.LineTo(56f, -22f);
        path.LineTo(56f, 22f);
        path.LineTo(-6f, 22f);
        path.LineTo(-6f, 50f);
        path.Close();
        return Shapes.Rounded(path, 8f);
    }

    private static SKPath Bubble()
    {
        var bubble = new SKPath();
        bubble.AddRoundRect(new SKRect(-64f, -52f, 64f, 30f), 30f, 30f);
        using var tail = new SKPath();
        // The tail begins at y = 20 and 24, above the bubble's bottom edge at 30, so the union
        // joins them without a seam.
        tail.MoveTo(-30f, 20f);
        tail.LineTo(-40f, 62f);
        tail.LineTo(4f, 24f);
        tail.Close();
        using SKPath joined = bubble.Op(tail, SKPathOp.Union) ?? bubble;
        bubble.Dispose();
        var result = new SKPath(joined);
        // The dots are holes, centred on the bubble's middle height of -11. Mark's outline reaches
        // 8 units into each radius-10 hole, so they show up as dark dots on the white bubble.
        foreach (float x in (float[])[-32f, 0f, 32f])
        {
            using SKPath dot = Ink.Circle(x, -11f, 10f);
            using SKPath cut = result.Op(dot, SKPathOp.Difference) ?? result;
            result.Dispose();
            result = new SKPath(cut);
        }
        return result;
    }


    /// <summary>
    /// Removes overlaps and returns a path separate from its argument, even when Simplify fails and
    /// gives null, so callers may dispose their input afterwards.
    /// </summary>
    private static SKPath Simplified(SKPath path) => path.Simplify() ?? new SKPath(path);
}
