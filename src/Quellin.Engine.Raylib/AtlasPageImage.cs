using Raylib_cs;
using Quellin.Engine;
using static Raylib_cs.Raylib;

namespace Quellin.Engine.Raylib;

/// <summary>
/// Puts an atlas page together on the CPU from its image files, at a scale: each resized to its scaled place, its edge
/// pixels repeated into the gap around it so that filtering at its edge reads what it would read in a texture of its
/// own. A part's place is its stored place times the page's own scale, as the drawer maps it.
/// </summary>
internal static unsafe class AtlasPageImage
{
    /// <summary>The smallest scale a page is decoded at: below it the scaled gaps leave no room for the repeated edges.</summary>
    public const float SmallestScale = 0.5f;

    /// <summary>The page's image; a part that cannot be read is reported and left transparent.</summary>
    public static Image Compose(Texture page, float scale)
    {
        // Rounded up, so that no scaled gap comes out narrower than the scale makes it.
        int width = Math.Max(1, (int)MathF.Ceiling(page.Width * scale));
        int height = Math.Max(1, (int)MathF.Ceiling(page.Height * scale));
        float scaleX = (float)width / page.Width;
        float scaleY = (float)height / page.Height;
        Image image = GenImageColor(width, height, Raylib_cs.Color.Blank);
        uint* pixels = (uint*)image.Data;
        foreach (AtlasPart part in page.Parts)
        {
            Image picture = LoadImage(part.FilePath);
            if (!IsImageValid(picture) || picture.Width != part.Width || picture.Height != part.Height)
            {
                Log.Warning($"Image {part.FilePath} could not be put on {page.FilePath}; it is not drawn.");
                UnloadImage(picture);
                continue;
            }
            if (picture.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                ImageFormat(&picture, PixelFormat.UncompressedR8G8B8A8);
            }
            int x = (int)MathF.Round(part.X * scaleX);
            int y = (int)MathF.Round(part.Y * scaleY);
            int partWidth = Math.Max(1, (int)MathF.Round((part.X + part.Width) * scaleX) - x);
            int partHeight = Math.Max(1, (int)MathF.Round((part.Y + part.Height) * scaleY) - y);
            if (partWidth != picture.Width || partHeight != picture.Height)
            {
                ImageResize(&picture, partWidth, partHeight);
            }
            Copy((uint*)picture.Data, x, y, partWidth, partHeight, pixels, width);
            UnloadImage(picture);
        }
        return image;
    }

    private static void Copy(uint* source, int x, int y, int width, int height, uint* page, int pageWidth)
    {
        for (int row = -1; row <= height; row++)
        {
            uint* from = source + (Math.Clamp(row, 0, height - 1) * width);
            uint* to = page + ((y + row) * pageWidth) + x;
            new ReadOnlySpan<uint>(from, width).CopyTo(new Span<uint>(to, width));
            to[-1] = from[0];
            to[width] = from[width - 1];
        }
    }
}
