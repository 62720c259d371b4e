namespace Quellin.Engine;

/// <summary>A line (or lines) of text in its rectangle; font size in reference pixels.</summary>
public sealed class UiText : Component, IAnimatable
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 48f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Draws a soft dark outline, for text over busy backgrounds.</summary>
    public bool Outline { get; set; }

    /// <summary>Draws a line too wide for the rectangle smaller, so that it stays inside instead of wrapping or spilling.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>Tint and alpha applied by an animation on top of <see cref="Color"/>.</summary>
    public Color AnimatedTint { get; set; } = Color.White;

    void IAnimatable.ApplyAnimation(AnimationClip clip, float stateTime) => AnimatedTint = AnimatedColor.Sample(clip, stateTime);
}
