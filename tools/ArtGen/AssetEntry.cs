namespace Quellin.ArtGen;

/// <summary>One produced image: its resource path (no extension), pixel size and what it shows.</summary>
internal sealed record AssetEntry(string Path, int Width, int Height, string What);
