using Quellin.Engine;

namespace Quellin.Bench;

/// <summary>A component that does next to nothing each frame, and can start a routine that waits for a very long time.</summary>
internal sealed class IdleComponent : Component, IFrameHook
{
    public int Frames { get; private set; }

    public static IEnumerator<Wait> WaitVeryLong()
    {
        yield return Wait.Seconds(1e9f);
    }

    void IFrameHook.OnFrame() => Frames++;
}
