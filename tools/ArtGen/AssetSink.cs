using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>Renders images into PNG files under the assets folder and remembers what it wrote.</summary>
internal sealed class AssetSink
{
    private readonly string root;
    private readonly string? only;
    private readonly List<AssetEntry> entries = [];

    public AssetSink(string root, string? only)
    {
        this.root = root;
        this.only = only;
    }

    public IReadOnlyList<AssetEntry> Entries => entries;

    /// <summary>Draws one image of the given size; the canvas starts transparent with the origin at the top left.</summary>
    public void Draw(string path, int width, int height, string what, Action<SKCanvas> draw)
    {
        entries.Add(new AssetEntry(path, width, height, what));
        if (only != null && !path.StartsWith(only, StringComparison.Ordinal))
        {
            return;
        }
        using SKSurface surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        Quantize(bitmap);
        using SKPixmap pixmap = bitmap.PeekPixels();
        using SKData data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException($"Could not encode {path}.");
        string file = Path.Combine(root, path + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using FileStream stream = File.Create(file);
        data.SaveTo(stream);
    }

    /// <summary>
    /// Rounds colour channels to 6 bits and clears fully transparent pixels: invisible once the sprites are drawn at
    /// half size or less, and it keeps the files small.
    /// </summary>
    private static void Quantize(SKBitmap bitmap)
    {
        Span<byte> bytes = bitmap.GetPixelSpan();
        for (int i = 0; i < bytes.Length; i += 4)
        {
            if (bytes[i + 3] == 0)
            {
                bytes[i] = bytes[i + 1] = bytes[i + 2] = 0;
                continue;
            }
            for (int c = 0; c < 3; c++)
            {
                bytes[i + c] = (byte)Math.Min(255, (bytes[i + c] + 2) & ~3);
            }
        }
    }
}
