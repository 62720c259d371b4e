/*
 * Collects destroy requests and carries them out when Process is called, which EngineHost does
 * after presenting a frame and while disposing. Each destruction runs the hooks through
 * ComponentLifecycle first, then marks the target destroyed, then unlinks it from its parent,
 * scene or owner. Two flags keep this single: IsDestroyRequested stops double queueing, and
 * IsDestroyed stops double destruction when a target was also reached through its parent. The
 * lifecycle's hook lists are swept once, after both queues are empty.
 */
namespace Quellin.Engine;

/// <summary>
/// Destruction asked for during a frame, carried out at its end: components first, then objects, each with its
/// hooks, until nothing is left (a destroyed hook may ask for more).
/// </summary>
internal sealed class DestroyQueue(ComponentLifecycle lifecycle)
{
    private readonly List<SceneObject> pendingObjects = [];
    private readonly List<Component> pendingComponents = [];
    /// <summary>
    /// Set by both DestroyNow paths and cleared by Process, so the hook lists are swept only when
    /// something was destroyed. Objects destroyed through the public DestroyNow are swept at the
    /// next Process.
    /// </summary>
    private bool anyDestroyed;

    /// <summary>An object that is not live goes at once, with no hooks.</summary>
    public static void DestroyDetached(SceneObject sceneObject)
    {
        sceneObject.IsDestroyRequested = true;
        MarkDestroyed(sceneObject);
        sceneObject.Transform.Parent?.DetachChild(sceneObject.Transform);
    }

    public void Request(SceneObject sceneObject)
    {
        // The request only sets a flag and queues the object; it stays attached and undestroyed,
        // and its hooks keep running, until the queue is processed.
        if (!sceneObject.IsDestroyRequested && !sceneObject.IsDestroyed)
        {
            sceneObject.IsDestroyRequested = true;
            pendingObjects.Add(sceneObject);
        }
    }

    public void Request(Component component)
    {
        if (!component.IsDestroyRequested && !component.IsDestroyed)
        {
            component.IsDestroyRequested = true;
            pendingComponents.Add(component);
        }
    }

    public void DestroyNow(IReadOnlyList<SceneObject> objects)
    {
        // Runs backwards because destroying a root removes it from its scene: if the list given is
        // the scene's own, a removal shifts only entries already handled.
        for (int i = objects.Count - 1; i >= 0; i--)
        {
            DestroyNow(objects[i]);
        }
    }

    public void Process()
    {
        while (pendingObjects.Count > 0 || pendingComponents.Count > 0)
        {
            // Count is read again on each turn, so a component requested by a hook in this loop is
            // handled in it too. One requested by an object's hook in the loop below waits for
            // another round of the outer loop.
            for (int i = 0; i < pendingComponents.Count; i++)
            {
                DestroyNow(pendingComponents[i]);
            }
            pendingComponents.Clear();
            for (int i = 0; i < pendingObjects.Count; i++)
            {
                DestroyNow(pendingObjects[i]);
            }
            pendingObjects.Clear();
        }
        if (anyDestroyed)
        {
            anyDestroyed = false;
            lifecycle.ForgetDestroyed();
        }
    }

    private static void MarkDestroyed(SceneObject sceneObject)
    {
        // Marks the object and everything below it, so a child that is also queued on its own is
        // skipped when its turn comes.
        sceneObject.IsDestroyed = true;
        for (int componentIndex = 0; componentIndex < sceneObject.Components.Count; componentIndex++)
        {
            Component component = sceneObject.Components[componentIndex];
            component.IsDestroyed = true;
        }
        for (int childIndex = 0; childIndex < sceneObject.Transform.Children.Count; childIndex++)
        {
            Transform child = sceneObject.Transform.Children[childIndex];
            MarkDestroyed(child.Owner);
        }
    }

    private void DestroyNow(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed)
        {
            return;
        }
        // Hooks must come before marking, since the lifecycle skips components already marked
        // destroyed. They also run while the object is still attached to its parent or scene.
        RunDestroyHooks(sceneObject);
        MarkDestroyed(sceneObject);
        if (sceneObject.Transform.Parent != null)
        {
            sceneObject.Transform.Parent.DetachChild(sceneObject.Transform);
        }
        else
        {
            sceneObject.Scene?.RemoveRoot(sceneObject);
        }
        anyDestroyed = true;
    }

    private void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        lifecycle.RunDestroyHooks(component);
        component.IsDestroyed = true;
        // Removed only after its hooks have run, so the component is still on its owner during
        // them.
        component.Owner.RemoveComponent(component);
        anyDestroyed = true;
    }

    // The deepest children first, then the object's own components.
    private void RunDestroyHooks(SceneObject sceneObject)
    {
        IReadOnlyList<Transform> children = sceneObject.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            RunDestroyHooks(children[i].Owner);
        }
        IReadOnlyList<Component> components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            lifecycle.RunDestroyHooks(components[i]);
        }
    }
}
