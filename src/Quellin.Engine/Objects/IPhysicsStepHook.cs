namespace Quellin.Engine;

/// <summary>A component that takes part in every fixed physics step once started, while active and enabled.</summary>
public interface IPhysicsStepHook
{
    void OnPhysicsStep();
}
