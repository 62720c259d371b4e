/*
 * Checks when routines resume and what ends them, using small components that record the frames or
 * steps they reach. StartRoutine runs a routine up to its first wait at once, and each later host
 * step can carry it further, so the expected counts are one for the start plus one for each frame.
 * The handle it returns stands for that one run only.
 */
namespace Quellin.Engine.Tests;

public sealed class RoutineTests
{
    /// <summary>
    /// The rows fit a clock that moves 1/60 second a frame. A wait of 0.1 seconds begun at frame 1
    /// ends at 1/60 + 6/60, which is frame 7. A wait of 0 begun at frame 2 resumes at frame 3, as a
    /// wait never ends in the frame it began.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1f, 6)]
    [InlineData(1, 0.1f, 7)]
    [InlineData(3, 0.05f, 6)]
    [InlineData(2, 1f / 60f, 3)]
    [InlineData(2, 0f, 3)]
    public void A_wait_resumes_on_the_first_later_frame_whose_clock_is_at_or_past_its_end(int startFrame, float seconds, int expectedFrame)
    {
        DelayedWaiter? waiter = null;
        using HeadlessHost host = TestHost.WithMainScene(scene =>
            waiter = scene.CreateObject("waiter").AddComponent(new DelayedWaiter { StartFrame = startFrame, Seconds = seconds }));
        // Frame 0 is the time before the first step, so the test has to begin the wait itself.
        if (startFrame == 0)
        {
            waiter!.Begin();
        }

        // Stops one frame short to show that the wait has not ended early. The five extra frames
        // then let a late resume show up as a wrong frame number, not as null.
        host.StepFrames(expectedFrame - 1);
        Assert.Null(waiter!.ResumedFrame);
        host.StepFrames(5);
        Assert.Equal(expectedFrame, waiter.ResumedFrame);
    }

    /// <summary>
    /// The count is 1 right after the start and 3 after two frames. Each way of stopping must then
    /// freeze it, whether it acts on the handle, the component, the object or the scene.
    /// </summary>
    [Theory]
    [InlineData("handle")]
    [InlineData("all of the component")]
    [InlineData("component destroyed")]
    [InlineData("object destroyed")]
    [InlineData("scene unloaded")]
    public void A_stopped_routine_never_runs_again(string how)
    {
        StepCounter? counter = null;
        using HeadlessHost host = TestHost.WithMainScene(_ => { });
        host.Scenes.Register("sub", scene => counter = scene.CreateObject("counter").AddComponent<StepCounter>());
        host.Scenes.LoadAdditive("sub");
        host.Step();
        RoutineHandle handle = counter!.StartRoutine(counter.CountEveryFrame());
        Assert.Equal(1, counter.Steps);
        host.StepFrames(2);
        Assert.Equal(3, counter.Steps);

        switch (how)
        {
            case "handle":
                counter.StopRoutine(handle);
                break;
            case "all of the component":
                counter.StopAllRoutines();
                break;
            case "component destroyed":
                counter.DestroySelf();
                break;
            case "object destroyed":
                counter.Owner.Destroy();
                break;
            default:
                host.Scenes.Unload("sub");
                break;
        }
        host.Step();
        // A destroyed component may count once more before it goes, so its own record of the count
        // is used where there is one. For the two plain stops there is none, and the count must
        // still be 3.
        int stoppedAt = counter.StepsWhenDestroyed ?? 3;
        host.StepFrames(5);

        Assert.Equal(stoppedAt, counter.Steps);
        Assert.False(handle.IsRunning);
        Assert.True(counter.RoutineEnded);
    }

    /// <summary>
    /// The first run counts 1 and is stopped. The second counts 1 on starting and 2 more over two
    /// frames, giving 4. Had the repeated Stop on the old handle reached the second run, the count
    /// would have stayed at 2.
    /// </summary>
    [Fact]
    public void An_old_handle_does_not_stop_a_later_routine()
    {
        StepCounter? counter = null;
        using HeadlessHost host = TestHost.WithMainScene(scene => counter = scene.CreateObject("counter").AddComponent<StepCounter>());
        RoutineHandle first = counter!.StartRoutine(counter.CountEveryFrame());
        first.Stop();
        host.Step();

        RoutineHandle second = counter.StartRoutine(counter.CountEveryFrame());
        first.Stop();
        host.StepFrames(2);

        Assert.NotEqual(first, second);
        RoutineHandle copy = second;
        Assert.True(copy == second);
        Assert.True(second.IsRunning);
        Assert.Equal(4, counter.Steps);
    }

    /// <summary>
    /// A default handle belongs to no routine, so code can hold one in a field and stop it without
    /// checking first.
    /// </summary>
    [Fact]
    public void The_empty_handle_is_not_running_and_stopping_it_does_nothing()
    {
        RoutineHandle empty = default;

        empty.Stop();

        Assert.True(empty.IsEmpty);
        Assert.False(empty.IsRunning);
        Assert.Equal(default, empty);
    }

    /// <summary>
    /// The first routine counts 1, and the one started while it is being stopped counts 1 at once
    /// and 3 more over the frames, giving 5. StopAllRoutines must therefore end only the routines
    /// present when it was called.
    /// </summary>
    [Fact]
    public void A_routine_started_while_all_are_being_stopped_keeps_running()
    {
        StepCounter? counter = null;
        using HeadlessHost host = TestHost.WithMainScene(scene => counter = scene.CreateObject("counter").AddComponent<StepCounter>());
        counter!.StartRoutine(counter.CountAndRestartWhenStopped());

        counter.StopAllRoutines();
        host.StepFrames(3);

        Assert.Equal(5, counter.Steps);
    }
}
