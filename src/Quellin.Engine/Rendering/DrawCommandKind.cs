namespace Quellin.Engine;

public enum DrawCommandKind
{
    /// <summary>A texture region on a quad.</summary>
    Sprite,

    /// <summary>A quad of plain colour.</summary>
    Solid,

    /// <summary>Text laid out in a rectangle.</summary>
    Text,
}
