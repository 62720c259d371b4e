/*
 * Holds one routine's steps and wait state while the scheduler takes it through Begin, Finish and
 * Recycle.
 */
namespace Quellin.Engine;

/// <summary>One running waiting routine. Objects are pooled by the scheduler; the generation tells handles apart.</summary>
internal sealed class Routine
{
    public int Generation { get; private set; }

    public Component? Owner { get; private set; }

    public IEnumerator<Wait>? Steps { get; private set; }

    public bool IsRunning { get; private set; }

    public Wait Pending { get; set; }

    public double ResumeAt { get; set; }

    public long YieldFrame { get; set; }

    public void Begin(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
        IsRunning = true;
    }

    public void Finish()
    {
        if (!IsRunning)
        {
            return;
        }
        // Cleared before Dispose, whose finally blocks may stop this routine again; that call then
        // returns early.
        IsRunning = false;
        IEnumerator<Wait>? steps = Steps;
        Steps = null;
        Owner = null;
        steps?.Dispose();
    }

    /// <summary>
    /// Makes old handles stale before the object is reused.
    /// </summary>
    public void Recycle() => Generation++;
}
