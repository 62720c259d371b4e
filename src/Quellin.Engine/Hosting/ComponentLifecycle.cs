/*
 * Moves a component through created, enabled, started and destroyed by setting flags on the
 * component itself and then calling the matching hook through the guard. A component going live is
 * entered in the hook lists and the start queue before its created hook runs, and its enabled
 * state is synced afterwards. EngineHost then drives each frame in a fixed order: focus, physics
 * hooks, starts, frame hooks. Destroyed components stay in the hook lists, skipped by the passes,
 * until DestroyQueue calls ForgetDestroyed.
 */
namespace Quellin.Engine;

/// <summary>
/// Each component's way from created to started: it creates and enables components as they go live, starts them in
/// the start pass, and keeps, in the order they were created, the lists of those that take part in the frame,
/// physics and focus hooks (by the hook interfaces they implement).
/// </summary>
internal sealed class ComponentLifecycle(FailureGuard guard)
{
    private readonly List<Component> frameHooks = [];
    private readonly List<Component> physicsHooks = [];
    private readonly List<Component> focusHooks = [];
    /// <summary>
    /// Holds created components that have not started, inactive ones included. Only RunStarts takes
    /// entries out, so a component destroyed before its start stays here until that pass drops it.
    /// </summary>
    private readonly List<Component> pendingStart = [];

    public int ComponentCount { get; private set; }

    public void OnObjectBecameLive(SceneObject sceneObject)
    {
        // The whole subtree is created before any of it is enabled here, so an enable hook can
        // rely on the created hooks of parents, siblings and children having run.
        Visit(sceneObject, create: true);
        SyncEnabled(sceneObject);
    }

    public void OnComponentAdded(Component component)
    {
        Create(component);
        SyncEnabled(component);
    }

    public void SyncEnabled(SceneObject sceneObject) => Visit(sceneObject, create: false);

    public void SyncEnabled(Component component)
    {
        bool shouldBeEnabled = component.IsCreated && !component.IsDestroyed && component.IsActiveAndEnabled;
        // IsEnabledNotified remembers which hook was called last. Only a change calls one, so
        // syncing twice in the same state does nothing, and a component that was never enabled
        // gets no disable hook.
        if (shouldBeEnabled == component.IsEnabledNotified)
        {
            return;
        }
        // Set before the hook runs, so a sync made from inside OnEnable or OnDisable compares
        // against the new state and does not call the same hook again.
        component.IsEnabledNotified = shouldBeEnabled;
        if (shouldBeEnabled)
        {
            guard.Hook(component, static c => c.OnEnable());
        }
        else
        {
            guard.Hook(component, static c => c.OnDisable());
        }
    }

    public void DeliverFocus(bool hasFocus)
    {
        // The count is taken once, so components created by a focus hook are appended beyond it
        // and miss this change.
        int count = focusHooks.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = focusHooks[i];
            // IsStarted is not asked for here, unlike in the physics and frame passes: a component
            // can hear of focus before its start hook.
            if (component.IsActiveAndEnabled && !component.IsDestroyed)
            {
                if (hasFocus)
                {
                    guard.Hook(component, static c => ((IFocusHook)c).OnFocusChanged(true));
                }
                else
                {
                    guard.Hook(component, static c => ((IFocusHook)c).OnFocusChanged(false));
                }
            }
        }
    }

    public void RunPhysicsHooks()
    {
        int count = physicsHooks.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = physicsHooks[i];
            // Physics runs before the start pass in a frame, so a new component gets its first
            // physics step in a later frame than its start at the earliest.
            if (component.IsStarted && component.IsActiveAndEnabled && !component.IsDestroyed)
            {
                guard.Hook(component, static c => ((IPhysicsStepHook)c).OnPhysicsStep());
            }
        }
    }

    /// <summary>Starts the components waiting for it; those made by a start hook wait for the next pass.</summary>
    public void RunStarts()
    {
        int count = pendingStart.Count;
        int write = 0;
        // Compacts the list while walking it. With A inactive, B active and C destroyed, count is
        // 3: A moves to slot 0, B starts, C is dropped. If B's hook creates D, the loop reaches it
        // at index 3, keeps it in slot 1 without starting it, and the last two entries are cut.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            Component component = pendingStart[i];
            if (component.IsDestroyed)
            {
                continue;
            }
            if (i < count && component.IsActiveAndEnabled)
            {
                // Set before the hook, so a component whose OnStart fails on a host that carries
                // on still counts as started and gets its frame hooks.
                component.IsStarted = true;
                guard.Hook(component, static c => c.OnStart());
                continue;
            }
            pendingStart[write++] = component;
        }
        pendingStart.RemoveRange(write, pendingStart.Count - write);
    }

    public void RunFrameHooks()
    {
        int count = frameHooks.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = frameHooks[i];
            if (component.IsStarted && component.IsActiveAndEnabled && !component.IsDestroyed)
            {
                guard.Hook(component, static c => ((IFrameHook)c).OnFrame());
            }
        }
    }

    /// <summary>The last hooks of a component that is being destroyed: disabled when it was enabled, then destroyed.</summary>
    public void RunDestroyHooks(Component component)
    {
        // A component that was never created was never counted and gets no hooks. IsDestroyed is
        // left for the caller to set afterwards; until then a second call would run OnDestroyed
        // again.
        if (!component.IsCreated || component.IsDestroyed)
        {
            return;
        }
        if (component.IsEnabledNotified)
        {
            component.IsEnabledNotified = false;
            guard.Hook(component, static c => c.OnDisable());
        }
        ComponentCount--;
        guard.Hook(component, static c => c.OnDestroyed());
    }

    public void ForgetDestroyed()
    {
        // RemoveAll keeps the order of the remaining entries, so hooks still run in creation
        // order.
        frameHooks.RemoveAll(static c => c.IsDestroyed);
        physicsHooks.RemoveAll(static c => c.IsDestroyed);
        focusHooks.RemoveAll(static c => c.IsDestroyed);
    }

    // Creates, or brings the enabled state up to date, on every component of the object and below it.
    private void Visit(SceneObject sceneObject, bool create)
    {
        IReadOnlyList<Component> components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (create)
            {
                Create(components[i]);
            }
            else
            {
                SyncEnabled(components[i]);
            }
        }
        IReadOnlyList<Transform> children = sceneObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i].Owner, create);
        }
    }

    private void Create(Component component)
    {
        // Makes creation happen once, so a component reached both by OnComponentAdded and by a
        // visit to its object is not listed or counted twice.
        if (component.IsCreated || component.IsDestroyed)
        {
            return;
        }
        component.IsCreated = true;
        ComponentCount++;
        if (component is IFrameHook)
        {
            frameHooks.Add(component);
        }
        if (component is IPhysicsStepHook)
        {
            physicsHooks.Add(component);
        }
        if (component is IFocusHook)
        {
            focusHooks.Add(component);
        }
        // Registration comes before the created hook, so a component whose OnCreated throws is
        // still listed, counted and due to start.
        pendingStart.Add(component);
        guard.Hook(component, static c => c.OnCreated());
    }
}
