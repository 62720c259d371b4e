namespace Quellin.Engine;

/// <summary>
/// Runs the frame loop over the loaded scenes. One <see cref="Step"/> is one frame, in this order:
/// input and focus, fixed physics steps (hooks, then contacts), start hooks, frame hooks, waiting routines,
/// scene operations, draw, end-of-frame destruction. Several hosts may run in one process, each on its own.
/// </summary>
public class EngineHost : IDisposable
{
    [ThreadStatic]
    private static EngineHost? running;

    private readonly List<IFrameSystem> systems = [];
    private readonly SceneQueries queries;
    private bool? pendingFocus;
    private bool disposed;
    private int entered;
    private EngineHost? madeAfter;

    public EngineHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        madeAfter = running;
        running = this;
        Guard = new FailureGuard(options.FailFast ?? false);
        Lifecycle = new ComponentLifecycle(Guard);
        Destruction = new DestroyQueue(Lifecycle);
        Time = new FrameClock();
        Chance = new Chance(options.RandomSeed);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        queries = new SceneQueries(Scenes);
        Resources = new ResourceStore(this, options.AssetsFolder);
        Physics = new PhysicsWorld();
        Input = new InputState();
        App = new AppEnvironment(options.DataFolder ?? AppEnvironment.DefaultDataFolder(), options.UrlOpener ?? new RecordingUrlOpener(), options.Platform);
        Audio = new AudioSystem();
        systems.Add(Audio);
        Ui = new UiSystem();
        systems.Add(Ui);
        Renderer = new DrawListBuilder(Ui);
        systems.Add(Renderer);
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        App.Prepare(options.LogToFile);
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

    public int ComponentCount => Lifecycle.ComponentCount;

    /// <summary>Catches and counts what hooks, contacts, clicks and routines throw.</summary>
    public FailureGuard Guard { get; }

    /// <summary>Failures of hooks, contacts, clicks and routines caught so far.</summary>
    public int HookFailures => Guard.Count;

    internal ComponentLifecycle Lifecycle { get; }

    internal DestroyQueue Destruction { get; }

    /// <summary>The enabled main camera of the loaded scenes: the one the world is drawn through.</summary>
    public Camera? MainCamera => Camera.FindMain(this);

    internal Camera? MainCameraCache { get; set; }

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

    /// <summary>A focus change reported for the frame under way that the focus hooks have not heard yet.</summary>
    public bool? PendingFocus => pendingFocus;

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

    /// <summary>Finds an active object of a loaded scene by name, or by a path of names such as "holder/child".</summary>
    public SceneObject? Find(string nameOrPath) => queries.Find(nameOrPath);

    /// <summary>The first component of type T on an active object of a loaded scene.</summary>
    public T? FindComponent<T>() where T : class => queries.FindComponent<T>();

    /// <summary>Adds every component of type T on the active objects of the loaded scenes.</summary>
    public void FindComponents<T>(List<T> results) where T : class => queries.FindComponents(results);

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
            Destruction.Process();
            Routines.StopAll();
            Physics.Clear();
        }
        finally
        {
            entered--;
            running = previous is { disposed: false } && previous != this ? previous
                : madeAfter is { disposed: false } ? madeAfter : null;
            madeAfter = null;
            App.Close();
            GC.SuppressFinalize(this);
            OnDisposed();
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

    /// <summary>Called last when the host is disposed, for hosts that own resources of their own.</summary>
    protected virtual void OnDisposed()
    {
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
        Lifecycle.RunStarts();
        Lifecycle.RunFrameHooks();
        Routines.Update();
        Scenes.ProcessOperations();
        foreach (IFrameSystem system in systems)
        {
            system.Draw(this);
        }
        Backend?.Present(this);
        Destruction.Process();
        Input.EndFrame();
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
        Lifecycle.DeliverFocus(hasFocus);
    }

    private void RunPhysics()
    {
        while (Time.PhysicsClock + FrameClock.FixedStep <= Time.Clock + 1e-6)
        {
            Time.PhysicsClock += FrameClock.FixedStep;
            Lifecycle.RunPhysicsHooks();
            Physics.ReportContacts(this);
        }
    }
}
