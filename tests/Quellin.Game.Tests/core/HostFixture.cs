using Quellin.Engine;

namespace quellin.Tests;

/// <summary>A headless host with an empty main scene, torn down after each test.</summary>
public abstract class HostFixture : IDisposable
{
    protected const string TEST_SCENE = "Test";

    protected HostFixture()
    {
        Host = new HeadlessHost();
        Host.Scenes.Register(TEST_SCENE, static _ => { });
        Scene = Host.Scenes.LoadMain(TEST_SCENE);
    }

    protected HeadlessHost Host { get; }

    protected Scene Scene { get; }

    protected static EventCenter Hub => EventCenter.Instance;

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A new live object in the main scene carrying a fresh T.</summary>
    protected T Add<T>(string name = "probe") where T : Component, new() => Scene.CreateObject(name).AddComponent<T>();
}
