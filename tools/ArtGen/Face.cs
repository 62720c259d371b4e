/*
 * Draws a face in a given mood onto the caller's canvas. Draw paints cheeks, then both eyes, then
 * the mouth, then a sweat drop for some moods, and later parts cover earlier ones. X and Y mark
 * the point midway between the eyes, Gap is the distance between the eye centres, and other sizes
 * are fractions of Eye apart from a few fixed minimums and margins. Helpers that take a side get
 * -1 for the left eye and 1 for the right, and multiply by it to mirror a shape. Drawing changes
 * nothing in the record, so EnemyArt can use one face for several moods and add the plaster for
 * Hurt itself.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>A cartoon face: two big eyes with gleams, a mouth and rosy cheeks, in any of the moods.</summary>
internal sealed record Face(float X, float Y, float Eye, float Gap)
{
    private static readonly SKColor Pupil = new(0x26, 0x14, 0x36);
    private static readonly SKColor Mouth = new(0x5A, 0x14, 0x2E);
    private static readonly SKColor Tongue = new(0xFF, 0x7A, 0x94);
    private static readonly SKColor Sweat = new(0x8F, 0xD8, 0xFF);

    /// <summary>
    /// Used for outlines, closed eyes, lashes, brows and mouth lines; the eyelids are a mix of it
    /// with white.
    /// </summary>
    public SKColor Line { get; init; } = new(0x2A, 0x16, 0x38);

    public SKColor Blush { get; init; } = new(0xFF, 0x6F, 0x91);

    /// <summary>
    /// Affects only the open and closed eyes; squeezed and crossed eyes are drawn without lashes.
    /// </summary>
    public bool Lashes { get; init; }

    /// <summary>
    /// Shows only in the open smile, so only in the Happy and Blink moods.
    /// </summary>
    public bool Fangs { get; init; }

    /// <summary>Where the pupils look, as a fraction of the eye size.</summary>
    public SKPoint Look { get; init; } = new(0.08f, 0.14f);

    /// <summary>
    /// Scales the size of the mouth but not its height on the face, which follows Eye alone.
    /// </summary>
    public float MouthScale { get; init; } = 1f;

    /// <summary>
    /// Line width grows with the eye but never drops below 3, a floor that applies to eyes smaller
    /// than 18.75. An Eye of 40 gives 6.4.
    /// </summary>
    private float Stroke => MathF.Max(3f, Eye * 0.16f);

    public void Draw(SKCanvas canvas, Mood mood)
    {
        // A defeated face has no blush, and straining enlarges the cheeks by 35 percent so they
        // look puffed.
        if (mood != Mood.Dead)
        {
            Cheeks(canvas, mood == Mood.Strain ? 1.35f : 1f);
        }
        foreach (int side in (int[])[-1, 1])
        {
            // With X = 0 and Gap = 80 the eye centres land at -40 and 40.
            float ex = X + (side * Gap / 2f);
            switch (mood)
            {
                case Mood.Blink:
                    ClosedEye(canvas, ex, Y, side);
                    break;
                case Mood.Hurt:
                case Mood.Strain:
                    SqueezedEye(canvas, ex, Y, side);
                    break;
                case Mood.Dead:
                    CrossEye(canvas, ex, Y);
                    break;
                case Mood.Sleepy:
                case Mood.Smug:
                    // The lid covers a fraction of the eye's height from the top: 0.55 for Sleepy,
                    // 0.4 for Smug.
                    OpenEye(canvas, ex, Y, side, pupil: 0.55f, lid: mood == Mood.Sleepy ? 0.55f : 0.4f);
                    break;
                case Mood.Scared:
                    OpenEye(canvas, ex, Y, side, pupil: 0.36f, lid: 0f, wide: 1.12f);
                    break;
                case Mood.Think:
                    // This gaze replaces Look and turns both pupils up and to the left, since
                    // neither offset is mirrored.
                    OpenEye(canvas, ex, Y, side, pupil: 0.5f, lid: 0.2f, look: new SKPoint(-0.22f, -0.34f));
                    break;
                case Mood.Angry:
                    OpenEye(canvas, ex, Y, side, pupil: 0.5f, lid: 0f);
                    Brow(canvas, ex, Y, side);
                    break;
                // Happy lands here, as would any mood without its own case. Such a mood would get
                // open eyes but no mouth, because DrawMouth has no default, so a new mood needs a
                // case in both switches.
                default:
                    OpenEye(canvas, ex, Y, side, pupil: 0.62f, lid: 0f);
                    break;
            }
        }
        DrawMouth(canvas, mood);
        if (mood == Mood.Hurt || mood == Mood.Scared)
        {
            // Sits beside the right eye only. A scared eye reaches 0.92 of Eye from its centre and
            // the drop is centred 1.05 out, so the two can touch; drawing it last keeps the drop
            // whole.
            Drop(canvas, X + (Gap * 0.5f) + (Eye * 1.05f), Y - (Eye * 0.9f), Eye * 0.42f);
        }
    }

    private void Cheeks(SKCanvas canvas, float size)
    {
        using SKPaint paint = Ink.Blurred(Tone.Alpha(Blush, 0.5f), Eye * 0.12f);
        foreach (int side in (int[])[-1, 1])
        {
            // Each cheek lies outside and below its eye, but its top, at 0.77 of Eye below the eye
            // centre, can run under the eye's lower rim. Cheeks are therefore painted before the
            // eyes. The size factor grows the oval about its own centre.
            float cx = X + (side * ((Gap / 2f) + (Eye * 0.62f)));
            float cy = Y + (Eye * 1.05f);
            canvas.DrawOval(new SKRect(cx - (Eye * 0.5f * size), cy - (Eye * 0.28f * size), cx + (Eye * 0.5f * size), cy + (Eye * 0.28f * size)), paint);
        }
    }

    /// <summary>
    /// The wide factor enlarges the white but not the pupil, which is what makes Scared look
    /// startled: with Eye = 40 the white is 44.8 from centre to top while the pupil radius is only
    /// 14.4. A null look means the face's own Look.
    /// </summary>
    private void OpenEye(SKCanvas canvas, float ex, float ey, int side, float pupil, float lid, float wide = 1f, SKPoint? look = null)
    {
        float rx = Eye * 0.82f * wide;
        float ry = Eye * wide;
        var white = new SKRect(ex - rx, ey - ry, ex + rx, ey + ry);
        using SKPath eye = Ink.Oval(ex, ey, rx, ry);
        using (SKPaint paint = Ink.Fill(SKColors.White))
        {
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(ex, white.Top), new SKPoint(ex, white.Bottom),
                [SKColors.White, new SKColor(0xDD, 0xE4, 0xFF)], [0.55f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(eye, paint);
        }
        // The clip keeps the pupil, gleams and lid inside the eye. It must be restored before the
        // outline and lashes, or the outer half of the outline and the whole of the lashes would
        // be cut away.
        canvas.Save();
        canvas.ClipPath(eye, SKClipOperation.Intersect, true);
        SKPoint gaze = look ?? Look;
        // The gaze moves both pupils the same way, and the side term pushes each one slightly
        // outward. With the default Look the right pupil shifts by 0.12 of Eye and the left by
        // 0.04.
        float px = ex + (gaze.X * Eye) + (side * Eye * 0.04f);
        float py = ey + (gaze.Y * Eye);
        float pr = Eye * pupil;
        using (SKPaint paint = Ink.Fill(Pupil))
        {
            // The gradient is centred below the middle of the pupil, so the purple shows in its
            // lower part and the top stays dark.
            paint.Shader = SKShader.CreateRadialGradient(
                new SKPoint(px, py + (pr * 0.4f)), pr * 1.1f,
                [new SKColor(0x5B, 0x3A, 0x8A), Pupil], [0f, 0.9f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(px, py, pr, paint);
        }
        using (SKPaint paint = Ink.Fill(SKColors.White))
        {
            // The gleams are not mirrored, so both eyes appear lit from the upper left. Their
            // minimum radii keep them visible on small eyes.
            canvas.DrawCircle(px - (pr * 0.36f), py - (pr * 0.4f), MathF.Max(2.5f, pr * 0.36f), paint);
            canvas.DrawCircle(px + (pr * 0.38f), py + (pr * 0.34f), MathF.Max(1.5f, pr * 0.16f), paint);
        }
        // A lid of zero skips the block, since it would otherwise leave an edge line at the top of
        // the eye.
        if (lid > 0f)
        {
            using SKPaint paint = Ink.Fill(Tone.Mix(Line, SKColors.White, 0.35f));
            // With Eye = 40 centred at 0, a lid of 0.55 ends at 4, just below the middle, and one
            // of 0.4 ends at -8.
            float lidY = white.Top + (white.Height * lid);
            canvas.DrawRect(new SKRect(white.Left - 2f, white.Top - 2f, white.Right + 2f, lidY), paint);
            using SKPaint edge = Ink.Stroke(Line, Stroke);
            canvas.DrawLine(white.Left, lidY, white.Right, lidY, edge);
        }
        canvas.Restore();
        Ink.Outline(canvas, eye, Line, Stroke);
        if (Lashes)
        {
            using SKPaint paint = Ink.Stroke(Line, Stroke * 0.9f);
            for (int i = 0; i < 3; i++)
            {
                // Angles start from straight up and lean outward by 0.55, 0.87 and 1.19 radians,
                // about 32, 50 and 68 degrees. Each lash runs from the rim to about 1.3 times that
                // distance.
                float a = (-MathF.PI / 2f) + (side * (0.55f + (i * 0.32f)));
                var from = new SKPoint(ex + (MathF.Cos(a) * rx), ey + (MathF.Sin(a) * ry));
                var to = new SKPoint(ex + (MathF.Cos(a) * rx * 1.32f), ey + (MathF.Sin(a) * ry * 1.3f));
                canvas.DrawLine(from, to, paint);
            }
        }
    }

    private void ClosedEye(SKCanvas canvas, float ex, float ey, int side)
    {
        using SKPaint paint = Ink.Stroke(Line, Stroke * 1.2f);
        using var path = new SKPath();
        path.MoveTo(ex - (Eye * 0.7f), ey + (Eye * 0.15f));
        // The control point pulls the line up into an arch whose top is 0.25 of Eye above the
        // centre, which reads as a happy closed eye.
        path.QuadTo(ex, ey - (Eye * 0.65f), ex + (Eye * 0.7f), ey + (Eye * 0.15f));
        canvas.DrawPath(path, paint);
        if (Lashes)
        {
            canvas.DrawLine(ex + (side * Eye * 0.7f), ey + (Eye * 0.15f), ex + (side * Eye * 0.98f), ey - (Eye * 0.12f), paint);
        }
    }

    private void SqueezedEye(SKCanvas canvas, float ex, float ey, int side)
    {
        using SKPaint paint = Ink.Stroke(Line, Stroke * 1.25f);
        using var path = new SKPath();
        float w = Eye * 0.7f;
        // The tip of the chevron points away from the nose, so the left eye reads as "<" and the
        // right as ">".
        path.MoveTo(ex - (side * w), ey - (Eye * 0.5f));
        path.LineTo(ex + (side * w * 0.55f), ey);
        path.LineTo(ex - (side * w), ey + (Eye * 0.5f));
        canvas.DrawPath(path, paint);
    }

    private void CrossEye(SKCanvas canvas, float ex, float ey)
    {
        using SKPaint paint = Ink.Stroke(Line, Stroke * 1.35f);
        float r = Eye * 0.6f;
        canvas.DrawLine(ex - r, ey - r, ex + r, ey + r, paint);
        canvas.DrawLine(ex - r, ey + r, ex + r, ey - r, paint);
    }

    private void Brow(SKCanvas canvas, float ex, float ey, int side)
    {
        using SKPath path = new();
        // The outer end is higher than the inner one, and that slant towards the nose makes the
        // look angry. The inner end comes down to 0.6 of Eye above the eye centre, over the eye
        // itself, so the brow has to be drawn after it.
        float top = ey - (Eye * 1.15f);
        path.MoveTo(ex + (side * Eye * 0.9f), top - (Eye * 0.3f));
        path.LineTo(ex - (side * Eye * 0.85f), top + (Eye * 0.25f));
        path.LineTo(ex - (side * Eye * 0.85f), top + (Eye * 0.55f));
        path.LineTo(ex + (side * Eye * 0.9f), top + (Eye * 0.02f));
        path.Close();
        using SKPaint fill = Ink.Fill(Line);
        canvas.DrawPath(path, fill);
        using SKPaint edge = Ink.Stroke(Line, Stroke * 0.6f);
        canvas.DrawPath(path, edge);
    }

    private void DrawMouth(SKCanvas canvas, Mood mood)
    {
        // Sizes use m, which includes MouthScale, while the vertical position uses Eye alone, so a
        // bigger mouth stays anchored at the same place.
        float m = Eye * MouthScale;
        float my = Y + (Eye * 1.35f);
        using SKPaint line = Ink.Stroke(Line, Stroke * 1.1f);
        switch (mood)
        {
            case Mood.Happy:
            case Mood.Blink:
                OpenSmile(canvas, X, my, m * 0.75f, m * 0.55f);
                break;
            case Mood.Hurt:
                Wavy(canvas, X, my + (m * 0.1f), m * 0.6f, line);
                break;
            case Mood.Dead:
                {
                    using SKPath tongue = Ink.Oval(X + (m * 0.18f), my + (m * 0.3f), m * 0.22f, m * 0.3f);
                    using SKPaint t = Ink.Fill(Tongue);
                    // The tongue's top edge lies exactly on the mouth line, so the line is drawn
                    // last to cover the join and let the tongue hang from it.
                    canvas.DrawPath(tongue, t);
                    Ink.Outline(canvas, tongue, Line, Stroke);
                    canvas.DrawLine(X - (m * 0.5f), my, X + (m * 0.5f), my, line);
                    break;
                }
            case Mood.Angry:
                Teeth(canvas, X, my, m * 0.7f, m * 0.34f);
                break;
            case Mood.Scared:
                {
                    using SKPath o = Ink.Oval(X, my + (m * 0.08f), m * 0.26f, m * 0.34f);
                    using SKPaint f = Ink.Fill(Mouth);
                    canvas.DrawPath(o, f);
                    Ink.Outline(canvas, o, Line, Stroke);
                    break;
                }
            case Mood.Strain:
                Wavy(canvas, X, my, m * 0.5f, line);
                break;
            case Mood.Sleepy:
                {
                    using SKPath path = new();
                    path.MoveTo(X - (m * 0.32f), my);
                    path.QuadTo(X, my + (m * 0.28f), X + (m * 0.32f), my);
                    canvas.DrawPath(path, line);
                    break;
                }
            case Mood.Think:
                {
                    using SKPath o = Ink.Oval(X + (m * 0.2f), my + (m * 0.05f), m * 0.16f, m * 0.12f);
                    using SKPaint f = Ink.Fill(Mouth);
                    canvas.DrawPath(o, f);
                    Ink.Outline(canvas, o, Line, Stroke);
                    break;
                }
            case Mood.Smug:
                {
                    using SKPath path = new();
                    path.MoveTo(X - (m * 0.45f), my + (m * 0.08f));
                    // The right end finishes higher than the left, which turns the curve into a
                    // one-sided smirk.
                    path.QuadTo(X + (m * 0.1f), my + (m * 0.3f), X + (m * 0.5f), my - (m * 0.18f));
                    canvas.DrawPath(path, line);
                    break;
                }
        }
    }

    /// <summary>
    /// Here w is half the mouth's width, and h sets the depth: the lower lip dips to about 0.86 of
    /// h below y in the middle, while the upper lip stays almost level with y.
    /// </summary>
    private void OpenSmile(SKCanvas canvas, float x, float y, float w, float h)
    {
        using SKPath path = new();
        path.MoveTo(x - w, y - (h * 0.15f));
        path.CubicTo(x - (w * 0.7f), y + (h * 1.2f), x + (w * 0.7f), y + (h * 1.2f), x + w, y - (h * 0.15f));
        path.QuadTo(x, y + (h * 0.12f), x - w, y - (h * 0.15f));
        path.Close();
        using (SKPaint fill = Ink.Fill(Mouth))
        {
            canvas.DrawPath(path, fill);
        }
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (SKPaint tongue = Ink.Fill(Tongue))
        {
            // The oval reaches lower than the mouth, and the clip trims it to the lower lip,
            // leaving only the tongue's rounded top in view.
            canvas.DrawOval(new SKRect(x - (w * 0.55f), y + (h * 0.45f), x + (w * 0.55f), y + (h * 1.4f)), tongue);
        }
        if (Fangs)
        {
            using SKPaint tooth = Ink.Fill(SKColors.White);
            foreach (int side in (int[])[-1, 1])
            {
                using SKPath fang = new();
                float fx = x + (side * w * 0.45f);
                // The fangs begin above the lip line so that the clip cuts their tops to the curve
                // of the upper lip and no gap shows.
                fang.MoveTo(fx - (w * 0.14f), y - (h * 0.2f));
                fang.LineTo(fx + (w * 0.14f), y - (h * 0.2f));
                fang.LineTo(fx, y + (h * 0.42f));
                fang.Close();
                canvas.DrawPath(fang, tooth);
            }
        }
        canvas.Restore();
        Ink.Outline(canvas, path, Line, Stroke);
    }

    private void Teeth(SKCanvas canvas, float x, float y, float w, float h)
    {
        // The box extends further below y than above, so the line between the rows uses MidY and
        // not y.
        var rect = new SKRect(x - w, y - (h * 0.5f), x + w, y + (h * 0.7f));
        using SKPath path = Ink.RoundRect(rect, h * 0.45f);
        using (SKPaint fill = Ink.Fill(SKColors.White))
        {
            canvas.DrawPath(path, fill);
        }
        using SKPaint line = Ink.Stroke(Line, Stroke * 0.8f);
        canvas.DrawLine(rect.Left + 3f, rect.MidY, rect.Right - 3f, rect.MidY, line);
        // Three upright lines make four columns, which with the middle line give eight teeth. A
        // box 56 wide gets them at 14, 28 and 42.
        for (int i = 1; i < 4; i++)
        {
            float tx = rect.Left + (rect.Width * i / 4f);
            canvas.DrawLine(tx, rect.Top, tx, rect.Bottom, line);
        }
        Ink.Outline(canvas, path, Line, Stroke);
    }

    private static void Wavy(SKCanvas canvas, float x, float y, float w, SKPaint paint)
    {
        using SKPath path = new();
        path.MoveTo(x - w, y);
        int waves = 4;
        float step = 2f * w / waves;
        for (int i = 0; i < waves; i++)
        {
            float x0 = x - w + (i * step);
            // Each of the four arcs starts where the last one ended, so the line is continuous
            // from x - w to x + w. Even arcs bend up and odd ones down, each by 0.11 of w, half
            // the control point's offset.
            path.QuadTo(x0 + (step / 2f), y + ((i % 2 == 0 ? -1f : 1f) * w * 0.22f), x0 + step, y);
        }
        canvas.DrawPath(path, paint);
    }

    private void Drop(SKCanvas canvas, float x, float y, float r)
    {
        using SKPath path = new();
        path.MoveTo(x, y - (r * 1.6f));
        path.CubicTo(x + (r * 0.3f), y - (r * 0.8f), x + r, y - (r * 0.2f), x + r, y + (r * 0.3f));
        // The half circle runs from the right side through the bottom to the left. It starts
        // exactly where the curve before it ends, so changing one of them without the other would
        // put a straight kink in the drop.
        path.ArcTo(new SKRect(x - r, y - (r * 0.7f), x + r, y + (r * 1.3f)), 0f, 180f, false);
        path.CubicTo(x - r, y - (r * 0.2f), x - (r * 0.3f), y - (r * 0.8f), x, y - (r * 1.6f));
        path.Close();
        using (SKPaint fill = Ink.Fill(Sweat))
        {
            canvas.DrawPath(path, fill);
        }
        using (SKPaint shine = Ink.Fill(Tone.Alpha(SKColors.White, 0.8f)))
        {
            canvas.DrawCircle(x - (r * 0.35f), y + (r * 0.1f), r * 0.22f, shine);
        }
        Ink.Outline(canvas, path, Line, Stroke * 0.8f);
    }
}
