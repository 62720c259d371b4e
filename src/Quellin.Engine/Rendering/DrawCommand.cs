using System.Numerics;

namespace Quellin.Engine;

/// <summary>
/// One thing to draw, in screen pixels (x right, y up from the lower-left corner). A quad is placed by its pivot:
/// <see cref="Position"/> is where the pivot lands, <see cref="Pivot"/> its fraction of <see cref="Size"/> from
/// the quad's lower-left corner, and the quad turns about it by <see cref="Rotation"/> degrees counter-clockwise.
/// Text fills the rectangle from <see cref="Position"/> (lower-left) of <see cref="Size"/>.
/// </summary>
public readonly record struct DrawCommand
{
    public DrawCommandKind Kind { get; init; }

    /// <summary>The object whose component asked for this draw.</summary>
    public SceneObject? Owner { get; init; }

    /// <summary>True for interface draws, which come after every world draw.</summary>
    public bool IsUi { get; init; }

    /// <summary>The sorting order of the sprite renderer, or of the canvas for interface draws.</summary>
    public int SortingOrder { get; init; }

    public Texture? Texture { get; init; }

    public PixelRect Source { get; init; }

    public bool FlipX { get; init; }

    public bool FlipY { get; init; }

    public Vector2 Position { get; init; }

    public Vector2 Size { get; init; }

    public Vector2 Pivot { get; init; }

    public float Rotation { get; init; }

    public Color Color { get; init; }

    public string? Text { get; init; }

    /// <summary>Text height in screen pixels.</summary>
    public float FontSize { get; init; }

    public TextAlignment Alignment { get; init; }

    public bool Outline { get; init; }

    /// <summary>Text drawn smaller where its widest line would not fit <see cref="Size"/>.</summary>
    public bool ShrinkToFit { get; init; }

    /// <summary>The covered rectangle, ignoring rotation.</summary>
    public ScreenRect Bounds => new(Position - (Pivot * Size), Position + ((Vector2.One - Pivot) * Size));
}
