namespace Quellin.Engine;

/// <summary>One image file copied into an atlas page, its top-left corner at X, Y of the page.</summary>
public readonly record struct AtlasPart(string FilePath, int X, int Y, int Width, int Height);
