/*
 * Paints an enemy that divides, as a whole body, a pinching one and two separate halves. The whole
 * body is passed on with a face, the pinching frame has its faces painted in, and the split body
 * stays bare, with an overlay of two faces for each listed mood. Split and HalfFace both place
 * their halves by HalfOffset, which keeps the overlays lined up with the bodies.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The twin: an aqua capsule with a seam that pinches in two and splits into two halves.</summary>
internal sealed class TwinArt : EnemyArt
{
    private const float HalfOffset = 118f;

    private static readonly Palette Skin = Palette.Of(0x3FD6E8);
    private static readonly Palette Other = Palette.Of(0x6FE8C8);
    private static readonly Palette Antenna = Palette.Of(0xFFF07A);

    public TwinArt() : base("virus08")
    {
    }

    /// <summary>
    /// The split halves reach about 216 to either side, 118 plus a radius of 98, so they need 432
    /// before any outline.
    /// </summary>
    protected override int Width => 520;

    public override void Paint(AssetSink sink)
    {
        Layered(sink, "twin (whole)", Whole, new Face(0f, -10f, 32f, 96f), Mood.Scared);
        Frame(sink, "splitting", "twin: pinching in two (while \"IsSplitting\"), two startled faces drawn in", Splitting);
        Frame(sink, "body-split", "twin: the two split halves side by side (while \"IsSplit\"), without faces", Split);
        foreach (Mood mood in (Mood[])[Mood.Happy, Mood.Blink, Mood.Hurt, Mood.Dead, Mood.Angry])
        {
            Overlay(sink, "split-" + FaceName(mood), $"twin: faces for both split halves, {mood.ToString().ToLowerInvariant()}", c =>
            {
                foreach (int side in (int[])[-1, 1])
                {
                    DrawFace(c, HalfFace(side), mood);
                }
            });
        }
    }

    /// <summary>
    /// The side is -1 for the left half and 1 for the right, which centres the face at -118 or 118.
    /// </summary>
    private static Face HalfFace(int side) => new(side * HalfOffset, 0f, 24f, 66f) { MouthScale = 0.9f };

    private static void Antennae(SKCanvas canvas, float spread)
    {
        foreach (int side in (int[])[-1, 1])
        {
            // Leans each antenna away from straight up by the spread in radians; 0.4 is about 23
            // degrees. Both grow from the current origin, so callers move it to the root first.
            Parts.Knob(canvas, (-MathF.PI / 2f) + (side * spread), 0f, 50f, 8f, 15f, Antenna);
        }
    }

    private static void Whole(SKCanvas canvas)
    {
        canvas.Save();
        // Puts the roots just below the body's top edge at about -112, so the body painted next
        // covers them.
        canvas.Translate(0f, -104f);
        Antennae(canvas, 0.4f);
        canvas.Restore();
        using SKPath body = Shapes.Squircle(0f, 8f, 170f, 120f, 2.6f);
        Ink.Body(canvas, body, Skin);
        using var seam = new SKPath();
        seam.MoveTo(0f, -108f);
        for (int i = 1; i <= 8; i++)
        {
            // Odd steps go out to 10 and even ones back to 0, a zigzag from -108 down to 124.
            seam.LineTo(i % 2 == 0 ? 0f : 10f, -108f + (i * 29f));
        }
        canvas.Save();
        // Keeps the seam's stroke from spilling over the body's edge.
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using (SKPaint line = Ink.Stroke(Tone.Alpha(Skin.Line, 0.45f), 5f))
        {
            canvas.DrawPath(seam, line);
        }
        canvas.Restore();
    }

    private static void Splitting(SKCanvas canvas)
    {
        foreach (int side in (int[])[-1, 1])
        {
            canvas.Save();
            canvas.Translate(side * 84f, -92f);
            Antennae(canvas, 0.3f);
            canvas.Restore();
        }
        using SKPath left = Ink.Circle(-84f, 8f, 112f);
        using SKPath right = Ink.Circle(84f, 8f, 112f);
        using SKPath waist = Ink.RoundRect(new SKRect(-60f, -40f, 60f, 56f), 30f);
        using SKPath joined = left.Op(right, SKPathOp.Union) ?? new SKPath();
        using SKPath peanut = joined.Op(waist, SKPathOp.Union) ?? new SKPath();
        // The shapes are united first so that they are shaded and outlined as one body, with no
        // line where the circles overlap.
        Ink.Body(canvas, peanut, Skin);
        using SKPaint crease = Ink.Stroke(Tone.Alpha(Skin.Line, 0.6f), 6f);
        // The circles cross at x = 0, about 74 above and below their centre height of 8, so at -66
        // and 82. The creases start at these notches and run inwards.
        canvas.DrawLine(0f, -70f, 0f, -30f, crease);
        canvas.DrawLine(0f, 50f, 0f, 90f, crease);
        foreach (int side in (int[])[-1, 1])
        {
            new Face(side * 88f, 0f, 24f, 64f).Draw(canvas, Mood.Scared);
        }
    }

    private static void Split(SKCanvas canvas)
    {
        foreach (int side in (int[])[-1, 1])
        {
            canvas.Save();
            canvas.Translate(side * HalfOffset, -84f);
            Antennae(canvas, 0.25f);
            canvas.Restore();
            using SKPath half = Ink.Blob(side * HalfOffset, 6f, 98f, 94f, 0.01f, 5, side);
            // The left half keeps the colour of the whole twin and the right half takes the second
            // one.
            Ink.Body(canvas, half, side < 0 ? Skin : Other);
        }
    }
}
