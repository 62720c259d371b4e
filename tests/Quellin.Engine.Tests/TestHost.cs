/*
 * Registers the builder under MainSceneName, loads it and hands the host to the caller, who must
 * dispose it; if the load throws, the host is disposed here first, since no caller would hold it.
 */
namespace Quellin.Engine.Tests;

/// <summary>Headless hosts with a main scene built by the test.</summary>
internal static class TestHost
{
    public const string MainSceneName = "main";

    public static HeadlessHost WithMainScene(Action<Scene> build, HostOptions? options = null)
    {
        var host = new HeadlessHost(options);
        try
        {
            host.Scenes.Register(MainSceneName, build);
            host.Scenes.LoadMain(MainSceneName);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }
}
