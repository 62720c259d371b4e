using System.Numerics;

namespace Quellin.Engine;

/// <summary>
/// One laid-out interface component, in draw order: its rectangle in screen pixels, the opacity and
/// interactability of the groups above it, and the scale and rotation that reach it through the tree.
/// </summary>
public readonly record struct UiElement(
    UiElementKind Kind,
    Component Component,
    ScreenRect Rect,
    Vector2 Pivot,
    float Alpha,
    bool Interactable,
    Vector2 Scale,
    float Rotation,
    int CanvasIndex);
