namespace Quellin.Engine;

/// <summary>
/// One line of the <see cref="FrameIndex"/>: the picture's path, its whole frame (see <see cref="Sprite.Frame"/>),
/// whether it wants mipmaps, and its pixels per world unit.
/// </summary>
public readonly record struct FrameEntry(string Path, PixelRect Frame, bool Mipmaps, float PixelsPerUnit);
