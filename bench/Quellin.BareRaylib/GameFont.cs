/*
 * Builds the font for the bare raylib yardstick. Load asks fc-match for a sans font file,
 * rasterizes the characters from Codepoints into an atlas and passes that image to
 * UploadWithMipmaps, which consumes it. A window must be open first, because a texture upload
 * needs a graphics context. The returned Font holds the texture, glyphs and rectangles until the
 * caller unloads it.
 */
using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quellin.BareRaylib;

/// <summary>The font atlas the game makes: the system sans-serif font at 96 px over the same code points, mipmapped, and the game's texture upload.</summary>
internal static class GameFont
{
    private const int AtlasSize = 96;

    private const int GlyphPadding = 4;

    public static unsafe Font Load()
    {
        string? path = FindSans();
        if (path == null)
        {
            return GetFontDefault();
        }
        byte[] file = File.ReadAllBytes(path);
        int[] codepoints = Codepoints();
        // Both arrays stay pinned while native code reads them through raw pointers; otherwise the
        // collector could move them.
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            GlyphInfo* glyphs = LoadFontData(data, file.Length, AtlasSize, points, codepoints.Length, FontType.Default);
            Rectangle* recs;
            Image atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
            Texture2D texture = UploadWithMipmaps(atlas);
            // Trilinear filtering blends between mipmap levels, so it depends on the upload having
            // made them.
            SetTextureFilter(texture, TextureFilter.Trilinear);
            return new Font
            {
                BaseSize = AtlasSize,
                GlyphCount = codepoints.Length,
                GlyphPadding = GlyphPadding,
                Texture = texture,
                Recs = recs,
                Glyphs = glyphs,
            };
        }
    }

    /// <summary>Uploads an image with its mipmaps made on the CPU, as the game does.</summary>
    public static unsafe Texture2D UploadWithMipmaps(Image image)
    {
        // Replaces the pixel buffer in this local copy of the image. The caller's copy may then
        // point at freed memory, so it must not be used or unloaded after this call.
        ImageMipmaps(&image);
        Texture2D texture = LoadTextureFromImage(image);
        UnloadImage(image);
        return texture;
    }

    private static string? FindSans()
    {
        var start = new ProcessStartInfo("fc-match") { UseShellExecute = false, RedirectStandardOutput = true };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add("sans");
        using Process? process = Process.Start(start);
        // Reading to the end comes before waiting: a child blocked on a full pipe would never
        // exit.
        string? output = process?.StandardOutput.ReadToEnd().Trim();
        process?.WaitForExit();
        return string.IsNullOrEmpty(output) || !File.Exists(output) ? null : output;
    }

    private static int[] Codepoints()
    {
        var codepoints = new List<int>();
        for (int c = 32; c <= 126; c++)
        {
            codepoints.Add(c);
        }
        // Skips the control codes 127 to 159. The list comes to 95 + 96 + 12 = 203 code points.
        for (int c = 160; c <= 255; c++)
        {
            codepoints.Add(c);
        }
        codepoints.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605]);
        return [.. codepoints];
    }
}
