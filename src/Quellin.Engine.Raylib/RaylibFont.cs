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

    private readonly bool ownsFont;

    private RaylibFont(Font font, bool ownsFont)
    {
        Font = font;
        this.ownsFont = ownsFont;
    }

    public Font Font { get; }

    /// <summary>Extra space between letters at the given size.</summary>
    public float SpacingFor(float fontSize) => ownsFont ? 0f : fontSize / Font.BaseSize;

    public static RaylibFont Load()
    {
        string? path = SystemFontLocator.FindSans();
        if (path != null)
        {
            int[] codepoints = Codepoints();
            Font font = LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (IsFontValid(font) && font.Texture.Id != 0)
            {
                Texture2D atlas = font.Texture;
                GenTextureMipmaps(ref atlas);
                SetTextureFilter(atlas, TextureFilter.Trilinear);
                font.Texture = atlas;
                return new RaylibFont(font, ownsFont: true);
            }
            Log.Warning($"The font {path} could not be loaded; using the built-in font.");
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
