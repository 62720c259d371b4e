namespace Quellin.Engine;

/// <summary>A line (or lines) of text in its rectangle; font size in reference pixels.</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 48f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Draws a soft dark outline, for text over busy backgrounds.</summary>
    public bool Outline { get; set; }
}
