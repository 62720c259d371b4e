namespace Quellin.Engine;

/// <summary>A rectangle in texture pixels, origin at the texture's top-left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
