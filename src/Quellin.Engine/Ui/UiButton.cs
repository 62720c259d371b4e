namespace Quellin.Engine;

/// <summary>
/// A pressable control. A click is a press and a release both over the button while it is interactable
/// (and every group above it is). Tints the image on its own object on hover and press.
/// </summary>
public sealed class UiButton : Component
{
    public bool Interactable { get; set; } = true;

    public Color NormalTint { get; set; } = Color.White;

    public Color HoverTint { get; set; } = new(0.92f, 0.92f, 0.92f);

    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);

    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>False while a group above the button is not interactable, as of the last layout.</summary>
    public bool GroupInteractable { get; internal set; } = true;

    /// <summary>Whether a click would be taken now.</summary>
    public bool IsClickable => Interactable && GroupInteractable && Enabled && Owner.ActiveInHierarchy && this.IsAlive();

    /// <summary>Runs on every click, in the order the handlers were added.</summary>
    public event Action? Clicked;

    /// <summary>The tint for the current state.</summary>
    public Color CurrentTint => !(Interactable && GroupInteractable) ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HoverTint : NormalTint;

    /// <summary>The frame of the last layout that reached this button; tells the pointer it is on screen.</summary>
    internal long LayoutFrame { get; set; } = -1;

    /// <summary>Clicks the button as a press and release would, if it can be clicked.</summary>
    public void Click()
    {
        if (IsClickable)
        {
            Clicked?.Invoke();
        }
    }
}
