/*
 * Checks when and in what order the host runs component hooks, from creation through late enabling
 * to destruction. HookRecorder components write into one shared journal, and Take returns and
 * empties it, so each assertion covers only what happened since the one before. The order of the
 * steps and Take calls is therefore part of each test.
 */
namespace Quellin.Engine.Tests;

public sealed class LifecycleTests
{
    private readonly List<string> journal = [];

    [Fact]
    public void Hooks_run_in_frame_order_from_creation_to_destruction()
    {
        SceneObject? first = null;
        // Not a using declaration, because the hooks run by disposing the host are checked after
        // the finally block.
        HeadlessHost host = TestHost.WithMainScene(scene => first = Attach(scene.CreateObject("a")));
        host.Scenes.Register("sub", scene => Attach(scene.CreateObject("b")));
        try
        {
            // Creation and enabling happen while the scene loads, before any frame.
            Assert.Equal(["a:created", "a:enabled"], Take());

            host.Step();
            Assert.Equal(["a:started", "a:routine", "a:frame"], Take());

            host.SetFocus(false);
            // Loading and destroying both wait for the coming frame: a still gets its physics,
            // frame and routine calls, then b is created, and a goes last.
            host.Scenes.LoadAdditive("sub");
            first!.Destroy();
            host.Step();
            Assert.Equal(
                ["a:focus-lost", "a:physics", "a:frame", "a:routine", "b:created", "b:enabled", "a:disabled", "a:destroyed"],
                Take());
            Assert.False(first.IsAlive());

            // b is not started yet when this frame's physics step runs.
            host.Step();
            Assert.Equal(["b:started", "b:routine", "b:frame"], Take());

            host.Step();
            // A waiting routine resumes after the frame hook, whereas its first step, run from the
            // start hook, came before it.
            Assert.Equal(["b:physics", "b:frame", "b:routine"], Take());
        }
        finally
        {
            host.Dispose();
        }
        Assert.Equal(["b:disabled", "b:destroyed"], Take());
    }

    [Theory]
    [InlineData("component disabled")]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    public void A_component_that_begins_switched_off_starts_when_switched_on_and_only_once(string how)
    {
        SceneObject? parent = null;
        SceneObject? child = null;
        HookRecorder? recorder = null;
        using HeadlessHost host = TestHost.WithMainScene(scene =>
        {
            parent = scene.CreateObject("p");
            child = SceneObject.Create("x", parent.Transform);
            recorder = child.AddComponent(new HookRecorder(journal) { Enabled = how != "component disabled" });
            // The recorder is added before its object is switched off, yet no "enabled" may
            // appear: enabling waits until the scene has been built.
            child.SetActive(how != "object inactive");
            parent.SetActive(how != "parent inactive");
        });
        Action<bool> switchOn = how switch
        {
            "component disabled" => on => recorder!.Enabled = on,
            "object inactive" => on => child!.SetActive(on),
            _ => on => parent!.SetActive(on),
        };

        host.StepFrames(2);
        Assert.Equal(["x:created"], Take());

        switchOn(true);
        host.Step();
        Assert.Equal(["x:enabled", "x:started", "x:routine", "x:frame"], Take());

        // Off and on again between frames runs both hooks but not the start hook, and the routine
        // begun earlier carries on.
        switchOn(false);
        switchOn(true);
        host.Step();
        Assert.Equal(["x:disabled", "x:enabled", "x:physics", "x:frame", "x:routine"], Take());
    }

    private SceneObject Attach(SceneObject sceneObject)
    {
        sceneObject.AddComponent(new HookRecorder(journal));
        return sceneObject;
    }

    private string[] Take()
    {
        string[] taken = [.. journal];
        journal.Clear();
        return taken;
    }
}
