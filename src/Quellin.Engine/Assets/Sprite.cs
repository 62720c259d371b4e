using System.Numerics;

namespace Quellin.Engine;

/// <summary>A region of a texture drawn as a sprite. Size in world units is the region's pixels over pixels per unit.</summary>
public sealed class Sprite
{
    private readonly PixelRect? frame;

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

    /// <summary>
    /// The whole picture the region was cut from when its empty border was trimmed away: X and Y place the region's
    /// top-left corner in it, Width and Height are its size. Without a trim, the region itself.
    /// </summary>
    public PixelRect Frame
    {
        get => frame ?? new PixelRect(0, 0, Region.Width, Region.Height);
        init => frame = value;
    }

    public float PixelsPerUnit { get; }

    /// <summary>Where the sprite is anchored, as a fraction of its size from its lower-left corner.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Width and height of the whole picture in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Frame.Width / PixelsPerUnit, Frame.Height / PixelsPerUnit);

    /// <summary>The lower-left corner of the drawn region in the whole picture, as fractions of its size.</summary>
    public Vector2 TrimMin
    {
        get
        {
            PixelRect whole = Frame;
            return new((float)whole.X / whole.Width, (float)(whole.Height - whole.Y - Region.Height) / whole.Height);
        }
    }

    /// <summary>The size of the drawn region as fractions of the whole picture.</summary>
    public Vector2 TrimSize
    {
        get
        {
            PixelRect whole = Frame;
            return new((float)Region.Width / whole.Width, (float)Region.Height / whole.Height);
        }
    }

    /// <summary>Where the pivot falls as a fraction of the drawn region, which may lie outside it once trimmed.</summary>
    public Vector2 RegionPivot => (Pivot - TrimMin) / TrimSize;

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite Whole(string name, Texture texture, float pixelsPerUnit = 100f) =>
        new(name, texture, new PixelRect(0, 0, texture.Width, texture.Height), pixelsPerUnit);
}
