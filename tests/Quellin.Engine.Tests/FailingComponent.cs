namespace Quellin.Engine.Tests;

/// <summary>Throws from the one hook it is told to fail in.</summary>
internal sealed class FailingComponent : Component
{
    public required string FailIn { get; init; }

    protected internal override void OnStart() => FailIf("start");

    protected internal override void OnFrame() => FailIf("frame");

    protected internal override void OnPhysicsStep() => FailIf("physics");

    protected internal override void OnContact(SceneObject other) => FailIf("contact");

    private void FailIf(string hook)
    {
        if (hook == FailIn)
        {
            throw new InvalidOperationException($"{hook} failed on purpose");
        }
    }
}
