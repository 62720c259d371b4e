using Quellin.Engine;

namespace Quellin.Services.Tests;

/// <summary>A headless host with an empty main scene, torn down after each test.</summary>
public abstract class ServiceHostFixture : IDisposable
{
    protected ServiceHostFixture()
    {
        Host = new HeadlessHost();
        Host.Scenes.Register("Test", static _ => { });
        Scene = Host.Scenes.LoadMain("Test");
    }

    protected HeadlessHost Host { get; }

    protected Scene Scene { get; }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
