using System.Numerics;
using Quellin.Engine;

namespace Quellin.Autoplay;

/// <summary>
/// Presses interface buttons as a player would: only a button that can be clicked, only after it has been on
/// screen for a moment, by gliding over it and tapping its middle.
/// </summary>
internal sealed class ButtonPresser
{
    /// <summary>Game seconds a button is looked at before it is pressed.</summary>
    public const double ReadingSeconds = 1.2;

    /// <summary>Game seconds between two presses on the interface.</summary>
    public const double PressGapSeconds = 0.6;

    private readonly EngineHost host;
    private readonly Hand hand;
    private readonly Dictionary<UiButton, double> firstSeen = [];

    public ButtonPresser(EngineHost host, Hand hand)
    {
        this.host = host;
        this.hand = hand;
    }

    /// <summary>The press of the button if it is due now; null while it cannot or should not be pressed yet.</summary>
    public IEnumerable<PointerFrame>? Press(UiButton? button, double readingSeconds = ReadingSeconds)
    {
        if (button == null || !button.IsClickable)
        {
            if (button != null)
            {
                firstSeen.Remove(button);
            }
            return null;
        }
        if (!firstSeen.TryGetValue(button, out double since))
        {
            since = hand.Now;
            firstSeen[button] = since;
            ForgetGone();
        }
        if (hand.Now - since < readingSeconds || hand.SinceLastPress < PressGapSeconds)
        {
            return null;
        }
        firstSeen.Remove(button);
        return Gestures.Approach(hand, () => CentreOf(button)).Concat(Gestures.Tap(() => CentreOf(button)));
    }

    /// <summary>The press of the named button of a scene, if it is due now.</summary>
    public IEnumerable<PointerFrame>? Press(Scene scene, string name, double readingSeconds = ReadingSeconds) =>
        Press(Find(scene, name), readingSeconds);

    /// <summary>The first button of that name below the roots of a scene.</summary>
    public static UiButton? Find(Scene scene, string name)
    {
        ArgumentNullException.ThrowIfNull(scene);
        foreach (SceneObject root in scene.Roots)
        {
            UiButton? found = Find(root, name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    private static UiButton? Find(SceneObject sceneObject, string name)
    {
        if (sceneObject.Name == name && sceneObject.GetComponent<UiButton>() is UiButton button)
        {
            return button;
        }
        foreach (Transform child in sceneObject.Transform.Children)
        {
            UiButton? found = Find(child.Owner, name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    private Vector2? CentreOf(UiButton button)
    {
        if (!button.IsAlive() || button.GetComponent<UiRect>() is not UiRect rect)
        {
            return null;
        }
        // A button shown this frame has not been laid out yet.
        host.Ui.Layout.Run(host);
        return rect.ScreenRect.Center;
    }

    private void ForgetGone()
    {
        foreach (UiButton gone in firstSeen.Keys.Where(static b => !b.IsAlive()).ToList())
        {
            firstSeen.Remove(gone);
        }
    }
}
