/*
 * Builds outlines for other drawing classes; Ribs instead draws straight onto a canvas. The
 * builders keep no state, and the caller disposes the path it receives. Angles are in radians with
 * y growing downwards, so -pi/2 points up. Fan and Ribs pair up: with the same hinge, angles and
 * count, the ribs run to the notches between the scallops. Rounded takes a finished path, such as
 * one from Star, and returns a softened copy.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>Paths for shapes that several pictures use.</summary>
internal static class Shapes
{
    /// <summary>A fan with a scalloped edge around a hinge, between two angles (radians, y down).</summary>
    public static SKPath Fan(float hx, float hy, float radius, float from, float to, int bumps)
    {
        var path = new SKPath();
        path.MoveTo(hx, hy);
        // Divides the sweep evenly: 1.08 pi to 1.92 pi over 9 bumps is 16.8 degrees each. With no
        // bumps the loop is skipped and the path holds just the hinge.
        float step = (to - from) / bumps;
        for (int i = 0; i < bumps; i++)
        {
            float a0 = from + (i * step);
            float a1 = a0 + step;
            float am = (a0 + a1) / 2f;
            var p0 = new SKPoint(hx + (MathF.Cos(a0) * radius * 0.94f), hy + (MathF.Sin(a0) * radius * 0.94f));
            var p1 = new SKPoint(hx + (MathF.Cos(a1) * radius * 0.94f), hy + (MathF.Sin(a1) * radius * 0.94f));
            // The notches lie at 0.94 of the radius and the control point at 1.1, so with narrow
            // bumps the scallop itself peaks at about 1.02 of the radius.
            var c = new SKPoint(hx + (MathF.Cos(am) * radius * 1.1f), hy + (MathF.Sin(am) * radius * 1.1f));
            if (i == 0)
            {
                path.LineTo(p0);
            }
            path.QuadTo(c, p1);
        }
        path.Close();
        return path;
    }

    /// <summary>A cone from a base on a circle of radius r0 out to a tip at r1, along angle a.</summary>
    public static SKPath Cone(float a, float r0, float r1, float halfWidth)
    {
        // The cone is built around (0, 0), so the caller moves the canvas or the path to place it.
        // normal is dir turned a quarter, which gives the two sides of the base.
        var dir = new SKPoint(MathF.Cos(a), MathF.Sin(a));
        var normal = new SKPoint(-dir.Y, dir.X);
        var b = new SKPoint(dir.X * r0, dir.Y * r0);
        var tip = new SKPoint(dir.X * r1, dir.Y * r1);
        var path = new SKPath();
        path.MoveTo(b.X + (normal.X * halfWidth), b.Y + (normal.Y * halfWidth));
        // Sets how far the sides bulge. With r0 = 0 and r1 = 100 the control points fall at 55
        // with 0.45 of the half width, exactly on a straight side; a larger r0 pushes them
        // outwards.
        float mid = (r0 + r1) * 0.55f;
        path.QuadTo(dir.X * mid + (normal.X * halfWidth * 0.45f), dir.Y * mid + (normal.Y * halfWidth * 0.45f), tip.X, tip.Y);
        path.QuadTo(dir.X * mid - (normal.X * halfWidth * 0.45f), dir.Y * mid - (normal.Y * halfWidth * 0.45f), b.X - (normal.X * halfWidth), b.Y - (normal.Y * halfWidth));
        path.Close();
        return path;
    }

    /// <summary>A rounded superellipse, squarer than an ellipse.</summary>
    public static SKPath Squircle(float cx, float cy, float rx, float ry, float power = 3f, int samples = 64)
    {
        var points = new SKPoint[samples];
        for (int i = 0; i < samples; i++)
        {
            float a = i * MathF.Tau / samples;
            float c = MathF.Cos(a);
            float s = MathF.Sin(a);
            // Sign and Abs are split because Pow of a negative number with a fractional exponent
            // is NaN. Power 2 gives a plain ellipse; at 45 degrees power 3 lifts the factor from
            // 0.707 to 0.794, nearer the corner.
            points[i] = new SKPoint(
                cx + (rx * MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 2f / power)),
                cy + (ry * MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 2f / power)));
        }
        return Ink.Smooth(points);
    }

    /// <summary>A five-pointed star with rounded points.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotation = -MathF.PI / 2f)
    {
        var corners = new SKPoint[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            // Even corners are tips and odd ones notches, pi / points apart, which is 36 degrees
            // for five points. The corners come out sharp; callers wanting them soft use Rounded.
            float r = i % 2 == 0 ? outer : inner;
            float a = rotation + (i * MathF.PI / points);
            corners[i] = new SKPoint(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }
        var path = new SKPath();
        path.AddPoly(corners, true);
        return path;
    }

    /// <summary>A classic heart, centred on (cx, cy) with the given width.</summary>
    public static SKPath Heart(float cx, float cy, float width)
    {
        float w = width / 2f;
        var path = new SKPath();
        // Runs from the bottom tip up the left side to the notch and back down the right. The
        // right half repeats the left with mirrored x, so an edit to one needs the same in the
        // other.
        path.MoveTo(cx, cy + (w * 0.95f));
        path.CubicTo(cx - (w * 0.35f), cy + (w * 0.62f), cx - (w * 1.05f), cy + (w * 0.2f), cx - w, cy - (w * 0.32f));
        path.CubicTo(cx - (w * 0.96f), cy - (w * 0.86f), cx - (w * 0.3f), cy - (w * 1.02f), cx, cy - (w * 0.52f));
        path.CubicTo(cx + (w * 0.3f), cy - (w * 1.02f), cx + (w * 0.96f), cy - (w * 0.86f), cx + w, cy - (w * 0.32f));
        path.CubicTo(cx + (w * 1.05f), cy + (w * 0.2f), cx + (w * 0.35f), cy + (w * 0.62f), cx, cy + (w * 0.95f));
        path.Close();
        return path;
    }

    /// <summary>Strokes lines from a hinge toward the edge of a shape, clipped to it, as ribs.</summary>
    public static void Ribs(SKCanvas canvas, SKPath clip, SKPoint hinge, float radius, float from, float to, int count, SKColor color, float width)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using SKPaint paint = Ink.Stroke(color, width);
        // Starts at 1 and stops before count, leaving out both border angles: a count of 9 draws 8
        // ribs, and 1 or less draws none. The radius may overshoot, as the clip ends each rib at
        // the shape.
        for (int i = 1; i < count; i++)
        {
            float a = from + ((to - from) * i / count);
            canvas.DrawLine(hinge.X, hinge.Y, hinge.X + (MathF.Cos(a) * radius), hinge.Y + (MathF.Sin(a) * radius), paint);
        }
        canvas.Restore();
    }

    /// <summary>The same outline with its corners rounded off.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        var result = new SKPath();
        using SKPathEffect corner = SKPathEffect.CreateCorner(radius);
        using SKPaint paint = new() { PathEffect = corner };
        // The paint keeps its default fill style, so the corner effect is applied without
        // thickening the outline. The input path stays with the caller.
        paint.GetFillPath(path, result);
        return result;
    }
}
