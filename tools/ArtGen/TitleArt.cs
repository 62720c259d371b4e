/*
 * Builds the title from letter outlines: Draw puts each path in its place, paints the letters in
 * layers, and then sets the virus and the sparkles by the bounds of the placed letters. Colours,
 * Tilt and Lift are read by letter index, so each needs an entry for every path that
 * Lettering.Letters returns. Draw also disposes of the paths when the painting is done.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The title lettering "Quellin": bouncy rainbow letters in the enemies' colours, a little virus for the dot.</summary>
internal static class TitleArt
{
    private static readonly uint[] Colours = [0x7ED957, 0xFF5FA2, 0xFFD23F, 0x3FD6E8, 0x9B7BFF, 0xFF9F1C, 0xF0555A];
    private static readonly float[] Tilt = [-6f, 4f, -3f, 5f, -4f, 3f, -5f];
    private static readonly float[] Lift = [0f, 18f, -10f, 8f, -14f, 12f, -4f];

    public static void Paint(AssetSink sink) =>
        Pictures.Draw(sink, "images/ui/title", 1800, 720, "title graphic: the word \"Quellin\" (900 x 360 reference px)", Draw, 1.6f);

    private static void Draw(SKCanvas canvas)
    {
        // Uses the dotless i, because Dot paints a virus where the dot would be.
        IReadOnlyList<SKPath> letters = Lettering.Letters("Quell\u0131n", 330f, out float width);
        float x0 = -width / 2f;
        const float Baseline = 120f;
        var placed = new List<SKPath>();
        for (int i = 0; i < letters.Count; i++)
        {
            SKRect b = letters[i].Bounds;
            var matrix = SKMatrix.CreateTranslation(x0, Baseline + Lift[i]);
            // PreConcat makes the rotation act first, about the letter's own centre, and the move
            // second. In the other order the pivot, taken from the unmoved bounds, would be in the
            // wrong place. Every letter moves by the same x0, so the spacing must already be in
            // the paths.
            matrix = matrix.PreConcat(SKMatrix.CreateRotationDegrees(Tilt[i], b.MidX, b.MidY));
            var path = new SKPath(letters[i]);
            path.Transform(matrix);
            placed.Add(path);
        }
        // Each layer is finished for all letters before the next begins; otherwise one letter's
        // dark backing would cover its neighbour's rim or fill. Strokes are centred on the
        // outline, so 27 px of the dark one and 11 px of the white one stick out.
        using (SKPaint back = Ink.Stroke(new SKColor(0x2A, 0x16, 0x38), 54f))
        {
            foreach (SKPath p in placed)
            {
                canvas.DrawPath(p, back);
            }
        }
        using (SKPaint rim = Ink.Stroke(SKColors.White, 22f))
        {
            foreach (SKPath p in placed)
            {
                canvas.DrawPath(p, rim);
            }
        }
        for (int i = 0; i < placed.Count; i++)
        {
            Palette palette = Palette.Of(Colours[i]);
            Ink.LinearGradient(canvas, placed[i], palette.Light, palette.Mid);
            Ink.Gloss(canvas, placed[i], 0.9f);
            Ink.Outline(canvas, placed[i], Tone.Alpha(palette.Line, 0.7f), 5f);
        }
        // Index 5 is the dotless i. The bounds are those of the placed path, so the virus follows
        // the letter's tilt and lift.
        SKRect dotless = placed[5].Bounds;
        Dot(canvas, dotless.MidX + 6f, dotless.Top - 62f);
        Sparkle(canvas, placed[0].Bounds.Left - 10f, placed[0].Bounds.Top - 40f, 40f);
        Sparkle(canvas, placed[6].Bounds.Right + 30f, placed[6].Bounds.Top - 20f, 30f);
        Sparkle(canvas, placed[2].Bounds.MidX, placed[2].Bounds.Top - 70f, 24f);
        foreach (SKPath p in placed)
        {
            p.Dispose();
        }
        foreach (SKPath p in letters)
        {
            p.Dispose();
        }
    }

    private static void Sparkle(SKCanvas canvas, float x, float y, float r)
    {
        // The dark star is 9 larger and lies underneath, leaving a dark rim around the yellow one.
        Scenery.Twinkle(canvas, x, y, r + 9f, new SKColor(0x2A, 0x16, 0x38));
        Scenery.Twinkle(canvas, x, y, r, Tone.Rgb(0xFFE066));
    }

    /// <summary>The dot of the i: a tiny plain virus.</summary>
    private static void Dot(SKCanvas canvas, float x, float y)
    {
        canvas.Save();
        canvas.Translate(x, y);
        // The sizes below are those of a full-size enemy; the body's radius of 124 comes out at
        // about 45.
        canvas.Scale(0.36f);
        Palette knob = Palette.Of(0xD4F56E);
        for (int i = 0; i < 8; i++)
        {
            Parts.Knob(canvas, (-MathF.PI / 2f) + (i * MathF.Tau / 8f), 100f, 160f, 16f, 26f, knob);
        }
        using SKPath body = Ink.Circle(0f, 0f, 124f);
        Ink.Body(canvas, body, Palette.Of(0x7ED957), 14f);
        new Face(0f, -8f, 38f, 100f) { Line = new SKColor(0x2A, 0x16, 0x38) }.Draw(canvas, Mood.Happy);
        canvas.Restore();
    }
}
