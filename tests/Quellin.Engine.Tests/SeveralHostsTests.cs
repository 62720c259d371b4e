/*
 * Checks that hosts on one thread keep their objects, clocks and routines apart, and which of them
 * is EngineHost.Running. Each test builds its hosts, drives them by hand with Step or StepFrames,
 * then asks components which host they belong to. Creating, stepping and disposing a host can
 * change Running, so the order of those calls matters.
 */
namespace Quellin.Engine.Tests;

public sealed class SeveralHostsTests
{
    [Fact]
    public void Two_hosts_run_side_by_side_each_with_its_own_objects_clock_and_routines()
    {
        using HeadlessHost first = TestHost.WithMainScene(static scene => scene.CreateObject("counter").AddComponent<StepCounter>());
        using HeadlessHost second = TestHost.WithMainScene(static scene => scene.CreateObject("counter").AddComponent<StepCounter>());
        StepCounter firstCounter = first.FindComponent<StepCounter>()!;
        StepCounter secondCounter = second.FindComponent<StepCounter>()!;
        firstCounter.StartRoutine(firstCounter.CountEveryFrame());
        secondCounter.StartRoutine(secondCounter.CountEveryFrame());

        for (int i = 0; i < 3; i++)
        {
            first.Step();
            second.StepFrames(2);
        }

        Assert.Same(first, firstCounter.Host);
        Assert.Same(second, secondCounter.Host);
        // Starting a routine runs it to its first yield, so both counters stand at 1 before any
        // step: 1 + 3 = 4 and 1 + 3 × 2 = 7.
        Assert.Equal((4, 7), (firstCounter.Steps, secondCounter.Steps));
        Assert.Equal((3L, 6L), (first.Time.FrameCount, second.Time.FrameCount));
    }

    [Fact]
    public void The_running_host_is_the_one_stepped_last_and_a_step_inside_another_gives_the_thread_back()
    {
        using var outer = new HeadlessHost();
        using var inner = new HeadlessHost();
        Assert.Same(inner, EngineHost.Running);
        EngineHost? seenAfterInnerStep = null;
        outer.Scenes.Register("main", scene => scene.CreateObject("stepper").AddComponent(new Stepper(() =>
        {
            inner.Step();
            // Read while outer's frame is still under way, to see whether the nested step restored
            // outer.
            seenAfterInnerStep = EngineHost.Running;
        })));
        outer.Scenes.LoadMain("main");

        outer.StepFrames(2);

        Assert.Same(outer, seenAfterInnerStep);
        Assert.Same(outer, EngineHost.Running);
        inner.Step();
        Assert.Same(inner, EngineHost.Running);
        // Disposed while it is the running host, so Running must fall back to outer; the using
        // declaration disposes it a second time.
        inner.Dispose();
        Assert.Same(outer, EngineHost.Running);
    }

    [Fact]
    public void A_detached_object_has_a_host_only_through_its_template_parent_or_scene_whichever_host_runs()
    {
        using var host = new HeadlessHost();
        // Created last and therefore running, so a marker that simply took the running host would
        // give the wrong answer.
        using var other = new HeadlessHost();
        host.Resources.RegisterTemplate("marked", static () =>
        {
            var root = new SceneObject("marked");
            SceneObject.Create("child", root.Transform).AddComponent<Marker>();
            return root;
        });

        SceneObject built = host.Resources.BuildTemplate("marked")!;
        Assert.Same(host, built.Transform.Find("child")!.Owner.GetComponent<Marker>()!.Host);
        Assert.False(built.IsLive);

        Assert.Throws<InvalidOperationException>(() => new SceneObject("nowhere").AddComponent<Marker>().Host);
        var adopted = new SceneObject("adopted");
        // Added before the object has any host, which shows that the later SetParent is enough to
        // supply one.
        Marker marker = adopted.AddComponent<Marker>();
        adopted.Transform.SetParent(built.Transform);
        Assert.Same(host, marker.Host);
    }

    private sealed class Stepper(Action onFrame) : Component, IFrameHook
    {
        void IFrameHook.OnFrame() => onFrame();
    }
}
