namespace Quellin.Engine.Tests;

/// <summary>Starts one wait of the given seconds on the given frame (0: when told) and notes the frame it resumed on.</summary>
internal sealed class DelayedWaiter : Component, IFrameHook
{
    public int StartFrame { get; init; }

    public float Seconds { get; init; }

    public long? ResumedFrame { get; private set; }

    public void Begin() => StartRoutine(WaitOnce());

    void IFrameHook.OnFrame()
    {
        if (Owner.Host!.Time.FrameCount == StartFrame)
        {
            Begin();
        }
    }

    private IEnumerator<Wait> WaitOnce()
    {
        yield return Wait.Seconds(Seconds);
        ResumedFrame = Owner.Host!.Time.FrameCount;
    }
}
