/*
 * Steps a headless host with a component that notes the wheel on each frame, to show that a turn
 * lasts exactly one frame.
 */
namespace Quellin.Engine.Tests;

public sealed class WheelTests
{
    [Fact]
    public void A_turn_of_the_wheel_is_seen_in_the_frame_it_came_in_and_not_after()
    {
        using var host = new HeadlessHost();
        var seen = new List<float>();
        host.Scenes.Register("wheel", scene => scene.CreateObject("watcher").AddComponent(new WheelWatcher(seen)));
        host.Scenes.LoadMain("wheel");
        host.Step();

        host.Input.SetWheel(-2f);
        host.StepFrames(2);

        // The first 0 comes from the step before SetWheel, the last from the wheel clearing
        // itself.
        Assert.Equal([0f, -2f, 0f], seen);
    }

    private sealed class WheelWatcher(List<float> seen) : Component, IFrameHook
    {
        void IFrameHook.OnFrame() => seen.Add(Host.Input.Wheel);
    }
}
