/*
 * Static drawing helpers for creature details, each painting straight onto the canvas it is given.
 * Knob and Freckles measure from the canvas origin, so the creature has to be centred there, while
 * Plaster takes its own position and angle.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>Pieces that several creatures share: knobbed stalks, spikes, freckles, bandages.</summary>
internal static class Parts
{
    /// <summary>A stalk from radius r0 to r1 along angle a, ending in a ball.</summary>
    public static void Knob(SKCanvas canvas, float a, float r0, float r1, float thick, float ball, Palette palette)
    {
        // The angle is in radians, and y grows downwards: 0 points right and a quarter turn points
        // down.
        var from = new SKPoint(MathF.Cos(a) * r0, MathF.Sin(a) * r0);
        var to = new SKPoint(MathF.Cos(a) * r1, MathF.Sin(a) * r1);
        // The wider dark stroke goes under the stalk and leaves an outline of Ink.Line on both
        // sides. Flat caps stop it exactly at r0 and r1, and the ball then covers the outer end.
        using (SKPaint line = Ink.Stroke(palette.Line, thick + (Ink.Line * 2f)))
        {
            line.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawLine(from, to, line);
        }
        using (SKPaint stalk = Ink.Stroke(palette.Dark, thick))
        {
            stalk.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawLine(from, to, stalk);
        }
        using SKPath head = Ink.Circle(to.X, to.Y, ball);
        Ink.Body(canvas, head, palette, Ink.Line, 0.9f);
    }

    /// <summary>Darker speckles scattered over a round body, in a fixed pattern.</summary>
    public static void Freckles(SKCanvas canvas, Palette palette, float radius, int seed)
    {
        var random = new Random(seed);
        using SKPaint paint = Ink.Fill(Tone.Alpha(palette.Dark, 0.35f));
        for (int i = 0; i < 7; i++)
        {
            float a = (float)(random.NextDouble() * MathF.Tau);
            float r = radius * (0.45f + (0.4f * (float)random.NextDouble()));
            float x = MathF.Cos(a) * r;
            float y = MathF.Sin(a) * r;
            // Keeps the upper middle free, where a face would sit. With radius 100, (20, -50) is
            // dropped and (20, 50) is drawn. Fewer than seven speckles may appear, and a dropped
            // one skips its size draw, so changing this test alters the later ones.
            if (y < 10f && MathF.Abs(x) < radius * 0.7f)
            {
                continue;
            }
            canvas.DrawCircle(x, y, 5f + (7f * (float)random.NextDouble()), paint);
        }
    }

    /// <summary>A sticking plaster at an angle, for hurt frames.</summary>
    public static void Plaster(SKCanvas canvas, float x, float y, float length, float degrees)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        // The band is centred on the origin and about a third as tall as it is long: length 100
        // gives 100 x 32.
        var rect = new SKRect(-length / 2f, -length * 0.16f, length / 2f, length * 0.16f);
        using SKPath band = Ink.RoundRect(rect, length * 0.14f);
        Ink.Part(canvas, band, Palette.Of(0xFFD3A8), 5f);
        using SKPaint pad = Ink.Fill(new SKColor(0xF2, 0xB0, 0x85));
        canvas.DrawRoundRect(new SKRect(-length * 0.16f, rect.Top + 4f, length * 0.16f, rect.Bottom - 4f), 4f, 4f, pad);
        using SKPaint dots = Ink.Fill(new SKColor(0xC9, 0x86, 0x62));
        for (int i = -1; i <= 1; i += 2)
        {
            canvas.DrawCircle(i * length * 0.07f, -length * 0.04f, 2.2f, dots);
            canvas.DrawCircle(i * length * 0.07f, length * 0.05f, 2.2f, dots);
        }
        canvas.Restore();
    }
}
