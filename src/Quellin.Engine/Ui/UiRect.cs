using System.Numerics;

namespace Quellin.Engine;

/// <summary>
/// A rectangle of an interface element, laid out inside its parent's rectangle: anchors (fractions of the parent),
/// a pivot, and corner offsets in reference pixels relative to the anchors.
/// </summary>
public sealed class UiRect : Component, IAnimatable
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Lower-left corner's offset from the lower-left anchor, in reference pixels.</summary>
    public Vector2 OffsetMin { get; set; } = new(-50f, -50f);

    /// <summary>Upper-right corner's offset from the upper-right anchor, in reference pixels.</summary>
    public Vector2 OffsetMax { get; set; } = new(50f, 50f);

    /// <summary>Size beyond the anchors' span; with equal anchors, simply the size.</summary>
    public Vector2 SizeDelta
    {
        get => OffsetMax - OffsetMin;
        set
        {
            Vector2 position = AnchoredPosition;
            OffsetMin = position - (value * Pivot);
            OffsetMax = position + (value * (Vector2.One - Pivot));
        }
    }

    /// <summary>The pivot's position relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => OffsetMin + (SizeDelta * Pivot);
        set
        {
            Vector2 size = SizeDelta;
            OffsetMin = value - (size * Pivot);
            OffsetMax = value + (size * (Vector2.One - Pivot));
        }
    }

    /// <summary>Extra offset (reference pixels), scale and rotation (degrees) applied by an animation.</summary>
    public Vector2 AnimatedOffset { get; set; }

    public Vector2 AnimatedScale { get; set; } = Vector2.One;

    public float AnimatedRotation { get; set; }

    /// <summary>The laid-out rectangle in screen pixels (x right, y up), as of the last layout.</summary>
    public ScreenRect ScreenRect { get; internal set; }

    /// <summary>Stretches to fill the parent completely.</summary>
    public UiRect Fill()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = Vector2.Zero;
        OffsetMax = Vector2.Zero;
        return this;
    }

    /// <summary>Fixed size at one anchor point, its pivot placed at the given offset from it.</summary>
    public UiRect At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        OffsetMin = position - (size * Pivot);
        OffsetMax = position + (size * (Vector2.One - Pivot));
        return this;
    }

    /// <summary>Lays this rectangle out in a parent rectangle at the given reference-to-screen scale.</summary>
    public ScreenRect Layout(ScreenRect parent, float scale)
    {
        Vector2 anchorLow = parent.Min + (AnchorMin * parent.Size);
        Vector2 anchorHigh = parent.Min + (AnchorMax * parent.Size);
        ScreenRect = new ScreenRect(anchorLow + (OffsetMin * scale), anchorHigh + (OffsetMax * scale));
        return ScreenRect;
    }

    void IAnimatable.ApplyAnimation(AnimationClip clip, float stateTime)
    {
        AnimatedOffset = new Vector2(clip.Sample(AnimationChannel.OffsetX, stateTime, 0f), clip.Sample(AnimationChannel.OffsetY, stateTime, 0f));
        AnimatedScale = new Vector2(clip.Sample(AnimationChannel.ScaleX, stateTime, 1f), clip.Sample(AnimationChannel.ScaleY, stateTime, 1f));
        AnimatedRotation = clip.Sample(AnimationChannel.Rotation, stateTime, 0f);
    }
}
