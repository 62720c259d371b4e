/*
 * Names the placements a UiText can take, Center being its default.
 */
namespace Quellin.Engine;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
