using Quellin.Engine;

namespace Quellin.Services;

/// <summary>
/// Delivers the services' callbacks on the engine's frame loop, at the start of the next frame, the way the game
/// expects outside SDKs to call back.
/// </summary>
public sealed class FrameLoop : IFrameSystem
{
    private readonly List<Action> queued = [];
    private readonly List<Action> running = [];

    /// <summary>Queues an action for the next frame of the given host; without a host it is dropped with a warning.</summary>
    public static void Post(EngineHost? host, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (host == null)
        {
            Log.Warning("A service callback was dropped: no engine host is running.");
            return;
        }
        FrameLoop? loop = host.GetSystem<FrameLoop>();
        if (loop == null)
        {
            loop = new FrameLoop();
            host.AddSystem(loop);
        }
        loop.queued.Add(action);
    }

    public void AfterInput(EngineHost host)
    {
        running.AddRange(queued);
        queued.Clear();
        foreach (Action action in running)
        {
            action();
        }
        running.Clear();
    }

    public void Draw(EngineHost host)
    {
    }
}
