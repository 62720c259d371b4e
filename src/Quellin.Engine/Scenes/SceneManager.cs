namespace Quellin.Engine;

/// <summary>Registered scene builders, the loaded scenes, and the queue of additive loads and unloads.</summary>
public sealed class SceneManager
{
    private readonly EngineHost host;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = [];
    private readonly List<SceneOperation> pending = [];
    private readonly List<SceneOperation> preloading = [];
    private readonly List<SpriteRenderer> renderers = [];
    private readonly List<UiImage> images = [];
    private readonly List<Animator> animators = [];

    internal SceneManager(EngineHost host)
    {
        this.host = host;
    }

    /// <summary>The scene that stays loaded; a template instantiated without a parent is put at its root.</summary>
    public Scene? MainScene { get; private set; }

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Registers the builder that fills a scene of this name each time it loads.</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        builders[name] = build;
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Raised once a sub-scene is built, before its textures are loaded: the place to preload more of them.</summary>
    public event Action<Scene>? Built;

    public Scene? GetLoaded(string name)
    {
        foreach (Scene scene in loaded)
        {
            if (scene.Name == name)
            {
                return scene;
            }
        }
        return null;
    }

    /// <summary>Loads the main scene at once (before the first frame).</summary>
    public Scene LoadMain(string name)
    {
        if (MainScene != null)
        {
            throw new InvalidOperationException($"The main scene '{MainScene.Name}' is already loaded.");
        }
        EngineHost? previous = host.Enter();
        try
        {
            MainScene = Build(name) ?? throw new InvalidOperationException($"No scene named '{name}' is registered.");
        }
        finally
        {
            host.Leave(previous);
        }
        return MainScene;
    }

    /// <summary>Starts loading a sub-scene beside the loaded ones.</summary>
    public SceneOperation LoadAdditive(string name)
    {
        var operation = new SceneOperation(name, isLoad: true, host.Time.FrameCount);
        pending.Add(operation);
        return operation;
    }

    /// <summary>Starts unloading a loaded sub-scene; its objects are destroyed.</summary>
    public SceneOperation Unload(string name)
    {
        var operation = new SceneOperation(name, isLoad: false, host.Time.FrameCount);
        pending.Add(operation);
        return operation;
    }

    /// <summary>Carries out the operations requested on earlier frames.</summary>
    internal void ProcessOperations()
    {
        int count = pending.Count;
        int handled = 0;
        for (int i = 0; i < count; i++)
        {
            SceneOperation operation = pending[i];
            if (operation.RequestFrame >= host.Time.FrameCount)
            {
                continue;
            }
            handled++;
            if (!operation.IsLoad)
            {
                Remove(operation.SceneName);
                operation.IsDone = true;
            }
            else if (Build(operation.SceneName) is Scene scene && Preload(scene))
            {
                preloading.Add(operation);
            }
            else
            {
                operation.IsDone = true;
            }
        }
        FinishPreloads();
        if (handled > 0)
        {
            pending.RemoveAll(operation => operation.IsDone || preloading.Contains(operation));
        }
    }

    /// <summary>
    /// Asks for the textures a new scene shows and may show, those its animations swap in among them; true when some
    /// are still being loaded.
    /// </summary>
    private bool Preload(Scene scene)
    {
        Built?.Invoke(scene);
        foreach (SceneObject root in scene.Roots)
        {
            renderers.Clear();
            images.Clear();
            animators.Clear();
            root.GetComponentsInChildren(renderers, includeInactive: true);
            root.GetComponentsInChildren(images, includeInactive: true);
            root.GetComponentsInChildren(animators, includeInactive: true);
            foreach (Animator animator in animators)
            {
                PreloadSwapped(scene, animator.Controller);
            }
            foreach (SpriteRenderer renderer in renderers)
            {
                if (renderer.Sprite is { } sprite)
                {
                    scene.Preload(sprite.Texture);
                }
            }
            foreach (UiImage image in images)
            {
                if (image.Sprite is { } sprite)
                {
                    scene.Preload(sprite.Texture);
                }
            }
        }
        renderers.Clear();
        images.Clear();
        animators.Clear();
        return host.Backend?.IsLoadingTextures ?? false;
    }

    private static void PreloadSwapped(Scene scene, AnimatorController? controller)
    {
        if (controller == null)
        {
            return;
        }
        foreach (string state in controller.StateNames)
        {
            foreach (Sprite sprite in controller.StateClip(state)?.Sprites ?? [])
            {
                scene.Preload(sprite.Texture);
            }
        }
    }

    /// <summary>A load is done once the textures of its scene are ready.</summary>
    private void FinishPreloads()
    {
        if (preloading.Count == 0 || (host.Backend?.IsLoadingTextures ?? false))
        {
            return;
        }
        foreach (SceneOperation operation in preloading)
        {
            operation.IsDone = true;
        }
        preloading.Clear();
    }

    internal void UnloadAll()
    {
        for (int i = loaded.Count - 1; i >= 0; i--)
        {
            Scene scene = loaded[i];
            host.Destruction.DestroyNow(scene.Roots);
            scene.IsLoaded = false;
        }
        loaded.Clear();
        pending.Clear();
        preloading.Clear();
        MainScene = null;
    }

    private Scene? Build(string name)
    {
        if (!builders.TryGetValue(name, out Action<Scene>? build))
        {
            Log.Error($"Scene '{name}' cannot be loaded: no scene of that name is registered.");
            return null;
        }
        var scene = new Scene(name, host);
        // Build detached, so that every component is created only after its fields are set.
        build(scene);
        scene.IsLoaded = true;
        loaded.Add(scene);
        foreach (SceneObject root in scene.Roots.ToArray())
        {
            host.Lifecycle.OnObjectBecameLive(root);
        }
        return scene;
    }

    private void Remove(string name)
    {
        Scene? scene = GetLoaded(name);
        if (scene == null || scene == MainScene)
        {
            Log.Warning($"Scene '{name}' cannot be unloaded: it is not a loaded sub-scene.");
            return;
        }
        host.Destruction.DestroyNow(scene.Roots);
        scene.IsLoaded = false;
        loaded.Remove(scene);
    }
}
