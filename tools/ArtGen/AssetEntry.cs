using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>
/// One produced image: its resource path (no extension), pixel size as shown, what it shows, its scale against
/// its layout, and the part of it kept in the file (null when it was not drawn in this run).
/// </summary>
internal sealed record AssetEntry(string Path, int Width, int Height, string What, float Scale, SKRectI? Kept);
