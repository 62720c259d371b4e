namespace Quellin.Engine;

/// <summary>A sprite (or a plain colour when there is none) filling its rectangle.</summary>
public sealed class UiImage : Component, IAnimatable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Fit the sprite inside the rectangle without stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether a press on this image is taken by the interface instead of reaching the world.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Tint and alpha applied by an animation on top of <see cref="Color"/>.</summary>
    public Color AnimatedTint { get; set; } = Color.White;

    void IAnimatable.ApplyAnimation(AnimationClip clip, float stateTime)
    {
        AnimatedTint = AnimatedColor.Sample(clip, stateTime);
        if (clip.SampleSprite(stateTime) is Sprite sprite)
        {
            Sprite = sprite;
        }
    }
}
