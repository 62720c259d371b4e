using System.Numerics;

namespace Quellin.Engine;

/// <summary>A region of a texture drawn as a sprite. Size in world units is the region's pixels over pixels per unit.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, PixelRect region, float pixelsPerUnit = 100f)
    {
        Name = name;
        Texture = texture;
        Region = region;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public Texture Texture { get; }

    public PixelRect Region { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Where the sprite is anchored, as a fraction of its size from its lower-left corner.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Width and height in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite Whole(string name, Texture texture, float pixelsPerUnit = 100f) =>
        new(name, texture, new PixelRect(0, 0, texture.Width, texture.Height), pixelsPerUnit);
}
