/*
 * Paints the end-of-level ribbon pictures and passes them to an asset sink. Paint is the entry: it
 * goes through the enemies, then four settings, then the two lettered results, giving each a
 * drawing callback. The callbacks reach Pictures.Draw through Ribbon, which scales the canvas
 * first, so their numbers are layout units around a zero point inside the band. In a callback
 * Banner runs first, because emblems, lettering and confetti are painted over it.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>
/// End-of-level ribbons under images/ribbons/: one per enemy type and one per setting, each a banner with a
/// blank middle for the level number and the subject peeking over it; and lettered "won" and "lost" banners.
/// </summary>
internal static class RibbonArt
{
    /// <summary>
    /// Width and Height are the layout grid times Scale: 1600 x 0.8 = 1280 and 720 x 0.8 = 576.
    /// Change one of the three numbers alone and the layout no longer matches the picture.
    /// </summary>
    public const int Width = 1280;
    public const int Height = 576;

    /// <summary>The ribbons are laid out on a 1600 x 720 grid and drawn at this fraction of it.</summary>
    private const float Scale = 0.8f;

    private static readonly SKColor Plum = new(0x2A, 0x16, 0x38);

    public static void Paint(AssetSink sink, IEnumerable<EnemyArt> enemies)
    {
        // Keys must equal EnemyArt.Type exactly, including case. A type with no entry takes
        // 0x8B6CF0 in the lookup below, so a new enemy still gets a ribbon.
        var colours = new Dictionary<string, uint>(StringComparer.Ordinal)
        {
            ["virus01"] = 0x5CCB5F, ["virus02"] = 0x3FC1C9, ["virus03"] = 0x8B6CF0, ["virus04"] = 0xFF5FA2,
            ["virus05"] = 0xFFB627, ["virus06"] = 0xD77CF0, ["virus07"] = 0x5B6CFF, ["virus08"] = 0x2FC4D8,
            ["virus09"] = 0xE63946, ["virus10"] = 0xFF9F1C, ["bat"] = 0x7A5BB5, ["scarecrow"] = 0xE0A040,
        };
        foreach (EnemyArt enemy in enemies.Where(e => !e.Type.EndsWith("-spawn", StringComparison.Ordinal)))
        {
            // Null is allowed: the ribbon then has its banner, confetti and stars but no figure on
            // the left.
            Action<SKCanvas>? likeness = enemy.Likeness;
            uint rgb = colours.GetValueOrDefault(enemy.Type, 0x8B6CF0u);
            Ribbon(sink, $"images/ribbons/{enemy.Type}", $"ribbon for a won level of {enemy.Type}, blank middle for the number", c =>
            {
                Banner(c, Palette.Of(rgb));
                // The figure goes to x = -440 and the stars to x = 440, so the confetti is kept to
                // the middle between them.
                Confetti(c, middle: true);
                Stars(c, 440f, -190f);
                if (likeness != null)
                {
                    c.Save();
                    // The last call acts first: the likeness is shrunk, tilted and then moved, so
                    // its own origin lands at (-440, -190). With Scale ahead of Translate the move
                    // would shrink too, to about (-326, -141).
                    c.Translate(-440f, -190f);
                    c.RotateDegrees(-8f);
                    c.Scale(0.74f);
                    likeness(c);
                    c.Restore();
                }
            });
        }
        Setting(sink, "meadow", 0x5CCB5F, c => Scenery.Sun(c, 0f, -215f, 85f, Palette.Of(0xFFE066)));
        Setting(sink, "desert", 0xFF9F1C, c => Scenery.Sun(c, 0f, -215f, 85f, Palette.Of(0xFF9A5A)));
        Setting(sink, "night", 0x5B4FC0, c => Scenery.Moon(c, 0f, -215f, 85f, Palette.Of(0xFFF1B8)));
        Setting(sink, "candy", 0xFF6FB5, c => Scenery.Sun(c, 0f, -215f, 85f, Palette.Of(0xFF8CC6)));
        Ribbon(sink, "images/ribbons/won", "lettered ribbon \"LEVEL WON!\" in gold, with stars", c =>
        {
            Banner(c, Palette.Of(0xFFC94A));
            // The third number sizes the star: 0.8 gives radii of 56 and 25.6 against 70 and 32
            // for the middle one.
            foreach ((float x, float y, float s) in ((float, float, float)[])[(-150f, -180f, 0.8f), (0f, -220f, 1f), (150f, -180f, 0.8f)])
            {
                using SKPath star = Shapes.Star(x, y, 70f * s, 32f * s);
                using SKPath round = Shapes.Rounded(star, 10f);
                Ink.Body(c, round, Palette.Of(0xFFD23F), 7f);
            }
            using SKPath text = Lettering.Centred("LEVEL WON!", 0f, 10f, 118f);
            Lettering.Chunky(c, text, SKColors.White, Tone.Rgb(0xFFF0C0), Plum, 22f);
            Confetti(c);
        });
        Ribbon(sink, "images/ribbons/lost", "lettered ribbon \"LEVEL LOST\" in slate blue, with a skull", c =>
        {
            Banner(c, Palette.Of(0x7A86B8));
            // Save and Restore confine the move and the 0.9 scale to the skull, so the lettering
            // is back in layout units. The circle's radius of 80 becomes 72, which ends it at y =
            // -148, just above the band's highest point.
            c.Save();
            c.Translate(0f, -220f);
            c.Scale(0.9f);
            using SKPath skull = Ink.Circle(0f, 0f, 80f);
            Ink.Body(c, skull, Palette.Of(0xF4EEFF), 8f);
            using SKPaint hole = Ink.Fill(Plum);
            c.DrawOval(new SKRect(-50f, -26f, -12f, 16f), hole);
            c.DrawOval(new SKRect(12f, -26f, 50f, 16f), hole);
            c.Restore();
            using SKPath text = Lettering.Centred("LEVEL LOST", 0f, 10f, 118f);
            Lettering.Chunky(c, text, SKColors.White, Tone.Rgb(0xDDE2F5), Plum, 22f);
        });
    }

    /// <summary>
    /// The emblem overlaps the band and the crown overlaps the emblem. With the radius of 85 at y =
    /// -215 that the callers use, a disc spans y from -300 to -130: the crown's base at -290 covers
    /// its top, and its foot dips 10 units into the band.
    /// </summary>
    private static void Setting(AssetSink sink, string setting, uint rgb, Action<SKCanvas> emblem) =>
        Ribbon(sink, $"images/ribbons/{setting}", $"ribbon for a won boss level in the {setting} setting, blank middle for the number", c =>
        {
            Banner(c, Palette.Of(rgb));
            emblem(c);
            using SKPath crown = Crown();
            Ink.Body(c, crown, Palette.Of(0xFFD23F), 7f);
            Confetti(c);
        });

    private static void Ribbon(AssetSink sink, string path, string what, Action<SKCanvas> draw) =>
        Pictures.Draw(sink, path, Width, Height, what, c =>
        {
            // Must come before draw, which works on the 1600 x 720 grid: a tail tip at x = 770
            // ends up at 616, within the half width of 640.
            c.Scale(Scale);
            draw(c);
        });

    private static SKPath Crown()
    {
        // The points are absolute and fit an emblem centred at (0, -215), so moving the emblems
        // means moving these as well. The sharp path is freed here; the caller disposes the
        // rounded one.
        using var crown = new SKPath();
        crown.MoveTo(-56f, -290f);
        crown.LineTo(-56f, -332f);
        crown.LineTo(-28f, -308f);
        crown.LineTo(0f, -346f);
        crown.LineTo(28f, -308f);
        crown.LineTo(56f, -332f);
        crown.LineTo(56f, -290f);
        crown.Close();
        return Shapes.Rounded(crown, 8f);
    }

    /// <summary>A wide band with folded tails behind its ends.</summary>
    private static void Banner(SKCanvas canvas, Palette palette)
    {
        // Shifts the tones one step darker, body colour for light and dark for body, so the tails
        // read as lying behind the band.
        Palette back = new(palette.Mid, palette.Dark, Tone.Mix(palette.Dark, Plum, 0.35f), palette.Line);
        // Multiplying x by side mirrors a single set of points. The tail starts at 560 and the
        // band reaches 640, so the band, painted later, hides the inner 80 units.
        foreach (int side in (int[])[-1, 1])
        {
            using var tail = new SKPath();
            tail.MoveTo(side * 560f, 10f);
            tail.LineTo(side * 770f, 10f);
            tail.LineTo(side * 700f, 110f);
            tail.LineTo(side * 770f, 210f);
            tail.LineTo(side * 560f, 210f);
            tail.Close();
            using SKPath soft = Shapes.Rounded(tail, 10f);
            Ink.LinearGradient(canvas, soft, back.Light, back.Mid);
            Ink.Outline(canvas, soft, back.Line, 8f);
            using var fold = new SKPath();
            fold.MoveTo(side * 560f, 130f);
            fold.LineTo(side * 640f, 210f);
            fold.LineTo(side * 560f, 210f);
            fold.Close();
            using SKPaint shade = Ink.Fill(Tone.Mix(palette.Dark, Plum, 0.5f));
            canvas.DrawPath(fold, shade);
            Ink.Outline(canvas, fold, palette.Line, 6f);
        }
        using var band = new SKPath();
        band.MoveTo(-640f, -110f);
        // A quadratic curve with level ends peaks halfway to its control point: the top edge at
        // (-110 - 170) / 2 = -140, the bottom edge at (130 + 70) / 2 = 100. The band is therefore
        // 240 deep in the middle, as it is at the ends.
        band.QuadTo(0f, -170f, 640f, -110f);
        band.LineTo(640f, 130f);
        band.QuadTo(0f, 70f, -640f, 130f);
        band.Close();
        Ink.LinearGradient(canvas, band, palette.Light, palette.Mid);
        canvas.Save();
        // Trims the sheen to the band's curved top. The outline waits until after Restore, since
        // the clip would cut away the outer half of its width.
        canvas.ClipPath(band, SKClipOperation.Intersect, true);
        using (SKPaint sheen = Ink.Fill(Tone.Alpha(SKColors.White, 0.3f)))
        {
            canvas.DrawRect(new SKRect(-660f, -180f, 660f, -80f), sheen);
        }
        using (SKPaint stitch = Ink.Stroke(Tone.Alpha(SKColors.White, 0.75f), 6f))
        {
            stitch.PathEffect = SKPathEffect.CreateDash([20f, 14f], 0f);
            using var top = new SKPath();
            top.MoveTo(-620f, -96f);
            top.QuadTo(0f, -152f, 620f, -96f);
            canvas.DrawPath(top, stitch);
            using var bottom = new SKPath();
            bottom.MoveTo(-620f, 112f);
            bottom.QuadTo(0f, 56f, 620f, 112f);
            canvas.DrawPath(bottom, stitch);
        }
        canvas.Restore();
        Ink.Outline(canvas, band, palette.Line, 9f);
    }

    private static void Stars(SKCanvas canvas, float x, float y)
    {
        foreach ((float dx, float dy, float size) in ((float, float, float)[])[(-70f, 20f, 0.7f), (0f, -40f, 1f), (70f, 20f, 0.7f)])
        {
            using SKPath star = Shapes.Star(x + dx, y + dy, 58f * size, 26f * size);
            using SKPath round = Shapes.Rounded(star, 8f);
            Ink.Body(canvas, round, Palette.Of(0xFFD23F), 6f);
        }
    }

    /// <summary>Confetti above the band, in the middle or, when the middle holds an emblem, on both sides.</summary>
    private static void Confetti(SKCanvas canvas, bool middle = false)
    {
        // The fixed seed repeats the same scatter on each run. Kept pieces draw a further number
        // for their rotation, so changing the limits below also moves the pieces that follow.
        var random = new Random(42);
        uint[] colours = [0xFFD23F, 0xFF5FA2, 0x5CC8FF, 0x7ED957, 0xFFFFFF];
        for (int i = 0; i < 24; i++)
        {
            float x = -700f + (float)(random.NextDouble() * 1400f);
            float y = -320f + (float)(random.NextDouble() * 160f);
            // Drops pieces beyond 300 from the centre when middle is true, otherwise those within
            // 260. Dropped pieces are not replaced, so 24 is an upper limit, and they still use up
            // their turn in the colour cycle.
            if (middle ? MathF.Abs(x) > 300f : MathF.Abs(x) < 260f)
            {
                continue;
            }
            canvas.Save();
            canvas.Translate(x, y);
            canvas.RotateDegrees((float)(random.NextDouble() * 180f));
            using SKPath bit = Ink.RoundRect(new SKRect(-16f, -7f, 16f, 7f), 4f);
            Ink.Part(canvas, bit, Palette.Of(colours[i % colours.Length]), 4f);
            canvas.Restore();
        }
    }
}
