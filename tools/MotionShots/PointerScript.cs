using System.Numerics;
using Quellin.Engine;

namespace Quellin.MotionShots;

/// <summary>Puts a scripted pointer over the window's: the script gives, for each frame, whether it is held and where.</summary>
internal sealed class PointerScript(IHostBackend inner, Func<long, (bool Held, Vector2 At)> script) : IHostBackend
{
    public void PollInput(EngineHost host)
    {
        inner.PollInput(host);
        (bool held, Vector2 at) = script(host.Time.FrameCount);
        host.Input.SetPointer(held, at);
    }

    public void Present(EngineHost host) => inner.Present(host);

    public void Preload(Scene owner, Texture texture) => inner.Preload(owner, texture);

    public bool IsLoadingTextures => inner.IsLoadingTextures;
}
