/*
 * Draws the shell enemy in two states: an open one that goes through Layered with a separate face,
 * and a closed frame whose eyes are part of the picture. Both build a lid from Shapes.Fan, add
 * ribs and finish the lower half with the shared Cup. Cup has to follow the creature or the eyes,
 * because it covers what sits inside the shell.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The shell: a coral creature living in a teal scallop that snaps shut.</summary>
internal sealed class ShellArt : EnemyArt
{
    private static readonly Palette Skin = Palette.Of(0xFF8A7A);
    private static readonly Palette Shell = Palette.Of(0x3FC1C9);
    private static readonly Palette Pearl = Palette.Of(0xFFF1F7);

    public ShellArt() : base("virus02")
    {
    }

    public override void Paint(AssetSink sink)
    {
        var face = new Face(0f, -12f, 30f, 84f);
        Layered(sink, "shell (open)", Open, face, Mood.Scared);
        Frame(sink, "closed", "shell: closed scallop with eyes peeking through the seam (while \"IsShielded\")", Closed);
    }

    private static void Open(SKCanvas canvas)
    {
        using SKPath lid = Shapes.Fan(0f, 40f, 178f, MathF.PI * 1.08f, MathF.PI * 1.92f, 9);
        Ink.Body(canvas, lid, Shell, Ink.Line, 0.6f);
        // Hinge, angles and count repeat those of the fan, so ribs meet its notches. Ribs mark the
        // inner half of the outline, hence the second Outline.
        Shapes.Ribs(canvas, lid, new SKPoint(0f, 40f), 200f, MathF.PI * 1.08f, MathF.PI * 1.92f, 9, Tone.Alpha(Shell.Dark, 0.6f), 5f);
        Ink.Outline(canvas, lid, Shell.Line);
        using SKPath creature = Ink.Blob(0f, 10f, 112f, 104f, 0.015f, 6);
        Ink.Body(canvas, creature, Skin);
        Cup(canvas);
    }

    private static void Closed(SKCanvas canvas)
    {
        using SKPath lid = Shapes.Fan(0f, 96f, 190f, MathF.PI * 1.1f, MathF.PI * 1.9f, 9);
        canvas.Save();
        // Flattens the lid to 82 percent about y = 96, so its hinge stays put. Restore ends this
        // before the gap and eyes are drawn, keeping their shape.
        canvas.Scale(1f, 0.82f, 0f, 96f);
        Ink.Body(canvas, lid, Shell, Ink.Line, 0.9f);
        Shapes.Ribs(canvas, lid, new SKPoint(0f, 96f), 220f, MathF.PI * 1.1f, MathF.PI * 1.9f, 9, Tone.Alpha(Shell.Dark, 0.6f), 5f);
        Ink.Outline(canvas, lid, Shell.Line);
        canvas.Restore();
        using SKPaint gap = Ink.Fill(new SKColor(0x2A, 0x16, 0x38));
        canvas.DrawRoundRect(new SKRect(-118f, 52f, 118f, 82f), 14f, 14f, gap);
        foreach (int side in (int[])[-1, 1])
        {
            using SKPath eye = Ink.Oval(side * 34f, 66f, 13f, 10f);
            using SKPaint white = Ink.Fill(SKColors.White);
            canvas.DrawPath(eye, white);
            using SKPaint pupil = Ink.Fill(new SKColor(0x26, 0x14, 0x36));
            // The 3 is not multiplied by side, so both pupils shift right and look the same way.
            canvas.DrawCircle((side * 34f) + 3f, 68f, 6f, pupil);
        }
        Cup(canvas);
        using SKPath pearl = Ink.Circle(0f, -40f, 16f);
        Ink.Body(canvas, pearl, Pearl, 5f);
    }

    private static void Cup(SKCanvas canvas)
    {
        using var cup = new SKPath();
        cup.MoveTo(-158f, 70f);
        cup.CubicTo(-150f, 150f, -70f, 178f, 0f, 178f);
        cup.CubicTo(70f, 178f, 150f, 150f, 158f, 70f);
        // The rim sags to y = 83 in the middle, just below the gap that ends at 82, and covers the
        // gap's lower corners.
        cup.QuadTo(0f, 96f, -158f, 70f);
        cup.Close();
        Ink.Body(canvas, cup, Shell, Ink.Line, 0.5f);
        // The hinge at y = 230 lies below the cup, whose foot is at 178, so the clip hides where
        // the ribs converge.
        Shapes.Ribs(canvas, cup, new SKPoint(0f, 230f), 200f, MathF.PI * 1.2f, MathF.PI * 1.8f, 8, Tone.Alpha(Shell.Dark, 0.55f), 5f);
        Ink.Outline(canvas, cup, Shell.Line);
    }
}
