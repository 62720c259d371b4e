/*
 * Supplies the shared drawing tools: paints, path builders and shading passes. Body runs the full
 * sequence of gradient, rim, gloss and outline, while Part leaves out rim and gloss. The passes
 * take their proportions from the path's bounds, so the look scales with the shape, but outline
 * widths are given in canvas units. Paints and paths returned from here belong to the caller, who
 * disposes them.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>
/// The house style: a soft drop shadow, a gradient fill lit from the upper left, darker rims, a plum outline and a
/// glossy highlight. Every shape of the game goes through here so that everything looks of a piece.
/// </summary>
internal static class Ink
{
    public const float Line = 7f;

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    /// <summary>
    /// A stroke is centred on its path, so half the width falls outside the shape. Drawings need
    /// that much margin, and a wider stroke beneath a narrower one shows as a border.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Blurred(SKColor color, float sigma)
    {
        SKPaint paint = Fill(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return paint;
    }

    /// <summary>The full treatment: gradient body, shaded rim, outline and gloss.</summary>
    public static void Body(SKCanvas canvas, SKPath path, Palette palette, float line = Line, float gloss = 1f)
    {
        Gradient(canvas, path, palette);
        Rim(canvas, path, palette);
        if (gloss > 0f)
        {
            Gloss(canvas, path, gloss);
        }
        // The outline comes last so that it covers the edges of the clipped rim and gloss.
        Outline(canvas, path, palette.Line, line);
    }

    /// <summary>A flat-lit fill with outline only, for small parts.</summary>
    public static void Part(SKCanvas canvas, SKPath path, Palette palette, float line = Line)
    {
        Gradient(canvas, path, palette);
        Outline(canvas, path, palette.Line, line);
    }

    public static void Gradient(SKCanvas canvas, SKPath path, Palette palette)
    {
        SKRect b = path.Bounds;
        // The light sits up and left of the middle. For a 100 by 100 shape the centre is (36, 30)
        // and the radius 85; the lower right corner is about 95 away, so Clamp holds it at the
        // dark colour. Bounds also counts curve control points, so the box may be larger than the
        // visible shape.
        var centre = new SKPoint(b.Left + (b.Width * 0.36f), b.Top + (b.Height * 0.3f));
        float radius = MathF.Max(b.Width, b.Height) * 0.85f;
        using SKPaint paint = Fill(palette.Mid);
        paint.Shader = SKShader.CreateRadialGradient(
            centre, radius, [palette.Light, palette.Mid, palette.Dark], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
    }

    public static void LinearGradient(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom)
    {
        SKRect b = path.Bounds;
        using SKPaint paint = Fill(top);
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom), [top, bottom], null, SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Darkens the lower right edge inside the shape.</summary>
    public static void Rim(SKCanvas canvas, SKPath path, Palette palette)
    {
        SKRect b = path.Bounds;
        float size = MathF.Min(b.Width, b.Height);
        canvas.Save();
        // The clip is set before the translation, so it stays on the unmoved shape and cuts off
        // whatever part of the shifted, blurred stroke falls outside.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using SKPaint paint = Stroke(Tone.Alpha(palette.Dark, 0.55f), size * 0.16f);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.05f);
        canvas.Translate(size * 0.04f, size * 0.06f);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A soft white sheen in the upper left and a small sharp sparkle.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path, float strength = 1f)
    {
        SKRect b = path.Bounds;
        canvas.Save();
        // The sheen and sparkle are placed by the bounding box, parts of which may lie outside the
        // shape; the clip stops them from spilling over.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        var sheen = SKRect.Create(b.Left + (b.Width * 0.14f), b.Top + (b.Height * 0.08f), b.Width * 0.42f, b.Height * 0.26f);
        using (SKPaint paint = Fill(SKColors.White))
        {
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(sheen.MidX, sheen.Top), new SKPoint(sheen.MidX, sheen.Bottom),
                [Tone.Alpha(SKColors.White, 0.6f * strength), Tone.Alpha(SKColors.White, 0f)], null, SKShaderTileMode.Clamp);
            // The floor of 1 keeps small shapes soft: a width of 50 would give only 0.6, while 250
            // gives 3.
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(1f, b.Width * 0.012f));
            canvas.Save();
            // The inner Save and Restore confine the tilt to the sheen, leaving the sparkle at its
            // place 27% in from the left and top.
            canvas.RotateDegrees(-18f, sheen.MidX, sheen.MidY);
            canvas.DrawOval(sheen, paint);
            canvas.Restore();
        }
        float spot = MathF.Min(b.Width, b.Height) * 0.045f;
        using (SKPaint paint = Fill(Tone.Alpha(SKColors.White, 0.85f * strength)))
        {
            canvas.DrawCircle(b.Left + (b.Width * 0.27f), b.Top + (b.Height * 0.27f), spot, paint);
        }
        canvas.Restore();
    }

    public static void Outline(SKCanvas canvas, SKPath path, SKColor color, float line = Line)
    {
        using SKPaint paint = Stroke(color, line);
        canvas.DrawPath(path, paint);
    }

    public static SKPath Circle(float x, float y, float r)
    {
        var path = new SKPath();
        path.AddCircle(x, y, r);
        return path;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    /// <summary>A closed smooth curve through the given points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> points, float tension = 1f)
    {
        var path = new SKPath();
        int n = points.Count;
        path.MoveTo(points[0]);
        for (int i = 0; i < n; i++)
        {
            // Indices wrap round so the curve closes; adding n keeps i = 0 from going negative. An
            // empty list has already thrown at points[0].
            SKPoint p0 = points[(i - 1 + n) % n];
            SKPoint p1 = points[i];
            SKPoint p2 = points[(i + 1) % n];
            SKPoint p3 = points[(i + 2) % n];
            // Each control point lies a sixth of the neighbours' difference from its end. For the
            // square (0,0), (60,0), (60,60), (0,60) the first segment gets c1 = (10, -10) and c2 =
            // (50, -10), bulging outward. A tension of 0 puts the controls on the ends and gives
            // straight sides.
            var c1 = new SKPoint(p1.X + ((p2.X - p0.X) * tension / 6f), p1.Y + ((p2.Y - p0.Y) * tension / 6f));
            var c2 = new SKPoint(p2.X - ((p3.X - p1.X) * tension / 6f), p2.Y - ((p3.Y - p1.Y) * tension / 6f));
            path.CubicTo(c1, c2, p2);
        }
        path.Close();
        return path;
    }

    /// <summary>A blob: a circle whose radius wobbles by the given harmonics, smoothed.</summary>
    public static SKPath Blob(float cx, float cy, float rx, float ry, float wobble, int lobes, float phase = 0f, int samples = 48)
    {
        var points = new SKPoint[samples];
        for (int i = 0; i < samples; i++)
        {
            float a = i * MathF.Tau / samples;
            // With wobble 0.1 and rx 50 the horizontal reach swings between 45 and 55. Lobes is an
            // integer, so the wave ends where it began and leaves no step at the seam. Keep
            // samples well above lobes: 48 samples for 6 lobes gives 8 points each.
            float k = 1f + (wobble * MathF.Sin((a * lobes) + phase));
            points[i] = new SKPoint(cx + (MathF.Cos(a) * rx * k), cy + (MathF.Sin(a) * ry * k));
        }
        return Smooth(points);
    }
}
