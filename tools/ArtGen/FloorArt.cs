/*
 * Paints the floor barrier as a single wide strip: a soft glow, a dark edge, a pale tube, slanted
 * stripes and a shine, each over the one before. Coordinates run from the top left corner, and
 * everything is laid out so that the left and right ends match when copies stand side by side.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The target line "floor": a glowing candy-striped barrier that tiles sideways.</summary>
internal static class FloorArt
{
    /// <summary>
    /// Must stay a whole multiple of the stripe period for the tiling to work: 2160 / 72 = 30.
    /// </summary>
    private const int Width = 2160;
    private const int Height = 120;

    public static void Paint(AssetSink sink) =>
        sink.Draw("images/level/floor", Width, Height, "target line \"floor\": glowing striped barrier, 10.8 x 0.6 world units, tiles sideways", Draw);

    private static void Draw(SKCanvas canvas)
    {
        const float Mid = Height / 2f;
        using (SKPaint glow = Ink.Fill(Tone.Alpha(Tone.Rgb(0xFF6FB5), 0.5f)))
        {
            glow.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0f, 0f), new SKPoint(0f, Height),
                [Tone.Alpha(Tone.Rgb(0xFF6FB5), 0f), Tone.Alpha(Tone.Rgb(0xFF6FB5), 0.55f), Tone.Alpha(Tone.Rgb(0xFF6FB5), 0f)],
                null, SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(0f, 0f, Width, Height), glow);
        }
        // The tube runs 10 past both sides so that its ends fall outside the picture and leave no
        // edge at the seam.
        var tube = new SKRect(-10f, Mid - 20f, Width + 10f, Mid + 20f);
        using SKPaint edge = Ink.Fill(Tone.Rgb(0x2A1638));
        canvas.DrawRect(new SKRect(tube.Left, tube.Top - 6f, tube.Right, tube.Bottom + 6f), edge);
        using SKPaint body = Ink.Fill(Tone.Rgb(0xFFFFFF));
        body.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0f, tube.Top), new SKPoint(0f, tube.Bottom),
            [Tone.Rgb(0xFFF4FA), Tone.Rgb(0xFFD6EA)], null, SKShaderTileMode.Clamp);
        canvas.DrawRect(tube, body);
        canvas.Save();
        canvas.ClipRect(tube);
        using SKPaint stripe = Ink.Fill(Tone.Rgb(0xFF4F8B));
        const float Period = 72f;
        // Bands lean 40 to the right, so the loop starts one period early: the band at -72 shows 4
        // px at the top left, exactly the part that the band at 2088 loses past the right end.
        for (float x = -Period; x < Width + Period; x += Period)
        {
            using var band = new SKPath();
            band.MoveTo(x, tube.Bottom);
            band.LineTo(x + 36f, tube.Bottom);
            band.LineTo(x + 36f + 40f, tube.Top);
            band.LineTo(x + 40f, tube.Top);
            band.Close();
            canvas.DrawPath(band, stripe);
        }
        using SKPaint shine = Ink.Fill(Tone.Alpha(SKColors.White, 0.6f));
        // Drawn after the stripes so the highlight runs unbroken across them.
        canvas.DrawRect(new SKRect(0f, tube.Top + 5f, Width, tube.Top + 13f), shine);
        canvas.Restore();
    }
}
