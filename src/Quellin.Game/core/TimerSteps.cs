using Quellin.Engine;

namespace quellin;

/// <summary>
/// The steps of one delay or countdown of a <see cref="Timer"/>: waits of a fixed length, a tick before each when
/// wanted, then the completion. Finished steps go back to their timer to be used again, so a timer that keeps
/// restarting allocates nothing.
/// </summary>
internal sealed class TimerSteps : IEnumerator<Wait>
{
    private readonly Stack<TimerSteps> pool;
    private readonly Timer timer;
    private Action? completed;
    private Action<int>? tick;
    private Action? beforeCompletion;
    private Wait step;
    private int remaining;
    private bool isPooled;

    public TimerSteps(Stack<TimerSteps> pool, Timer timer)
    {
        this.pool = pool;
        this.timer = timer;
    }

    public Wait Current { get; private set; }

    object System.Collections.IEnumerator.Current => Current;

    /// <summary>Sets the steps up: <paramref name="count"/> waits of <paramref name="seconds"/>, the tick with the waits still to go
    /// before each, then <paramref name="beforeCompletion"/> and <paramref name="completed"/>.</summary>
    public TimerSteps Begin(int count, float seconds, Action completed, Action<int>? tick, Action? beforeCompletion)
    {
        remaining = count;
        step = Wait.Seconds(seconds);
        this.completed = completed;
        this.tick = tick;
        this.beforeCompletion = beforeCompletion;
        isPooled = false;
        return this;
    }

    public bool MoveNext()
    {
        if (completed == null)
        {
            return false;
        }
        if (timer.IsHeld)
        {
            Current = Wait.NextFrame;
            return true;
        }
        if (remaining > 0)
        {
            remaining--;
            tick?.Invoke(remaining);
            Current = step;
            return true;
        }
        Action done = completed;
        completed = null;
        tick = null;
        beforeCompletion?.Invoke();
        beforeCompletion = null;
        done();
        return false;
    }

    public void Reset() => throw new NotSupportedException("Timer steps run once.");

    /// <summary>Called by the routine scheduler when the routine ends, by completion or by a stop.</summary>
    public void Dispose()
    {
        if (isPooled)
        {
            return;
        }
        isPooled = true;
        completed = null;
        tick = null;
        beforeCompletion = null;
        pool.Push(this);
    }
}
