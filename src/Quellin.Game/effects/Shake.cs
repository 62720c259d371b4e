using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// Jolts a target's local position at random, in the physics step, for a while after every hit on the player.
/// Each step places the target at a fresh offset from where it stood when the component was enabled, and the
/// step after the shake runs out puts it back exactly.
/// </summary>
public sealed class Shake : Component, IPhysicsStepHook
{
    /// <summary>The object shaken; this component's own object when left empty.</summary>
    public SceneObject? target;

    /// <summary>Seconds a shake starts with.</summary>
    public float duration = 1f;

    /// <summary>Radius of the random offset, in local units.</summary>
    public float amount = 0.05f;

    /// <summary>How fast the remaining time runs down; 0 never ends a started shake.</summary>
    public float decreaseFactor = 1f;

    public bool isShakeOnAwake;

    private Vector3 originalPos;
    private float currentShakeDuration;

    public bool IsShaking => currentShakeDuration > 0f;

    /// <summary>Restarts the shake at full length; the damage does not matter.</summary>
    public void OnPlayerHit(int damage) => currentShakeDuration = duration;

    protected override void OnCreated()
    {
        target ??= Owner;
        EventCenter.Instance.OnPlayerHit += OnPlayerHit;
        if (isShakeOnAwake)
        {
            currentShakeDuration = duration;
        }
    }

    protected override void OnEnable() => originalPos = target!.Transform.LocalPosition;

    void IPhysicsStepHook.OnPhysicsStep()
    {
        if (!target.IsAlive())
        {
            return;
        }
        if (currentShakeDuration > 0f)
        {
            Vector3 offset = Host.Chance.InsideUnitSphere() * amount;
            target.Transform.LocalPosition = originalPos + offset;
            currentShakeDuration -= FrameClock.FixedStep * decreaseFactor;
        }
        else
        {
            currentShakeDuration = 0f;
            target.Transform.LocalPosition = originalPos;
        }
    }

    protected override void OnDestroyed() => EventCenter.Instance.OnPlayerHit -= OnPlayerHit;
}
