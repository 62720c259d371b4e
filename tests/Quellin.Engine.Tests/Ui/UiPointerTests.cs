/*
 * Drives a headless pointer over interface elements and checks which element gets the press, and
 * whether the world sees it through Input.PointerHeld. Pointer calls such as PressAt, MoveTo and
 * Release set the state, and the next Step acts on it, so the tests step between a press and its
 * release. Tap does a whole click in one call. The clicks list passed to UiScene.Button collects
 * the name of each button clicked, in order.
 */
using System.Numerics;
using Quellin.Engine;

namespace Quellin.Engine.Tests.Ui;

public class UiPointerTests
{
    /// <summary>
    /// The centre of the 200 by 100 test button, which spans (200, 250) to (400, 350) in most tests
    /// here.
    /// </summary>
    private static readonly Vector2 OnButton = new(300, 300);
    /// <summary>
    /// Outside that button on both axes, with nothing else placed there.
    /// </summary>
    private static readonly Vector2 OffButton = new(800, 1500);

    [Fact]
    public void A_tap_on_a_button_clicks_it_once_and_the_world_never_sees_the_press()
    {
        var clicks = new List<string>();
        using HeadlessHost host = UiScene.Host(scene => UiScene.Button(UiScene.Canvas(scene), "ok", OnButton, new Vector2(200, 100), clicks));
        host.Step();

        // Sampled on the frame of the press and on the next one, so a press that reached the world
        // a frame late would be caught.
        var heldSeenByWorld = new List<bool>();
        host.PressAt(OnButton);
        host.Step();
        heldSeenByWorld.Add(host.Input.PointerHeld);
        host.Step();
        heldSeenByWorld.Add(host.Input.PointerHeld);
        host.Release();
        host.Step();

        Assert.Equal(["ok"], clicks);
        Assert.All(heldSeenByWorld, Assert.False);
        // A press beside the button does reach the world, which shows that the false values above
        // come from the button and not from an input that reports nothing.
        host.PressAt(OffButton);
        host.Step();
        Assert.True(host.Input.PointerHeld);
    }

    /// <summary>
    /// The first row presses on the button and lets go outside; the second presses outside and lets
    /// go on the button. A click needs both ends on it.
    /// </summary>
    [Theory]
    [InlineData(300, 300, 800, 1500)]
    [InlineData(800, 1500, 300, 300)]
    public void A_press_and_a_release_in_different_places_is_no_click(float pressX, float pressY, float releaseX, float releaseY)
    {
        var clicks = new List<string>();
        using HeadlessHost host = UiScene.Host(scene => UiScene.Button(UiScene.Canvas(scene), "ok", OnButton, new Vector2(200, 100), clicks));

        host.PressAt(new Vector2(pressX, pressY));
        host.StepFrames(2);
        host.MoveTo(new Vector2(releaseX, releaseY));
        host.Step();
        host.Release();
        host.Step();

        Assert.Empty(clicks);
    }

    /// <summary>
    /// Each row blocks the button another way: on the button, on its object, or on its parent,
    /// which is the canvas. They are applied to the finished scene, before any input.
    /// </summary>
    public static TheoryData<string, Action<UiButton>> Blocked => new()
    {
        { "button not interactable", button => button.Interactable = false },
        { "group not interactable", button => button.Owner.Transform.Parent!.Owner.AddComponent(new UiGroup { Interactable = false }) },
        { "button object inactive", button => button.Owner.SetActive(false) },
        { "button disabled", button => button.Enabled = false },
        { "canvas inactive", button => button.Owner.Transform.Parent!.Owner.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(Blocked))]
    public void A_button_that_cannot_be_clicked_takes_no_click(string why, Action<UiButton> block)
    {
        ArgumentNullException.ThrowIfNull(block);
        var clicks = new List<string>();
        UiButton? button = null;
        using HeadlessHost host = UiScene.Host(scene => button = UiScene.Button(UiScene.Canvas(scene), "ok", OnButton, new Vector2(200, 100), clicks));
        block(button!);

        host.Tap(OnButton);

        Assert.True(clicks.Count == 0, why);
    }

    /// <summary>
    /// A button that is not interactable still catches the pointer, so PointerHeld stays false.
    /// Under a non-interactable group it is passed over as a target, and the press goes on to the
    /// world.
    /// </summary>
    [Fact]
    public void A_disabled_button_still_takes_the_press_from_the_world_but_a_non_interactable_group_lets_it_through()
    {
        UiButton? button = null;
        using HeadlessHost host = UiScene.Host(scene => button = UiScene.Button(UiScene.Canvas(scene), "ok", OnButton, new Vector2(200, 100)));

        button!.Interactable = false;
        host.PressAt(OnButton);
        host.Step();
        Assert.False(host.Input.PointerHeld);
        // The first press has to end in a frame of its own, or the next PressAt would only
        // continue it.
        host.Release();
        host.Step();

        button.Interactable = true;
        button.Owner.AddComponent(new UiGroup { Interactable = false });
        host.PressAt(OnButton);
        host.Step();
        Assert.True(host.Input.PointerHeld);
    }

    /// <summary>
    /// The buttons cover the same spot, and each tap is followed by hiding the winner, so the list
    /// shows the order from the top down. Sorting order 5 beats 1, and within one canvas the later
    /// child lies above the earlier one.
    /// </summary>
    [Fact]
    public void The_topmost_target_wins_by_canvas_order_then_by_hierarchy_order()
    {
        var clicks = new List<string>();
        using HeadlessHost host = UiScene.Host(scene =>
        {
            SceneObject top = UiScene.Canvas(scene, "top", sortingOrder: 5);
            SceneObject bottom = UiScene.Canvas(scene, "bottom", sortingOrder: 1);
            UiScene.Button(bottom, "under-canvas", OnButton, new Vector2(200, 100), clicks);
            UiScene.Button(top, "first-child", OnButton, new Vector2(200, 100), clicks);
            UiScene.Button(top, "second-child", OnButton, new Vector2(200, 100), clicks);
        });

        host.Tap(OnButton);
        host.Find("second-child")!.SetActive(false);
        host.Tap(OnButton);
        host.Find("top")!.SetActive(false);
        host.Tap(OnButton);

        Assert.Equal(["second-child", "first-child", "under-canvas"], clicks);
    }

    [Fact]
    public void A_pointer_blocking_image_shields_what_lies_below_and_a_child_image_counts_for_its_button()
    {
        var clicks = new List<string>();
        using HeadlessHost host = UiScene.Host(scene =>
        {
            SceneObject canvas = UiScene.Canvas(scene);
            UiButton button = UiScene.Button(canvas, "ok", OnButton, new Vector2(200, 100), clicks);
            // The label lies in the middle of the button, over the tapped point, so the pointer
            // meets the label's image first and the click has to be passed up to the button.
            SceneObject label = UiScene.Element(button.Owner, "label", new Vector2(100, 50), new Vector2(100, 50));
            label.AddComponent(new UiImage { BlocksPointer = true });
            // The shield stands apart from the button and has no button of its own; it only keeps
            // the press from the world.
            SceneObject shield = UiScene.Element(canvas, "shield", new Vector2(1000, 1800), new Vector2(100, 100));
            shield.AddComponent(new UiImage { BlocksPointer = true });
        });

        host.Tap(OnButton);
        host.PressAt(new Vector2(1000, 1800));
        host.Step();

        Assert.Equal(["ok"], clicks);
        Assert.False(host.Input.PointerHeld);
    }

    /// <summary>
    /// Dragging off a held button clears both states, and coming back restores both without a new
    /// press, because the press began on this button. After the release only the hover stays, until
    /// the pointer leaves.
    /// </summary>
    [Fact]
    public void Hover_and_pressed_states_follow_the_pointer()
    {
        UiButton? button = null;
        using HeadlessHost host = UiScene.Host(scene => button = UiScene.Button(UiScene.Canvas(scene), "ok", OnButton, new Vector2(200, 100)));
        var states = new List<(bool Hovered, bool Pressed)>();
        void Record()
        {
            host.Step();
            states.Add((button!.IsHovered, button.IsPressed));
        }

        host.MoveTo(OnButton);
        Record();
        host.PressAt(OnButton);
        Record();
        host.MoveTo(OffButton);
        Record();
        host.MoveTo(OnButton);
        Record();
        host.Release();
        Record();
        host.MoveTo(OffButton);
        Record();

        Assert.Equal([(true, false), (true, true), (false, false), (true, true), (true, false), (false, false)], states);
        Assert.Equal(button!.NormalTint, button.CurrentTint);
    }

    [Fact]
    public void Tap_helpers_find_a_button_by_path_and_by_object_after_the_window_changed_size()
    {
        var clicks = new List<string>();
        using HeadlessHost host = UiScene.Host(scene =>
        {
            SceneObject canvas = UiScene.Canvas(scene);
            SceneObject panel = UiScene.Element(canvas, "panel", new Vector2(540, 960), new Vector2(600, 600));
            UiScene.Button(panel, "ok", new Vector2(300, 100), new Vector2(200, 100), clicks);
        });
        // Halving the window after the build means that the tap helpers must work from the current
        // layout; a position remembered from the build would miss.
        host.ScreenWidth = 540;
        host.ScreenHeight = 960;

        host.Tap("panel/ok");
        host.Tap(host.Find("ok")!);

        Assert.Equal(["ok", "ok"], clicks);
        // The panel's lower corner is (540 - 300, 960 - 300) = (240, 660), so the button's centre
        // is (540, 760) in canvas units and (270, 380) in the half-size window.
        Assert.Equal(new Vector2(270, 380), host.CenterOf(host.Find("ok")!));
    }

    [Fact]
    public void A_click_handler_may_destroy_its_own_button()
    {
        var clicks = new List<string>();
        using HeadlessHost host = UiScene.Host(scene => UiScene.Button(UiScene.Canvas(scene), "ok", OnButton, new Vector2(200, 100), clicks));
        UiButton button = host.Find("ok")!.GetComponent<UiButton>()!;
        // The button is destroyed while its own click is being raised, so the input code must get
        // through the rest of that frame without it.
        button.Clicked += button.Owner.Destroy;

        host.Tap(OnButton);
        // The second tap finds no button at that spot, so the list keeps its single entry.
        host.Tap(OnButton);

        Assert.Equal(["ok"], clicks);
        Assert.Null(host.Find("ok"));
    }
}
