using System.Numerics;

namespace Quellin.Engine;

/// <summary>
/// The primary pointer over the interface: which button is hovered and pressed, clicks, and whether a press
/// is taken from the world. Targets are buttons and pointer-blocking images whose groups are interactable;
/// the topmost one under the pointer wins, and a hit on an image counts for the nearest button above it.
/// </summary>
public sealed class UiPointer
{
    private UiButton? pressed;
    private UiButton? hovered;

    /// <summary>The button the current press started on, while the press lasts.</summary>
    public UiButton? Pressed => pressed;

    public UiButton? Hovered => hovered;

    /// <summary>Updates hover and press from this frame's pointer; returns the button clicked by a release, if any.</summary>
    public UiButton? Update(InputState input, ReadOnlySpan<UiElement> elements, long layoutPass)
    {
        ArgumentNullException.ThrowIfNull(input);
        int hit = TopmostTarget(elements, input.PointerPosition);
        UiButton? under = hit < 0 ? null : ButtonAt(elements[hit], layoutPass);
        if (input.PointerPressedThisFrame)
        {
            if (hit >= 0)
            {
                input.PointerCapturedByUi = true;
            }
            pressed = under is { IsClickable: true } ? under : null;
        }
        UiButton? clicked = null;
        if (!input.PointerHeldRaw)
        {
            if (input.PointerReleasedThisFrame && pressed != null && under == pressed && pressed.IsClickable)
            {
                clicked = pressed;
            }
            pressed = null;
        }
        UiButton? newHovered = pressed != null
            ? (under == pressed ? pressed : null)
            : input.PointerHeldRaw && !input.PointerCapturedByUi ? null : under is { IsClickable: true } ? under : null;
        SetStates(newHovered);
        return clicked;
    }

    /// <summary>Index of the topmost pointer target containing the point, or -1.</summary>
    public static int TopmostTarget(ReadOnlySpan<UiElement> elements, Vector2 point)
    {
        for (int i = elements.Length - 1; i >= 0; i--)
        {
            ref readonly UiElement element = ref elements[i];
            if (!element.Interactable || !element.Rect.Contains(point))
            {
                continue;
            }
            if (element.Kind == UiElementKind.Button || (element.Kind == UiElementKind.Image && ((UiImage)element.Component).BlocksPointer))
            {
                return i;
            }
        }
        return -1;
    }

    private static UiButton? ButtonAt(in UiElement element, long layoutPass)
    {
        if (element.Kind == UiElementKind.Button)
        {
            return (UiButton)element.Component;
        }
        for (SceneObject? sceneObject = element.Component.Owner; sceneObject != null; sceneObject = sceneObject.Transform.Parent?.Owner)
        {
            UiButton? button = sceneObject.GetComponent<UiButton>();
            if (button != null && button.Enabled && button.LayoutFrame == layoutPass)
            {
                return button;
            }
            if (sceneObject.GetComponent<Canvas>() != null)
            {
                break;
            }
        }
        return null;
    }

    private void SetStates(UiButton? newHovered)
    {
        if (hovered != null && hovered != newHovered)
        {
            hovered.IsHovered = false;
            hovered.IsPressed = false;
        }
        hovered = newHovered;
        if (hovered != null)
        {
            hovered.IsHovered = true;
            hovered.IsPressed = pressed == hovered;
        }
    }
}
