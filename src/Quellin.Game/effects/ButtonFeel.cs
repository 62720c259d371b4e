using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// How every key of the interface answers the pointer: it grows a little under the pointer and sinks in while
/// pressed, easing between the two, and shows its brighter "-hover" and pushed-in "-pressed" pictures where the art
/// has them (then the engine's darkening tints are left out, the pictures say it already). Keys that an animation
/// moves are left alone. What it needs of a key is looked up once, when it first sees the key.
/// </summary>
public sealed class ButtonFeel : IFrameSystem
{
    private const float HOVER_SCALE = 1.04f;
    private const float PRESSED_SCALE = 0.95f;

    /// <summary>How fast the scale eases toward its target, per second.</summary>
    private const float EASE_RATE = 20f;

    private const string HOVER_SUFFIX = "-hover";
    private const string PRESSED_SUFFIX = "-pressed";

    private readonly ResourceStore resources;
    private readonly Dictionary<UiButton, Feel> feels = [];
    private readonly Dictionary<Sprite, (Sprite? Hover, Sprite? Pressed)> variants = [];
    private readonly List<UiButton> gone = [];

    public ButtonFeel(ResourceStore resources)
    {
        this.resources = resources;
    }

    public void AfterInput(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        float ease = 1f - MathF.Exp(-EASE_RATE * host.Time.Delta);
        foreach (UiElement element in host.Ui.Elements)
        {
            if (element.Kind == UiElementKind.Button)
            {
                answer((UiButton)element.Component, element.Interactable, ease);
            }
        }
        forget();
    }

    public void Draw(EngineHost host)
    {
    }

    private void answer(UiButton button, bool interactable, float ease)
    {
        if (!feels.TryGetValue(button, out Feel feel))
        {
            UiRect? found = button.GetComponent<Animator>() == null ? button.GetComponent<UiRect>() : null;
            feel = new Feel(found, found == null ? null : button.GetComponent<UiImage>(), null, 1f);
            feels[button] = feel;
        }
        if (feel.Rect is not UiRect rect)
        {
            return;
        }
        bool live = interactable && button.Interactable;
        UiImage? image = feel.Image;
        if (image?.Sprite is Sprite shown && shown != feel.Normal && !isVariantOf(shown, feel.Normal))
        {
            // The game changed the picture (an icon switched on or off): that is the key's picture now.
            feel = feel with { Normal = shown };
        }
        float target = !live ? 1f : button.IsPressed ? PRESSED_SCALE : button.IsHovered ? HOVER_SCALE : 1f;
        feel = feel with { Scale = feel.Scale + ((target - feel.Scale) * ease) };
        rect.AnimatedScale = new Vector2(feel.Scale, feel.Scale);
        if (image != null && feel.Normal is Sprite normal)
        {
            (Sprite? hover, Sprite? pressed) = variantsOf(normal);
            if (hover != null || pressed != null)
            {
                button.HoverTint = button.NormalTint;
                button.PressedTint = button.NormalTint;
            }
            image.Sprite = live && button.IsPressed && pressed != null ? pressed : live && button.IsHovered && hover != null ? hover : normal;
        }
        feels[button] = feel;
    }

    private bool isVariantOf(Sprite shown, Sprite? normal) =>
        normal != null && variantsOf(normal) is var (hover, pressed) && (shown == hover || shown == pressed);

    private (Sprite? Hover, Sprite? Pressed) variantsOf(Sprite normal)
    {
        if (!variants.TryGetValue(normal, out (Sprite? Hover, Sprite? Pressed) found))
        {
            found = (variant(normal, HOVER_SUFFIX), variant(normal, PRESSED_SUFFIX));
            variants[normal] = found;
        }
        return found;
    }

    private Sprite? variant(Sprite normal, string suffix) =>
        resources.HasSprite(normal.Name + suffix) ? resources.LoadSprite(normal.Name + suffix) : null;

    // Keys of screens that were unloaded.
    private void forget()
    {
        foreach (UiButton button in feels.Keys)
        {
            if (!button.IsAlive())
            {
                gone.Add(button);
            }
        }
        foreach (UiButton button in gone)
        {
            feels.Remove(button);
        }
        gone.Clear();
    }

    /// <summary>A key's own parts (no rect when an animation moves it), its own picture and its eased scale.</summary>
    private readonly record struct Feel(UiRect? Rect, UiImage? Image, Sprite? Normal, float Scale);
}
