/*
 * Checks the components that answer desktop keys: DesktopKeys, which turns a key press into a
 * click on a bound button, FullscreenKey and QuitKey. Each test adds the component, feeds keys
 * through the host, and reads click counts or the state of the app.
 */
using Quellin.Engine;

namespace quellin.Tests;

public sealed class DesktopKeysTests : HostFixture
{
    /// <summary>
    /// Both buttons are bound to Enter, first before second. With both shown the clicks are 1 and
    /// 0; with the first hidden the press falls to the second, giving 0 and 1; with both hidden
    /// nothing is clicked.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, 0)]
    [InlineData(false, true, 0, 1)]
    [InlineData(false, false, 0, 0)]
    public void A_key_clicks_the_first_shown_control_bound_to_it_and_only_that_one(bool firstShown, bool secondShown, int firstClicks, int secondClicks)
    {
        var clicks = new int[2];
        UiButton first = Button("first", () => clicks[0]++);
        UiButton second = Button("second", () => clicks[1]++);
        first.Owner.SetActive(firstShown);
        second.Owner.SetActive(secondShown);
        DesktopKeys keys = Add<DesktopKeys>("keys");
        keys.Bind(Key.Enter, first);
        keys.Bind(Key.Enter, second);

        Host.PressKey(Key.Enter);
        // Escape is bound to nothing here, so it must not add to either count.
        Host.PressKey(Key.Escape);

        Assert.Equal([firstClicks, secondClicks], clicks);
    }

    [Fact]
    public void A_control_shown_by_a_key_press_waits_for_the_next_press()
    {
        int secondClicks = 0;
        UiButton second = Button("second", () => secondClicks++);
        second.Owner.SetActive(false);
        // Declared before it is assigned because its own click handler refers to it; the handler
        // runs only on a key press, when the variable is set.
        UiButton? first = null;
        first = Button("first", () =>
        {
            first!.Owner.SetActive(false);
            second.Owner.SetActive(true);
        });
        DesktopKeys keys = Add<DesktopKeys>("keys");
        keys.Bind(Key.Enter, first);
        keys.Bind(Key.Enter, second);

        // This press hides the first button and shows the second while it is being handled. If it
        // went on to the second binding, the count would already be 1.
        Host.PressKey(Key.Enter);
        Assert.Equal(0, secondClicks);
        Host.PressKey(Key.Enter);
        Assert.Equal(1, secondClicks);
    }

    [Fact]
    public void F11_switches_fullscreen_on_and_off()
    {
        Add<FullscreenKey>();

        Host.PressKey(FullscreenKey.FULLSCREEN_KEY);
        Assert.True(Host.App.IsFullscreen);
        Host.PressKey(FullscreenKey.FULLSCREEN_KEY);
        Assert.False(Host.App.IsFullscreen);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Q_quits_only_with_control_held(bool controlHeld, bool quits)
    {
        Add<QuitKey>();

        Host.Input.SetKey(Key.Control, controlHeld);
        Host.PressKey(QuitKey.QUIT_KEY);

        Assert.Equal(quits, Host.App.IsQuitRequested);
    }

    [Fact]
    public void Q_quits_when_control_is_let_go_in_the_same_frame()
    {
        Add<QuitKey>();
        Host.Input.SetKey(Key.Control, true);
        // This step makes Control held from an earlier frame, before both keys change together.
        Host.Step();

        // Both changes fall before a single step, so the quit must be accepted although Control is
        // already up when the frame runs.
        Host.Input.SetKey(Key.Control, false);
        Host.Input.SetKey(QuitKey.QUIT_KEY, true);
        Host.Step();

        Assert.True(Host.App.IsQuitRequested);
    }

    private UiButton Button(string name, Action onClick)
    {
        UiButton button = Add<UiButton>(name);
        button.Clicked += onClick;
        return button;
    }
}
