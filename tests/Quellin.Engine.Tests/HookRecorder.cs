/*
 * Records the order in which the host calls hooks, by appending a line to a list the test owns.
 * Several recorders can share one list, which then shows how calls to different objects
 * interleave.
 */
namespace Quellin.Engine.Tests;

/// <summary>Writes "object:hook" into a shared journal for every hook, and "object:routine" for each step of a routine begun at start.</summary>
internal sealed class HookRecorder(List<string> journal) : Component, IPhysicsStepHook, IFrameHook, IFocusHook
{
    protected internal override void OnCreated() => Write("created");

    protected internal override void OnEnable() => Write("enabled");

    protected internal override void OnDisable() => Write("disabled");

    protected internal override void OnStart()
    {
        Write("started");
        // The routine's first step runs at once, so "started" has to be written before this to
        // come ahead of "routine".
        StartRoutine(EveryFrame());
    }

    void IPhysicsStepHook.OnPhysicsStep() => Write("physics");

    void IFrameHook.OnFrame() => Write("frame");

    void IFocusHook.OnFocusChanged(bool hasFocus) => Write(hasFocus ? "focus-gained" : "focus-lost");

    protected internal override void OnDestroyed() => Write("destroyed");

    private IEnumerator<Wait> EveryFrame()
    {
        while (true)
        {
            Write("routine");
            yield return Wait.NextFrame;
        }
    }

    private void Write(string hook) => journal.Add($"{Name}:{hook}");
}
