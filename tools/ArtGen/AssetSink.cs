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

    /// <summary>The assets folder the images are written under.</summary>
    public string Root => root;

    /// <summary>Whether images under <paramref name="path"/> are to be drawn this run.</summary>
    public bool IsWanted(string path) => only == null || path.StartsWith(only, StringComparison.Ordinal);

    /// <summary>
    /// Draws one image laid out at the given size, at 2 units per reference pixel, and writes it at the size it is
    /// shown (<see cref="DrawnScale"/>), cut down to its visible pixels. The canvas starts transparent with the
    /// origin at the top left.
    /// </summary>
    public void Draw(string path, int layoutWidth, int layoutHeight, string what, Action<SKCanvas> draw)
    {
        float scale = DrawnScale.Of(path, layoutWidth, layoutHeight);
        int width = (int)MathF.Ceiling(layoutWidth * scale);
        int height = (int)MathF.Ceiling(layoutHeight * scale);
        if (!IsWanted(path))
        {
            entries.Add(new AssetEntry(path, width, height, what, scale, null));
            return;
        }
        using SKSurface surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(scale);
        draw(surface.Canvas);
        surface.Canvas.Flush();
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        ClearTransparent(bitmap);
        SKRectI kept = VisibleBounds(bitmap);
        entries.Add(new AssetEntry(path, width, height, what, scale, kept));
        using var cut = new SKBitmap();
        if (!bitmap.ExtractSubset(cut, kept))
        {
            throw new InvalidOperationException($"Could not cut {path} to {kept}.");
        }
        using SKPixmap pixmap = cut.PeekPixels();
        using SKData data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException($"Could not encode {path}.");
        string file = Path.Combine(root, path + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using FileStream stream = File.Create(file);
        data.SaveTo(stream);
    }

    /// <summary>
    /// The smallest rectangle holding every visible pixel, grown by one transparent pixel on each side so that
    /// filtering fades the edge out as before; the whole image when nothing is visible.
    /// </summary>
    private static SKRectI VisibleBounds(SKBitmap bitmap)
    {
        ReadOnlySpan<byte> bytes = bitmap.GetPixelSpan();
        int width = bitmap.Width;
        int height = bitmap.Height;
        int left = width, top = height, right = -1, bottom = -1;
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<byte> row = bytes.Slice(y * bitmap.RowBytes, width * 4);
            for (int x = 0; x < width; x++)
            {
                if (row[(x * 4) + 3] != 0)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
            }
        }
        if (right < 0)
        {
            return new SKRectI(0, 0, width, height);
        }
        return new SKRectI(Math.Max(0, left - 1), Math.Max(0, top - 1), Math.Min(width, right + 2), Math.Min(height, bottom + 2));
    }

    /// <summary>Clears the colour of fully transparent pixels: it keeps the files small.</summary>
    private static void ClearTransparent(SKBitmap bitmap)
    {
        Span<byte> bytes = bitmap.GetPixelSpan();
        for (int i = 0; i < bytes.Length; i += 4)
        {
            if (bytes[i + 3] == 0)
            {
                bytes[i] = bytes[i + 1] = bytes[i + 2] = 0;
            }
        }
    }
}
