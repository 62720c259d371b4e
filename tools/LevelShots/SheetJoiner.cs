/*
 * Decodes the pages, sizes one bitmap to hold them in list order, top-aligned on a plain backdrop,
 * and writes it as a PNG; the decoded pages are disposed even if drawing or saving fails.
 */
using SkiaSharp;

namespace Quellin.LevelShots;

/// <summary>Joins screenshots side by side, with a thin margin, into one picture.</summary>
internal static class SheetJoiner
{
    private const int Margin = 8;

    public static void Join(string file, IReadOnlyList<string> pages)
    {
        var bitmaps = pages.Select(page => SKBitmap.Decode(page) ?? throw new IOException($"{page} is not a picture.")).ToList();
        try
        {
            // One margin goes before each picture and one after the last: three pages 100 wide
            // give 300 + 8 * 4 = 332.
            int width = bitmaps.Sum(bitmap => bitmap.Width) + (Margin * (bitmaps.Count + 1));
            // Max throws on an empty list, so at least one page is needed.
            int height = bitmaps.Max(bitmap => bitmap.Height) + (Margin * 2);
            using var sheet = new SKBitmap(width, height);
            using (var canvas = new SKCanvas(sheet))
            {
                canvas.Clear(new SKColor(0x2A, 0x16, 0x38));
                int x = Margin;
                foreach (SKBitmap bitmap in bitmaps)
                {
                    canvas.DrawBitmap(bitmap, x, Margin);
                    x += bitmap.Width + Margin;
                }
            }
            using SKData png = sheet.Encode(SKEncodedImageFormat.Png, 100);
            using FileStream output = File.Create(file);
            png.SaveTo(output);
        }
        finally
        {
            bitmaps.ForEach(bitmap => bitmap.Dispose());
        }
    }
}
