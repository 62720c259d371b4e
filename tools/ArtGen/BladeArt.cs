/*
 * Draws the spiky ball enemy folded, its blade ring alone, and an armed pose that combines the
 * two. Body and Blades both draw around the origin, so the separate ring image can sit behind the
 * body and turn about the same centre. Four-fold parts are drawn once in local coordinates and
 * repeated by rotating the canvas.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The blade: a sunny ball with folded fins that unfold into a spinning ring of sickle blades.</summary>
internal sealed class BladeArt : EnemyArt
{
    private static readonly Palette Skin = Palette.Of(0xFFD23F);
    private static readonly Palette Fin = Palette.Of(0xFF9F1C);
    private static readonly Palette Steel = Palette.Of(0xD3DCEE);

    public BladeArt() : base("virus05")
    {
    }

    public override void Paint(AssetSink sink)
    {
        Layered(sink, "blade (blades folded)", Body, new Face(0f, -6f, 32f, 90f), Mood.Angry);
        Frame(sink, "blades", "blade: ring of four sickle blades, drawn behind the body and spun while \"IsArmed\"", Blades);
        Frame(sink, "body-armed", "blade: body with the blades out, for a still armed pose", c =>
        {
            // The ring goes first so that the body hides its hub and only the outer blades stick
            // out.
            Blades(c);
            Body(c);
        });
    }

    private static void Body(SKCanvas canvas)
    {
        for (int i = 0; i < 4; i++)
        {
            // The fins stand at 45, 135, 225 and 315 degrees, halfway between the blades at 0, 90,
            // 180 and 270, so both stay visible in the armed pose.
            float a = (MathF.PI / 4f) + (i * MathF.PI / 2f);
            canvas.Save();
            canvas.RotateRadians(a);
            using var fin = new SKPath();
            fin.MoveTo(96f, -26f);
            fin.QuadTo(150f, -20f, 152f, 8f);
            fin.QuadTo(126f, 16f, 96f, 26f);
            fin.Close();
            Ink.Part(canvas, fin, Fin, 6f);
            canvas.Restore();
        }
        using SKPath body = Ink.Blob(0f, 0f, 120f, 118f, 0.01f, 5, 1f);
        Ink.Body(canvas, body, Skin);
        Parts.Freckles(canvas, Skin, 120f, 23);
    }

    private static void Blades(SKCanvas canvas)
    {
        for (int i = 0; i < 4; i++)
        {
            canvas.Save();
            canvas.RotateDegrees(i * 90f);
            using var blade = new SKPath();
            blade.MoveTo(60f, -40f);
            blade.CubicTo(120f, -80f, 180f, -60f, 196f, 10f);
            blade.CubicTo(170f, -24f, 130f, -26f, 100f, 4f);
            blade.QuadTo(86f, 20f, 70f, 30f);
            blade.Close();
            Ink.Body(canvas, blade, Steel, 6f, 0.8f);
            using SKPaint edge = Ink.Stroke(Tone.Alpha(SKColors.White, 0.85f), 4f);
            // The highlight runs just inside the blade's outer curve and is drawn while the canvas
            // is still rotated, so it follows its blade.
            using var shine = new SKPath();
            shine.MoveTo(112f, -60f);
            shine.CubicTo(150f, -70f, 178f, -44f, 188f, -10f);
            canvas.DrawPath(shine, edge);
            canvas.Restore();
        }
        using SKPath hub = Ink.Circle(0f, 0f, 84f);
        // The hub comes last to cover the blade roots: their inner corners lie about 72 and 76
        // units from the centre, inside its radius of 84.
        Ink.Part(canvas, hub, Steel, 6f);
    }
}
