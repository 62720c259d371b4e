namespace Quellin.Engine;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the hooks below in its frame order; override the ones
/// you need. A component takes part in frames, physics steps or focus changes by implementing
/// <see cref="IFrameHook"/>, <see cref="IPhysicsStepHook"/> or <see cref="IFocusHook"/>.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The host this component's object belongs to; the engine's services are reached through it.</summary>
    public EngineHost Host => Owner.Host
        ?? throw new InvalidOperationException($"'{Owner.Name}' was made where no engine host runs, so its components have none.");

    public Transform Transform => Owner.Transform;

    public string Name => Owner.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            // A component may be switched off before it is added to an object.
            Owner?.LiveHost?.Lifecycle.SyncEnabled(this);
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && Owner.ActiveInHierarchy;

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    /// <summary>Whether OnEnable ran last (as opposed to OnDisable or nothing).</summary>
    internal bool IsEnabledNotified { get; set; }

    internal bool IsDestroyed { get; set; }

    internal bool IsDestroyRequested { get; set; }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a waiting routine owned by this component. It runs at once up to its first wait.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Host.Routines.Start(this, routine);
    }

    public void StopRoutine(RoutineHandle handle) => handle.Stop();

    public void StopAllRoutines() => Owner.Host?.Routines.StopAll(this);

    /// <summary>Destroys this component alone at the end of the frame.</summary>
    public void DestroySelf() => Owner.LiveHost?.Destruction.Request(this);

    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    /// <summary>Another collider's object started to overlap one of this object's colliders.</summary>
    protected internal virtual void OnContact(SceneObject other)
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }
}
