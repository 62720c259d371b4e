namespace Quellin.Engine;

/// <summary>A sprite (or a plain colour when there is none) filling its rectangle.</summary>
public sealed class UiImage : Component
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Fit the sprite inside the rectangle without stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether a press on this image is taken by the interface instead of reaching the world.</summary>
    public bool BlocksPointer { get; set; }
}
