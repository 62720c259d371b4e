/*
 * Requests an additive load from its first frame hook and reads IsDone at once, so a test can tell
 * a deferred load from one finished inside the call.
 */
namespace Quellin.Engine.Tests;

/// <summary>Asks for a sub-scene load from inside its first frame.</summary>
internal sealed class SceneRequester : Component, IFrameHook
{
    public required string SceneName { get; init; }

    public SceneOperation? Operation { get; private set; }

    public bool DoneInsideRequest { get; private set; }

    void IFrameHook.OnFrame()
    {
        // Later frames find Operation set and do not ask again.
        if (Operation == null)
        {
            Operation = Owner.Host!.Scenes.LoadAdditive(SceneName);
            DoneInsideRequest = Operation.IsDone;
        }
    }
}
