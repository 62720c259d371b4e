using Quellin.Engine;

namespace quellin;

/// <summary>
/// Keyboard shortcuts of one screen: a key stands for a control and clicks it, so it runs the control's own handlers,
/// and only while the control is shown and could be clicked. One press clicks at most one control.
/// </summary>
public sealed class DesktopKeys : Component, IFrameHook
{
    private readonly List<(Key Key, UiButton Button, Func<bool>? When)> bindings = [];
    private readonly HashSet<Key> handled = [];

    /// <summary>Bindings are tried in the order they were made; the first control that can be clicked takes the press.</summary>
    public void Bind(Key key, UiButton button) => Bind(key, button, null);

    /// <summary>A binding that only holds while <paramref name="when"/> says so.</summary>
    public void Bind(Key key, UiButton button, Func<bool>? when)
    {
        ArgumentNullException.ThrowIfNull(button);
        bindings.Add((key, button, when));
    }

    void IFrameHook.OnFrame()
    {
        InputState? input = Owner.Host?.Input;
        if (input == null)
        {
            return;
        }
        handled.Clear();
        foreach ((Key key, UiButton button, Func<bool>? when) in bindings)
        {
            if (input.WasKeyPressed(key) && button.IsClickable && (when == null || when()) && handled.Add(key))
            {
                button.Click();
            }
        }
    }
}
