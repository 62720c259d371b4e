using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>Text turned into outlines, in the system's DejaVu Sans Bold (found through fontconfig; no font ships).</summary>
internal static class Lettering
{
    private static readonly Lazy<SKTypeface> Bold = new(() =>
        SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold)
        ?? throw new InvalidOperationException("DejaVu Sans Bold is not installed (fc-match 'DejaVu Sans:bold')."));

    /// <summary>The outline of a line of text, centred on (x, y).</summary>
    public static SKPath Centred(string text, float x, float y, float size)
    {
        using var font = new SKFont(Bold.Value, size) { Embolden = false, Subpixel = true };
        using SKPath path = font.GetTextPath(text, new SKPoint(0f, 0f));
        SKRect bounds = path.TightBounds;
        var result = new SKPath(path);
        result.Transform(SKMatrix.CreateTranslation(x - bounds.MidX, y - bounds.MidY));
        return result;
    }

    /// <summary>The outline of each letter on its own, laid out as one line starting at the origin's baseline.</summary>
    public static IReadOnlyList<SKPath> Letters(string text, float size, out float width)
    {
        using var font = new SKFont(Bold.Value, size);
        var letters = new List<SKPath>();
        float x = 0f;
        foreach (char c in text)
        {
            string s = c.ToString();
            letters.Add(font.GetTextPath(s, new SKPoint(x, 0f)));
            x += font.MeasureText(s);
        }
        width = x;
        return letters;
    }

    /// <summary>Chunky game lettering: a thick outline under a gradient fill with a glossy top.</summary>
    public static void Chunky(SKCanvas canvas, SKPath glyphs, SKColor top, SKColor bottom, SKColor line, float outline)
    {
        using (SKPaint back = Ink.Stroke(line, outline))
        {
            canvas.DrawPath(glyphs, back);
        }
        Ink.LinearGradient(canvas, glyphs, top, bottom);
        SKRect b = glyphs.Bounds;
        canvas.Save();
        canvas.ClipPath(glyphs, SKClipOperation.Intersect, true);
        using (SKPaint shine = Ink.Fill(Tone.Alpha(SKColors.White, 0.35f)))
        {
            canvas.DrawRect(new SKRect(b.Left, b.Top, b.Right, b.Top + (b.Height * 0.42f)), shine);
        }
        canvas.Restore();
    }
}
