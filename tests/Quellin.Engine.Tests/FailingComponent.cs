/*
 * Raises an exception from one chosen place in a component's life, so tests can see how the host
 * handles it; every hook passes its own name to FailIf, which throws only on a match with FailIn.
 */
namespace Quellin.Engine.Tests;

/// <summary>Throws from the one hook it is told to fail in: a hook's name, "routine" or "click".</summary>
internal sealed class FailingComponent : Component, IFrameHook, IPhysicsStepHook
{
    public required string FailIn { get; init; }

    protected internal override void OnStart()
    {
        FailIf("start");
        StartRoutine(FailLater());
        GetComponent<UiButton>()?.Clicked += () => FailIf("click");
    }

    void IFrameHook.OnFrame() => FailIf("frame");

    void IPhysicsStepHook.OnPhysicsStep() => FailIf("physics");

    protected internal override void OnContact(SceneObject other) => FailIf("contact");

    private IEnumerator<Wait> FailLater()
    {
        // Waiting first makes the failure come from a later resume, not from the StartRoutine call
        // inside OnStart.
        yield return Wait.NextFrame;
        FailIf("routine");
    }

    private void FailIf(string hook)
    {
        if (hook == FailIn)
        {
            throw new InvalidOperationException($"{hook} failed on purpose");
        }
    }
}
