/*
 * Feeds pointer drags and touches to a swipe manager in a headless scene and compares the
 * direction events it raises. The constructor subscribes to the four events before the first
 * frame, and each handler adds its direction to one list, so a test checks the order and number of
 * events as well as their kind.
 */
using System.Numerics;
using Quellin.Engine;

namespace quellin.Tests;

public sealed class SwipeManagerTests : IDisposable
{
    private static readonly Vector2 Start = new(540f, 960f);

    private readonly HeadlessHost host = new();
    private readonly List<string> raised = [];

    public SwipeManagerTests()
    {
        host.Scenes.Register("Swipes", scene =>
        {
            var swipes = scene.CreateObject("swipes").AddComponent(new SwipeManager());
            swipes.OnSwipeLeft += () => raised.Add("left");
            swipes.OnSwipeRight += () => raised.Add("right");
            swipes.OnSwipeUp += () => raised.Add("up");
            swipes.OnSwipeDown += () => raised.Add("down");
        });
        host.Scenes.LoadMain("Swipes");
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each axis is judged by itself: 60 px upwards is enough, yet 50 px on both axes raises
    /// nothing although that drag is about 71 px long. The same 100 px drag counts when released
    /// after 15 frames but not after 24.
    /// </summary>
    [Theory]
    [InlineData(-100f, 0f, 15, new[] { "left" })]
    [InlineData(-100f, 0f, 24, new string[0])]
    [InlineData(80f, -80f, 12, new[] { "right", "down" })]
    [InlineData(0f, 60f, 6, new[] { "up" })]
    [InlineData(50f, 50f, 6, new string[0])]
    public void A_quick_drag_raises_the_events_of_its_directions(float dx, float dy, int framesToRelease, string[] expected)
    {
        host.PressAt(Start);
        host.Step();
        host.MoveTo(Start + new Vector2(dx, dy));
        // One frame is held back because the release below runs the last one.
        host.StepFrames(framesToRelease - 1);

        host.Release();
        host.Step();

        Assert.Equal(expected, raised);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_touch_raises_its_swipe_once_whether_or_not_it_also_drives_the_pointer(bool drivesPointer)
    {
        host.Input.SetTouches([new Touch(1, Start, TouchPhase.Began)]);
        if (drivesPointer)
        {
            host.PressAt(Start);
        }
        host.Step();
        Vector2 end = Start + new Vector2(100f, 0f);
        host.Input.SetTouches([new Touch(1, end, TouchPhase.Ended)]);
        // Here the pointer repeats the drag the touch already made. Comparing the whole list makes
        // a second "right" fail the test.
        if (drivesPointer)
        {
            host.MoveTo(end);
            host.Release();
        }
        host.Step();

        Assert.Equal(["right"], raised);
    }
}
