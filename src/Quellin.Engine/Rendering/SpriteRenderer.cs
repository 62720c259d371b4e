using System.Numerics;

namespace Quellin.Engine;

/// <summary>Draws a sprite at its object's world placement, tinted, optionally flipped, in sorting order.</summary>
public sealed class SpriteRenderer : Component
{
    private static long nextSequence;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Higher orders draw on top; equal orders draw in the order the renderers were made.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Extra offset, scale and tint applied by an animation on top of the object's own placement.</summary>
    public Vector2 AnimatedOffset { get; set; }

    public Vector2 AnimatedScale { get; set; } = Vector2.One;

    public float AnimatedRotation { get; set; }

    public Color AnimatedTint { get; set; } = Color.White;

    /// <summary>Order of making, which settles draws of equal sorting order and depth.</summary>
    internal long Sequence { get; } = Interlocked.Increment(ref nextSequence);

    /// <summary>Sprite size in world units at scale 1; zero without a sprite.</summary>
    public Vector2 SizeAtScaleOne => Sprite?.WorldSize ?? Vector2.Zero;

    /// <summary>World-space centre and size of the drawn sprite (rotation ignored).</summary>
    public (Vector2 Center, Vector2 Size) WorldBounds()
    {
        if (Sprite == null)
        {
            Vector3 p = Transform.Position;
            return (new Vector2(p.X, p.Y), Vector2.Zero);
        }
        Vector3 scale = Transform.LossyScale;
        Vector2 size = Sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        Vector2 pivotShift = (new Vector2(0.5f, 0.5f) - Sprite.Pivot) * size;
        Vector3 position = Transform.Position;
        return (new Vector2(position.X, position.Y) + pivotShift, size);
    }
}
