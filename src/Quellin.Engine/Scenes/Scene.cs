namespace Quellin.Engine;

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, EngineHost host)
    {
        Name = name;
        Host = host;
    }

    public string Name { get; }

    public EngineHost Host { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Puts a detached object (and everything below it) at the root of this scene.</summary>
    public void AddRoot(SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        if (sceneObject.Transform.Parent != null)
        {
            sceneObject.Transform.SetParent(null);
        }
        if (sceneObject.Scene == this)
        {
            return;
        }
        sceneObject.Scene?.RemoveRoot(sceneObject);
        bool wasLive = sceneObject.Scene is { IsLoaded: true };
        sceneObject.SetSceneRecursive(this);
        roots.Add(sceneObject);
        if (IsLoaded && !wasLive)
        {
            Host.Lifecycle.OnObjectBecameLive(sceneObject);
        }
    }

    /// <summary>
    /// Has the window load a texture this scene may show later, such as a picture of an object it makes in play, so
    /// that no upload falls in the middle of play. The scene's load is done once its textures are ready.
    /// </summary>
    public void Preload(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Host.Backend?.Preload(this, texture);
    }

    /// <summary>Makes a new object at the root of this scene.</summary>
    public SceneObject CreateObject(string name) => SceneObject.Create(name, scene: this);

    internal void AddRootEntry(SceneObject sceneObject)
    {
        if (!roots.Contains(sceneObject))
        {
            roots.Add(sceneObject);
        }
    }

    internal void RemoveRoot(SceneObject sceneObject) => roots.Remove(sceneObject);
}
