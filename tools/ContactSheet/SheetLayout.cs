/*
 * Draws a grid of captioned thumbnails with one wide picture below it and saves the whole as a
 * PNG. Write loads the wide picture first, because the height of the canvas depends on its
 * proportions, then loads and draws the shots one by one. The output file is created last, so a
 * picture that fails to load leaves an existing file untouched.
 */
using SkiaSharp;

namespace Quellin.ContactSheet;

/// <summary>
/// The screenshots as captioned thumbnails in rows, in the order given, and under them the sheet of enemy kinds
/// across the whole width. A caption is the file name without its number: "05-level-1-play.png" reads "level 1 play".
/// </summary>
internal static class SheetLayout
{
    private const int Columns = 7;
    private const int ThumbWidth = 216;
    private const int ThumbHeight = 384;
    private const int Gap = 12;
    private const int CaptionHeight = 34;
    private const float CaptionSize = 20f;
    private static readonly SKColor Backdrop = new(0x2A, 0x16, 0x38);
    private static readonly SKColor CaptionColour = new(0xF4, 0xEA, 0xFF);

    public static void Write(string file, IReadOnlyList<string> shots, string kinds)
    {
        using SKImage kindSheet = Load(kinds);
        int width = (Columns * ThumbWidth) + ((Columns + 1) * Gap);
        // Rounds up: 7 shots make 1 row, 8 make (8 + 6) / 7 = 2.
        int rows = (shots.Count + Columns - 1) / Columns;
        int gridHeight = rows * (ThumbHeight + CaptionHeight + Gap);
        // Fits the 1584 pixels between the side gaps with proportions kept: a sheet 3168 wide and
        // 1000 high is drawn 500 high.
        float kindsHeight = kindSheet.Height * ((width - (2f * Gap)) / kindSheet.Width);
        int height = Gap + gridHeight + (int)MathF.Ceiling(kindsHeight) + Gap;

        using SKSurface surface = SKSurface.Create(new SKImageInfo(width, height));
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(Backdrop);
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans"), CaptionSize) { Subpixel = true };
        using var ink = new SKPaint { Color = CaptionColour, IsAntialias = true };
        for (int i = 0; i < shots.Count; i++)
        {
            float x = Gap + (i % Columns * (ThumbWidth + Gap));
            // The integer division gives the row: shot 9 is in column 2 of row 1, at x = 12 + 2 *
            // 228 = 468 and y = 12 + 430 = 442.
            float y = Gap + (i / Columns * (ThumbHeight + CaptionHeight + Gap));
            using SKImage shot = Load(shots[i]);
            canvas.DrawImage(shot, SKRect.Create(x, y, ThumbWidth, ThumbHeight), sampling);
            // The y is the text's baseline, 24 pixels under the thumbnail, which leaves 10 of the
            // caption's 34 for descenders.
            canvas.DrawText(Caption(shots[i]), x + (ThumbWidth / 2f), y + ThumbHeight + CaptionSize + 4f, SKTextAlign.Center, font, ink);
        }
        canvas.DrawImage(kindSheet, SKRect.Create(Gap, Gap + gridHeight, width - (2f * Gap), kindsHeight), sampling);

        using SKImage snapshot = surface.Snapshot();
        using SKData png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        using FileStream output = File.Create(file);
        png.SaveTo(output);
    }

    private static SKImage Load(string path) => SKImage.FromEncodedData(path) ?? throw new IOException($"{path} is not a picture.");

    private static string Caption(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        int dash = name.IndexOf('-', StringComparison.Ordinal);
        // Only a prefix made of digits is cut, so "boss-fight" keeps both words and reads "boss
        // fight".
        return (dash >= 0 && name[..dash].All(char.IsAsciiDigit) ? name[(dash + 1)..] : name).Replace('-', ' ');
    }
}
