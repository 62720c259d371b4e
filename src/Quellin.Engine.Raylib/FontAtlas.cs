using Raylib_cs;

namespace Quellin.Engine.Raylib;

/// <summary>A font rendered on the CPU and not yet uploaded: its glyphs, their places and the mipmapped atlas image.</summary>
internal readonly unsafe struct FontAtlas(GlyphInfo* glyphs, Rectangle* recs, int glyphCount, Image image)
{
    public GlyphInfo* Glyphs { get; } = glyphs;

    public Rectangle* Recs { get; } = recs;

    public int GlyphCount { get; } = glyphCount;

    public Image Image { get; } = image;
}
