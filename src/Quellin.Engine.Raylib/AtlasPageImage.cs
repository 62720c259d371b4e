using Raylib_cs;
using Quellin.Engine;
using static Raylib_cs.Raylib;

namespace Quellin.Engine.Raylib;

/// <summary>
/// Puts an atlas page together on the CPU from its image files: each copied to its place, its edge pixels repeated
/// into the gap around it so that filtering at its edge reads what it would read in a texture of its own.
/// </summary>
internal static unsafe class AtlasPageImage
{
    /// <summary>The page's image; a part that cannot be read is reported and left transparent.</summary>
    public static Image Compose(Texture page)
    {
        Image image = GenImageColor(page.Width, page.Height, Raylib_cs.Color.Blank);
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
            Copy((uint*)picture.Data, part, pixels, page.Width);
            UnloadImage(picture);
        }
        return image;
    }

    private static void Copy(uint* source, AtlasPart part, uint* page, int pageWidth)
    {
        for (int y = -1; y <= part.Height; y++)
        {
            uint* from = source + (Math.Clamp(y, 0, part.Height - 1) * part.Width);
            uint* to = page + ((part.Y + y) * pageWidth) + part.X;
            new ReadOnlySpan<uint>(from, part.Width).CopyTo(new Span<uint>(to, part.Width));
            to[-1] = from[0];
            to[part.Width] = from[part.Width - 1];
        }
    }
}
