namespace Quellin.Engine;

/// <summary>A named object in a scene: an active flag, a transform and a list of components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene this object belongs to; null while it is being built outside any scene.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>
    /// The host this object belongs to: the one of its scene, its parent's, or the one whose resource store built it.
    /// Null while a detached object has none of these.
    /// </summary>
    public EngineHost? Host { get; private set; }

    /// <summary>True when the object belongs to a loaded scene and has not been destroyed.</summary>
    public bool IsLive => LiveHost != null && !IsDestroyed;

    /// <summary>The host running this object's scene, or null while the object is detached.</summary>
    internal EngineHost? LiveHost => Scene is { IsLoaded: true } scene ? scene.Host : null;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (Transform.Parent == null || Transform.Parent.Owner.ActiveInHierarchy);

    internal bool IsDestroyed { get; set; }

    internal bool IsDestroyRequested { get; set; }

    /// <summary>Makes an object under the given parent, or at the root of the given scene.</summary>
    public static SceneObject Create(string name, Transform? parent = null, Scene? scene = null)
    {
        var sceneObject = new SceneObject(name);
        if (parent != null)
        {
            sceneObject.Transform.SetParent(parent, keepWorldPlacement: false);
        }
        else if (scene != null)
        {
            scene.AddRoot(sceneObject);
        }
        return sceneObject;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }
        activeSelf = value;
        LiveHost?.Lifecycle.SyncEnabled(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        component.Owner = this;
        components.Add(component);
        LiveHost?.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first T on this object or below it (depth first); inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        T? own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        for (int childIndex = 0; childIndex < Transform.Children.Count; childIndex++)
        {
            Transform child = Transform.Children[childIndex];
            T? found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetComponents(results);
        for (int childIndex = 0; childIndex < Transform.Children.Count; childIndex++)
        {
            Transform child = Transform.Children[childIndex];
            child.Owner.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Destroys this object and everything below it at the end of the frame.</summary>
    public void Destroy()
    {
        EngineHost? host = LiveHost;
        if (host != null)
        {
            host.Destruction.Request(this);
        }
        else
        {
            DestroyQueue.DestroyDetached(this);
        }
    }

    public override string ToString() => Name;

    internal void OnParentChanged(Transform? oldParent)
    {
        Scene? oldScene = Scene;
        Scene? newScene = Transform.Parent?.Owner.Scene ?? oldScene;
        if (Transform.Parent != null)
        {
            oldScene?.RemoveRoot(this);
        }
        else if (oldParent != null)
        {
            oldScene?.AddRootEntry(this);
        }
        bool wasLive = oldScene is { IsLoaded: true };
        bool wasActive = activeSelf && (oldParent == null || oldParent.Owner.ActiveInHierarchy);
        if (Transform.Parent?.Owner.Host is EngineHost parentHost)
        {
            AdoptHost(parentHost);
        }
        if (newScene != oldScene)
        {
            SetSceneRecursive(newScene);
        }
        EngineHost? host = LiveHost;
        if (host == null)
        {
            return;
        }
        if (!wasLive)
        {
            host.Lifecycle.OnObjectBecameLive(this);
        }
        else if (wasActive != ActiveInHierarchy)
        {
            host.Lifecycle.SyncEnabled(this);
        }
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        Host = scene?.Host ?? Host;
        for (int childIndex = 0; childIndex < Transform.Children.Count; childIndex++)
        {
            Transform child = Transform.Children[childIndex];
            child.Owner.SetSceneRecursive(scene);
        }
    }

    internal void AdoptHost(EngineHost host)
    {
        if (Host == host)
        {
            return;
        }
        Host = host;
        for (int childIndex = 0; childIndex < Transform.Children.Count; childIndex++)
        {
            Transform.Children[childIndex].Owner.AdoptHost(host);
        }
    }

    internal void RemoveComponent(Component component) => components.Remove(component);
}
