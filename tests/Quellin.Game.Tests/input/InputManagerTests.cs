/*
 * Drives an InputManager with simulated pointer input and compares its reports, as pairs of
 * gesture type and object name, with the expected sequence. GestureScene provides the targets and
 * records the reports; its helpers run the frames, so timings are exact to the frame at 60 frames
 * a second. A press is classed as tap or double tap when it begins, a long press is reported
 * during the hold, and a swipe at release. Tests that care only about a later gesture clear the
 * earlier reports first.
 */
using System.Numerics;
using Quellin.Engine;
using static quellin.InputType;

namespace quellin.Tests;

public sealed class InputManagerTests : IDisposable
{
    private readonly GestureScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_first_press_on_an_object_is_a_tap()
    {
        // The report comes with the press itself; no release is needed.
        scene.Press(GestureScene.OnEnemy0);

        Assert.Equal([(TAP_1, "enemy0")], scene.Reports);
    }

    /// <summary>
    /// Time runs from the start of one press to the start of the next: 0.2 s (12 frames) still
    /// makes a double tap, 0.3 s (18 frames) does not.
    /// </summary>
    [Theory]
    [InlineData(0.2, new[] { DOUBLE_TAP_1, DOUBLE_TAP_1 })]
    [InlineData(0.3, new[] { TAP_1 })]
    [InlineData(0.5, new[] { TAP_1 })]
    public void A_second_press_soon_after_the_first_began_is_reported_twice_as_a_double_tap(double secondsLater, InputType[] expected)
    {
        scene.Press(GestureScene.OnEnemy0);
        // Drops the tap of the first press, so that only the second press is compared.
        scene.Reports.Clear();

        scene.PressAfter(secondsLater, GestureScene.OnEnemy0);

        Assert.Equal(expected.Select(type => (type, "enemy0")), scene.Reports);
    }

    [Fact]
    public void A_double_tap_may_follow_a_press_on_empty_space_and_names_only_the_second_object()
    {
        scene.Tap(GestureScene.OnNothing);
        Assert.Empty(scene.Reports);

        scene.PressAfter(0.2, GestureScene.OnEnemy1);

        Assert.Equal([(DOUBLE_TAP_1, "enemy1"), (DOUBLE_TAP_1, "enemy1")], scene.Reports);
    }

    [Theory]
    [InlineData(0.5, TAP_1)]
    [InlineData(0.2, DOUBLE_TAP_1)]
    public void A_press_dragged_onto_an_object_reports_on_arrival_with_the_type_of_its_start(double afterPreviousPress, InputType expected)
    {
        scene.Tap(GestureScene.OnNothing);
        scene.PressAfter(afterPreviousPress, GestureScene.OnNothing);
        // In the 0.2 s row the pointer arrives more than 0.6 s after the first press, so a type
        // chosen on arrival would be a plain tap. The whole hold stays below the long-press
        // threshold.
        scene.Hold(GestureScene.Frames(0.4));
        Assert.Empty(scene.Reports);

        scene.MoveTo(GestureScene.OnEnemy0);
        // These extra frames over the object show that arrival is reported once, not on each
        // frame.
        scene.Hold(5);

        Assert.Equal(expected == DOUBLE_TAP_1 ? [(expected, "enemy0"), (expected, "enemy0")] : [(expected, "enemy0")], scene.Reports);
    }

    [Fact]
    public void A_long_press_fires_once_during_the_hold_only_after_the_threshold_has_passed()
    {
        scene.Press(GestureScene.OnEnemy0);
        // After 42 held frames exactly 0.7 s have passed, which is not yet enough; the 43rd frame
        // fires.
        scene.Hold(GestureScene.Frames(0.7));
        Assert.Equal([(TAP_1, "enemy0")], scene.Reports);

        scene.Hold(1);
        Assert.Equal([(TAP_1, "enemy0"), (LONG_PRESS_1, "enemy0")], scene.Reports);

        scene.Hold(GestureScene.Frames(1));
        scene.Release();
        Assert.Equal(2, scene.Reports.Count);
    }

    [Fact]
    public void A_second_long_press_after_the_first_is_reported_again()
    {
        scene.Press(GestureScene.OnEnemy0);
        scene.Hold(GestureScene.Frames(0.8));
        scene.Release();
        scene.PressAfter(1.5, GestureScene.OnEnemy1);
        scene.Hold(GestureScene.Frames(0.8));

        Assert.Equal([(LONG_PRESS_1, "enemy0"), (LONG_PRESS_1, "enemy1")], scene.Reports.Where(static report => report.Type == LONG_PRESS_1));
    }

    /// <summary>
    /// Travel of 50 pixels is too short and 60 is enough. At 60, 60 both axes qualify and
    /// horizontal wins; the general SWIPE_1 comes before the direction.
    /// </summary>
    [Theory]
    [InlineData(60, 60, new[] { SWIPE_1, SWIPE_H })]
    [InlineData(-60, 10, new[] { SWIPE_1, SWIPE_H })]
    [InlineData(10, -60, new[] { SWIPE_1, SWIPE_V })]
    [InlineData(50, 50, new InputType[0])]
    public void A_swipe_is_measured_at_release_and_horizontal_travel_wins(float dx, float dy, InputType[] expected)
    {
        scene.Press(GestureScene.OnEnemy0);
        scene.MoveTo(GestureScene.OnEnemy0 + new Vector2(dx, dy));
        scene.Reports.Clear();

        scene.Release();

        Assert.Equal(expected.Select(type => (type, "enemy0")), scene.Reports);
    }

    [Fact]
    public void The_swipe_reads_the_last_held_position_not_the_release_frame()
    {
        scene.Press(GestureScene.OnEnemy0);
        // Moves through the host without running a frame, so the new position and the release land
        // in the same frame. Going through scene.MoveTo would run a held frame at the new position
        // and make this a swipe.
        scene.Host.MoveTo(GestureScene.OnEnemy0 + new Vector2(100f, 0f));
        scene.Release();

        Assert.Equal([(TAP_1, "enemy0")], scene.Reports);
    }

    [Fact]
    public void A_drag_that_never_passes_over_an_object_reports_nothing()
    {
        scene.Press(GestureScene.OnNothing);
        scene.MoveTo(GestureScene.OnNothing + new Vector2(200f, 0f));
        scene.Hold(GestureScene.Frames(1));
        scene.Release();

        Assert.Empty(scene.Reports);
    }

    [Fact]
    public void One_press_reports_tap_long_press_and_swipe_in_order_with_the_last_name_found()
    {
        scene.Press(GestureScene.OnEnemy0);
        scene.MoveTo(GestureScene.OnEnemy1);
        // This point, x 1040, lies beyond the right edge of enemy1 at x 940, so the later reports
        // use the last object found. The swipe's travel is measured from the press: 1040 - 540 =
        // 500 pixels.
        scene.MoveTo(GestureScene.OnEnemy1 + new Vector2(200f, 0f));
        scene.Hold(GestureScene.Frames(0.8));
        scene.Release();

        Assert.Equal(
            [(TAP_1, "enemy0"), (LONG_PRESS_1, "enemy1"), (SWIPE_1, "enemy1"), (SWIPE_H, "enemy1")],
            scene.Reports);
    }

    [Fact]
    public void Every_listener_receives_every_report_in_the_order_it_was_added()
    {
        var heard = new List<string>();
        scene.Recognizer.OnHit += (type, target) => heard.Add($"first {type} {target.Name}");
        scene.Recognizer.OnHit += (type, target) => heard.Add($"second {type} {target.Name}");

        scene.Tap(GestureScene.OnEnemy0);
        scene.PressAfter(0.1, GestureScene.OnEnemy0);

        // One report reaches both listeners before the next begins, so the doubled double tap
        // alternates between them.
        Assert.Equal(
            ["first TAP_1 enemy0", "second TAP_1 enemy0",
             "first DOUBLE_TAP_1 enemy0", "second DOUBLE_TAP_1 enemy0",
             "first DOUBLE_TAP_1 enemy0", "second DOUBLE_TAP_1 enemy0"],
            heard);
    }

    [Fact]
    public void A_removed_listener_hears_nothing_more()
    {
        var heard = new List<InputType>();
        void Listener(InputType type, SceneObject target) => heard.Add(type);
        scene.Recognizer.OnHit += Listener;
        scene.Tap(GestureScene.OnEnemy0);

        scene.Recognizer.OnHit -= Listener;
        // One second is too late for a double tap, so a listener still attached would have heard a
        // second TAP_1.
        scene.PressAfter(1, GestureScene.OnEnemy0);

        Assert.Equal([TAP_1], heard);
    }

    [Fact]
    public void A_press_taken_by_the_interface_finds_nothing_below_it()
    {
        SceneObject canvas = scene.Host.Scenes.MainScene!.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Fill();
        SceneObject panel = SceneObject.Create("panel", canvas.Transform);
        panel.AddComponent<UiRect>().Fill();
        // The panel fills the screen and blocks the pointer, so the press on enemy0 lands on the
        // interface. Holding for a second covers the long press as well as the tap.
        panel.AddComponent(new UiImage { BlocksPointer = true });

        scene.Press(GestureScene.OnEnemy0);
        scene.Hold(GestureScene.Frames(1));
        scene.Release();

        Assert.Empty(scene.Reports);
    }

    [Fact]
    public void Without_a_camera_nothing_is_ever_found()
    {
        scene.Recognizer.TargetCamera = null;

        scene.Press(GestureScene.OnEnemy0);
        // The move is long enough for a swipe and the hold for a long press, so the silence covers
        // these gestures too.
        scene.MoveTo(GestureScene.OnEnemy0 + new Vector2(100f, 0f));
        scene.Hold(GestureScene.Frames(1));
        scene.Release();

        Assert.Empty(scene.Reports);
    }
}
