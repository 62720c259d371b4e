using Raylib_cs;
using Quellin.Engine;
using static Raylib_cs.Raylib;

namespace Quellin.Engine.Raylib;

/// <summary>
/// The font all text is drawn with: the system's sans-serif TrueType font rendered large with mipmaps, so it stays
/// smooth at every size, or raylib's built-in font when there is none. Needs an open window.
/// </summary>
internal sealed class RaylibFont : IDisposable
{
    private const int AtlasSize = 96;

    // In hundredths of a mipmap level.
    private const int SmallTextSharpening = -100;

    /// <summary>Pixels around each glyph in the atlas, raylib's own default.</summary>
    private const int GlyphPadding = 4;

    private readonly bool ownsFont;

    private RaylibFont(Font font, bool ownsFont)
    {
        Font = font;
        this.ownsFont = ownsFont;
    }

    public Font Font { get; }

    /// <summary>Extra space between letters at the given size.</summary>
    public float SpacingFor(float fontSize) => ownsFont ? 0f : fontSize / Font.BaseSize;

    /// <summary>
    /// Renders the glyphs of a TrueType file into one mipmapped atlas, as raylib's own loader packs them. Makes no
    /// GL call, so it may run on a worker while the window opens; null when there is no file or it cannot be read.
    /// </summary>
    public static unsafe FontAtlas? Prepare(string? path)
    {
        if (path == null)
        {
            return null;
        }
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The font {path} could not be read: {e.Message}");
            return null;
        }
        int[] codepoints = Codepoints();
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            GlyphInfo* glyphs = LoadFontData(data, file.Length, AtlasSize, points, codepoints.Length, FontType.Default);
            if (glyphs == null)
            {
                Log.Warning($"The font {path} could not be loaded.");
                return null;
            }
            Rectangle* recs;
            Image image = GenImageFontAtlas(glyphs, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
            ImageMipmaps(&image);
            return new FontAtlas(glyphs, recs, codepoints.Length, image);
        }
    }

    /// <summary>Uploads a prepared atlas, or takes raylib's built-in font when there is none. Needs the open window.</summary>
    public static unsafe RaylibFont Load(FontAtlas? prepared)
    {
        if (prepared is FontAtlas atlas)
        {
            Texture2D texture = LoadTextureFromImage(atlas.Image);
            UnloadImage(atlas.Image);
            if (texture.Id != 0)
            {
                SetTextureFilter(texture, TextureFilter.Trilinear);
                // Small text reads one mipmap sharper than the GPU would pick, so the strokes keep their colour.
                Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIPMAP_BIAS_RATIO, SmallTextSharpening);
                var font = new Font
                {
                    BaseSize = AtlasSize,
                    GlyphCount = atlas.GlyphCount,
                    GlyphPadding = GlyphPadding,
                    Texture = texture,
                    Recs = atlas.Recs,
                    Glyphs = atlas.Glyphs,
                };
                return new RaylibFont(font, ownsFont: true);
            }
            UnloadFontData(atlas.Glyphs, atlas.GlyphCount);
            MemFree(atlas.Recs);
            Log.Warning("The font atlas could not be uploaded; using the built-in font.");
        }
        return new RaylibFont(GetFontDefault(), ownsFont: false);
    }

    public void Dispose()
    {
        if (ownsFont)
        {
            UnloadFont(Font);
        }
    }

    /// <summary>Printable ASCII, Latin-1 and the typographic marks text is likely to use.</summary>
    private static int[] Codepoints()
    {
        var codepoints = new List<int>();
        for (int c = 32; c <= 126; c++)
        {
            codepoints.Add(c);
        }
        for (int c = 160; c <= 255; c++)
        {
            codepoints.Add(c);
        }
        codepoints.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605]);
        return [.. codepoints];
    }
}
