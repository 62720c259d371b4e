/*
 * Arranges the entries in a grid of up to six columns, each image centred in a square cell with
 * its path beneath, and saves the sheet as a PNG. The pictures are read back from the files under
 * root, so those must be written first; an entry whose image cannot be loaded shows only its name.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>Lays produced images out on one checkered sheet with their names, for looking them over at a glance.</summary>
internal static class ContactSheet
{
    public static void Write(string root, IEnumerable<AssetEntry> entries, string target, int cell)
    {
        AssetEntry[] shown = [.. entries];
        // At least one column avoids a division by zero for an empty list. Rows round up: 13
        // entries in 6 columns take 3 rows.
        int columns = Math.Max(1, Math.Min(6, shown.Length));
        int rows = (shown.Length + columns - 1) / columns;
        const int Label = 26;
        int width = columns * cell;
        int height = Math.Max(1, rows) * (cell + Label);
        using SKSurface surface = SKSurface.Create(new SKImageInfo(width, height));
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x8E, 0xA8, 0xC8));
        using SKPaint check = Ink.Fill(new SKColor(0x9C, 0xB4, 0xD2));
        for (int y = 0; y < height; y += 16)
        {
            // Every second row starts 16 pixels further right, which makes the checker pattern.
            for (int x = (y / 16 % 2) * 16; x < width; x += 32)
            {
                canvas.DrawRect(x, y, 16, 16, check);
            }
        }
        using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans"), 15f);
        using SKPaint text = Ink.Fill(new SKColor(0x1C, 0x10, 0x28));
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        for (int i = 0; i < shown.Length; i++)
        {
            AssetEntry entry = shown[i];
            float x0 = i % columns * cell;
            // The integer division picks the row before anything becomes a float: with 6 columns,
            // entry 8 goes to column 2 of row 1.
            float y0 = i / columns * (cell + Label);
            using SKImage? image = SKImage.FromEncodedData(Path.Combine(root, entry.Path + ".png"));
            if (image != null)
            {
                // The smaller ratio keeps the proportions and leaves at least 4 pixels of margin
                // on each side. Small images are enlarged too.
                float scale = MathF.Min((cell - 8f) / image.Width, (cell - 8f) / image.Height);
                float w = image.Width * scale;
                float h = image.Height * scale;
                canvas.DrawImage(image, SKRect.Create(x0 + ((cell - w) / 2f), y0 + ((cell - h) / 2f), w, h), sampling);
            }
            // A long path keeps its last 40 characters, where the image's own name stands.
            string name = entry.Path.Length > 40 ? entry.Path[^40..] : entry.Path;
            canvas.DrawText(name, x0 + 4f, y0 + cell + 18f, SKTextAlign.Left, font, text);
        }
        using SKImage snapshot = surface.Snapshot();
        using SKData data = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        using FileStream stream = File.Create(target);
        data.SaveTo(stream);
    }
}
