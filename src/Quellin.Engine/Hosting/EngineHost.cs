using System.Reflection;

namespace Quellin.Engine;

/// <summary>
/// Runs the frame loop over the loaded scenes. One <see cref="Step"/> is one frame, in this order:
/// input and focus, fixed physics steps (hooks, then contacts), start hooks, frame hooks, waiting routines,
/// scene operations, draw, end-of-frame destruction.
/// </summary>
public class EngineHost : IDisposable
{
    private static readonly Dictionary<Type, HookMask> HookMasks = [];

    [ThreadStatic]
    private static EngineHost? running;

    private readonly List<Component> frameHooks = [];
    private readonly List<Component> physicsHooks = [];
    private readonly List<Component> focusHooks = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<SceneObject> pendingDestroyObjects = [];
    private readonly List<Component> pendingDestroyComponents = [];
    private readonly List<IFrameSystem> systems = [];
    private bool? pendingFocus;
    private bool anyDestroyed;
    private bool disposed;
    private int entered;
    private EngineHost? madeAfter;

    public EngineHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        madeAfter = running;
        running = this;
        Guard = new FailureGuard(options.FailFast ?? false);
        Time = new FrameClock();
        Chance = new Chance(options.RandomSeed);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Resources = new ResourceStore(this, options.AssetsFolder);
        Physics = new PhysicsWorld();
        Input = new InputState();
        string dataFolder = options.DataFolder ?? AppEnvironment.DefaultDataFolder();
        App = new AppEnvironment(dataFolder, options.UrlOpener ?? new RecordingUrlOpener(), options.Platform);
        Audio = new AudioSystem();
        systems.Add(Audio);
        Ui = new UiSystem();
        systems.Add(Ui);
        Renderer = new DrawListBuilder(Ui);
        systems.Add(Renderer);
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        PrepareDataFolder(dataFolder, options.LogToFile);
    }

    /// <summary>
    /// The host running on this thread: the one being made, stepped, loading a scene or disposed here, otherwise
    /// the last one made or stepped here that is still open. Static helpers of the game reach their host through
    /// it; a component uses its own <see cref="Component.Host"/>.
    /// </summary>
    public static EngineHost? Running => running;

    /// <summary>What the game keeps per host: its event hub, its application root, the services' state.</summary>
    public HostServices Services { get; } = new();

    public FrameClock Time { get; }

    public Chance Chance { get; }

    public RoutineScheduler Routines { get; }

    public SceneManager Scenes { get; }

    public ResourceStore Resources { get; }

    public PhysicsWorld Physics { get; }

    public InputState Input { get; }

    public AppEnvironment App { get; }

    public AudioSystem Audio { get; }

    /// <summary>Interface layout and the pointer over it.</summary>
    public UiSystem Ui { get; }

    public DrawListBuilder Renderer { get; }

    /// <summary>What the last frame drew.</summary>
    public DrawList DrawList => Renderer.DrawList;

    public IHostBackend? Backend { get; set; }

    /// <summary>Size of the window's drawing area in pixels, updated by the backend every frame.</summary>
    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public int ComponentCount { get; private set; }

    internal Camera? MainCameraCache { get; set; }

    /// <summary>Catches and counts what hooks, contacts, clicks and routines throw.</summary>
    public FailureGuard Guard { get; }

    /// <summary>Failures of hooks, contacts, clicks and routines caught so far.</summary>
    public int HookFailures => Guard.Count;

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (IFrameSystem system in systems)
        {
            if (system is T match)
            {
                return match;
            }
        }
        return null;
    }

    public void AddSystem(IFrameSystem system) => systems.Add(system);

    /// <summary>Reports a change of application focus; components hear of it at the start of the next frame.</summary>
    public void SetFocus(bool hasFocus) => pendingFocus = hasFocus;

    /// <summary>Runs one frame of <paramref name="delta"/> seconds.</summary>
    public void Step(float delta)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        EngineHost? previous = Enter();
        try
        {
            RunFrame(delta);
        }
        finally
        {
            Leave(previous);
        }
    }

    /// <summary>Makes this the host running on the thread; returns the one that was.</summary>
    internal EngineHost? Enter()
    {
        EngineHost? previous = running;
        running = this;
        entered++;
        return previous;
    }

    /// <summary>
    /// Gives the thread back to a host whose own step (or load) this one ran inside; otherwise this host stays the
    /// running one.
    /// </summary>
    internal void Leave(EngineHost? previous)
    {
        entered--;
        if (previous is { entered: > 0, disposed: false })
        {
            running = previous;
        }
    }

    private void RunFrame(float delta)
    {
        Time.Advance(delta);
        Backend?.PollInput(this);
        DeliverFocus();
        foreach (IFrameSystem system in systems)
        {
            system.AfterInput(this);
        }
        RunPhysics();
        RunStarts();
        RunFrameHooks();
        Routines.Update();
        Scenes.ProcessOperations();
        foreach (IFrameSystem system in systems)
        {
            system.Draw(this);
        }
        Backend?.Present(this);
        ProcessDestruction();
        Input.EndFrame();
    }

    /// <summary>Finds an active object of a loaded scene by name, or by a path of names such as "holder/child".</summary>
    public SceneObject? Find(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
        string first = slash < 0 ? nameOrPath : nameOrPath[..slash];
        for (int sceneIndex = 0; sceneIndex < Scenes.Loaded.Count; sceneIndex++)
        {
            Scene scene = Scenes.Loaded[sceneIndex];
            for (int rootIndex = 0; rootIndex < scene.Roots.Count; rootIndex++)
            {
                SceneObject root = scene.Roots[rootIndex];
                SceneObject? found = FindActive(root, first, slash < 0 ? null : nameOrPath[(slash + 1)..]);
                if (found != null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>The first component of type T on an active object of a loaded scene.</summary>
    public T? FindComponent<T>() where T : class
    {
        for (int sceneIndex = 0; sceneIndex < Scenes.Loaded.Count; sceneIndex++)
        {
            Scene scene = Scenes.Loaded[sceneIndex];
            for (int rootIndex = 0; rootIndex < scene.Roots.Count; rootIndex++)
            {
                SceneObject root = scene.Roots[rootIndex];
                T? found = root.GetComponentInChildren<T>();
                if (found != null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    public void FindComponents<T>(List<T> results) where T : class
    {
        for (int sceneIndex = 0; sceneIndex < Scenes.Loaded.Count; sceneIndex++)
        {
            Scene scene = Scenes.Loaded[sceneIndex];
            for (int rootIndex = 0; rootIndex < scene.Roots.Count; rootIndex++)
            {
                SceneObject root = scene.Roots[rootIndex];
                root.GetComponentsInChildren(results);
            }
        }
    }

    /// <summary>Destroys every object (running their hooks) and stops the host.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        EngineHost? previous = Enter();
        try
        {
            Scenes.UnloadAll();
            ProcessDestruction();
            Routines.StopAll();
            Physics.Clear();
        }
        finally
        {
            entered--;
            running = previous is { disposed: false } && previous != this ? previous
                : madeAfter is { disposed: false } ? madeAfter : null;
            madeAfter = null;
            Log.OpenFile(null);
            GC.SuppressFinalize(this);
            OnDisposed();
        }
    }

    /// <summary>Called last when the host is disposed, for hosts that own resources of their own.</summary>
    protected virtual void OnDisposed()
    {
    }

    internal static void DestroyDetached(SceneObject sceneObject)
    {
        sceneObject.IsDestroyRequested = true;
        MarkDestroyed(sceneObject);
        sceneObject.Transform.Parent?.DetachChild(sceneObject.Transform);
    }

    internal void RequestDestroy(SceneObject sceneObject)
    {
        if (!sceneObject.IsDestroyRequested && !sceneObject.IsDestroyed)
        {
            sceneObject.IsDestroyRequested = true;
            pendingDestroyObjects.Add(sceneObject);
        }
    }

    internal void RequestDestroy(Component component)
    {
        if (!component.IsDestroyRequested && !component.IsDestroyed)
        {
            component.IsDestroyRequested = true;
            pendingDestroyComponents.Add(component);
        }
    }

    internal void DestroyNow(IReadOnlyList<SceneObject> objects)
    {
        for (int i = objects.Count - 1; i >= 0; i--)
        {
            DestroyNow(objects[i]);
        }
    }

    internal void OnObjectBecameLive(SceneObject sceneObject)
    {
        CreateComponents(sceneObject);
        SyncEnabled(sceneObject);
    }

    internal void OnComponentAdded(Component component)
    {
        Create(component);
        SyncEnabled(component);
    }

    internal void OnActiveChanged(SceneObject sceneObject) => SyncEnabled(sceneObject);

    internal void OnComponentEnabledChanged(Component component) => SyncEnabled(component);

    private static void MarkDestroyed(SceneObject sceneObject)
    {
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

    private static SceneObject? FindActive(SceneObject sceneObject, string name, string? rest)
    {
        if (!sceneObject.ActiveSelf || sceneObject.IsDestroyed)
        {
            return null;
        }
        if (sceneObject.Name == name)
        {
            if (rest == null)
            {
                return sceneObject;
            }
            Transform? below = sceneObject.Transform.Find(rest);
            if (below != null && below.Owner.ActiveInHierarchy)
            {
                return below.Owner;
            }
        }
        for (int childIndex = 0; childIndex < sceneObject.Transform.Children.Count; childIndex++)
        {
            Transform child = sceneObject.Transform.Children[childIndex];
            SceneObject? found = FindActive(child.Owner, name, rest);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    private static HookMask MaskOf(Type type)
    {
        lock (HookMasks)
        {
            if (!HookMasks.TryGetValue(type, out HookMask mask))
            {
                mask = HookMask.None;
                if (Overrides(type, nameof(Component.OnFrame)))
                {
                    mask |= HookMask.Frame;
                }
                if (Overrides(type, nameof(Component.OnPhysicsStep)))
                {
                    mask |= HookMask.Physics;
                }
                if (Overrides(type, nameof(Component.OnFocusChanged)))
                {
                    mask |= HookMask.Focus;
                }
                HookMasks[type] = mask;
            }
            return mask;
        }
    }

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)?.DeclaringType != typeof(Component);

    private static void PrepareDataFolder(string dataFolder, bool logToFile)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The data folder {dataFolder} cannot be created: {e.Message}");
            return;
        }
        if (logToFile)
        {
            Log.OpenFile(Path.Combine(dataFolder, "log.txt"));
        }
    }

    private void CreateComponents(SceneObject sceneObject)
    {
        IReadOnlyList<Component> components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Create(components[i]);
        }
        IReadOnlyList<Transform> children = sceneObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            CreateComponents(children[i].Owner);
        }
    }

    private void Create(Component component)
    {
        if (component.IsCreated || component.IsDestroyed)
        {
            return;
        }
        component.IsCreated = true;
        ComponentCount++;
        HookMask mask = MaskOf(component.GetType());
        if ((mask & HookMask.Frame) != 0)
        {
            frameHooks.Add(component);
        }
        if ((mask & HookMask.Physics) != 0)
        {
            physicsHooks.Add(component);
        }
        if ((mask & HookMask.Focus) != 0)
        {
            focusHooks.Add(component);
        }
        pendingStart.Add(component);
        Guard.Hook(component, static c => c.OnCreated());
    }

    private void SyncEnabled(SceneObject sceneObject)
    {
        IReadOnlyList<Component> components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            SyncEnabled(components[i]);
        }
        IReadOnlyList<Transform> children = sceneObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SyncEnabled(children[i].Owner);
        }
    }

    private void SyncEnabled(Component component)
    {
        bool shouldBeEnabled = component.IsCreated && !component.IsDestroyed && component.IsActiveAndEnabled;
        if (shouldBeEnabled == component.IsEnabledNotified)
        {
            return;
        }
        component.IsEnabledNotified = shouldBeEnabled;
        if (shouldBeEnabled)
        {
            Guard.Hook(component, static c => c.OnEnable());
        }
        else
        {
            Guard.Hook(component, static c => c.OnDisable());
        }
    }

    private void DeliverFocus()
    {
        if (pendingFocus is not bool hasFocus)
        {
            return;
        }
        pendingFocus = null;
        if (App.HasFocus == hasFocus)
        {
            return;
        }
        App.HasFocus = hasFocus;
        int count = focusHooks.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = focusHooks[i];
            if (component.IsActiveAndEnabled && !component.IsDestroyed)
            {
                if (hasFocus)
                {
                    Guard.Hook(component, static c => c.OnFocusChanged(true));
                }
                else
                {
                    Guard.Hook(component, static c => c.OnFocusChanged(false));
                }
            }
        }
    }

    private void RunPhysics()
    {
        while (Time.PhysicsClock + FrameClock.FixedStep <= Time.Clock + 1e-6)
        {
            Time.PhysicsClock += FrameClock.FixedStep;
            int count = physicsHooks.Count;
            for (int i = 0; i < count; i++)
            {
                Component component = physicsHooks[i];
                if (component.IsStarted && component.IsActiveAndEnabled && !component.IsDestroyed)
                {
                    Guard.Hook(component, static c => c.OnPhysicsStep());
                }
            }
            Physics.ReportContacts(this);
        }
    }

    private void RunStarts()
    {
        int count = pendingStart.Count;
        int write = 0;
        for (int i = 0; i < pendingStart.Count; i++)
        {
            Component component = pendingStart[i];
            if (component.IsDestroyed)
            {
                continue;
            }
            if (i < count && component.IsActiveAndEnabled)
            {
                component.IsStarted = true;
                Guard.Hook(component, static c => c.OnStart());
                continue;
            }
            pendingStart[write++] = component;
        }
        pendingStart.RemoveRange(write, pendingStart.Count - write);
    }

    private void RunFrameHooks()
    {
        int count = frameHooks.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = frameHooks[i];
            if (component.IsStarted && component.IsActiveAndEnabled && !component.IsDestroyed)
            {
                Guard.Hook(component, static c => c.OnFrame());
            }
        }
    }

    private void ProcessDestruction()
    {
        // Destroyed hooks may destroy more, so run until nothing is left to do.
        while (pendingDestroyObjects.Count > 0 || pendingDestroyComponents.Count > 0)
        {
            for (int i = 0; i < pendingDestroyComponents.Count; i++)
            {
                DestroyNow(pendingDestroyComponents[i]);
            }
            pendingDestroyComponents.Clear();
            for (int i = 0; i < pendingDestroyObjects.Count; i++)
            {
                DestroyNow(pendingDestroyObjects[i]);
            }
            pendingDestroyObjects.Clear();
        }
        if (anyDestroyed)
        {
            anyDestroyed = false;
            frameHooks.RemoveAll(static c => c.IsDestroyed);
            physicsHooks.RemoveAll(static c => c.IsDestroyed);
            focusHooks.RemoveAll(static c => c.IsDestroyed);
        }
    }

    private void DestroyNow(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed)
        {
            return;
        }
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
        RunDestroyHooks(component);
        component.IsDestroyed = true;
        component.Owner.RemoveComponent(component);
        anyDestroyed = true;
    }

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
            RunDestroyHooks(components[i]);
        }
    }

    private void RunDestroyHooks(Component component)
    {
        if (!component.IsCreated || component.IsDestroyed)
        {
            return;
        }
        if (component.IsEnabledNotified)
        {
            component.IsEnabledNotified = false;
            Guard.Hook(component, static c => c.OnDisable());
        }
        ComponentCount--;
        Guard.Hook(component, static c => c.OnDestroyed());
    }

    [Flags]
    private enum HookMask
    {
        None = 0,
        Frame = 1,
        Physics = 2,
        Focus = 4,
    }
}
