/*
 * Tags each UiElement with its component's type, which UiPointer checks before casting.
 */
namespace Quellin.Engine;

public enum UiElementKind
{
    Image,
    Text,
    Button,
}
