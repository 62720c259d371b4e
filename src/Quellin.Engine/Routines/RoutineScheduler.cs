namespace Quellin.Engine;

/// <summary>Runs waiting routines once per frame, after the frame hooks.</summary>
public sealed class RoutineScheduler
{
    // A wait that ends "at" the clock must not miss its frame through rounding of the summed frame steps.
    private const double ClockTolerance = 1e-6;

    private readonly EngineHost host;
    private readonly List<Routine> running = [];
    private readonly Stack<Routine> pool = new();

    internal RoutineScheduler(EngineHost host)
    {
        this.host = host;
    }

    public int Count => running.Count;

    internal RoutineHandle Start(Component owner, IEnumerator<Wait> steps)
    {
        Routine routine = pool.Count > 0 ? pool.Pop() : new Routine();
        routine.Begin(owner, steps);
        var handle = new RoutineHandle(routine);
        running.Add(routine);
        Advance(routine);
        return handle;
    }

    // Index loops: finishing a routine runs its finally blocks, which may start new routines.
    internal void StopAll(Component owner)
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            if (running[i].Owner == owner)
            {
                running[i].Finish();
            }
        }
    }

    internal void StopAll()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            running[i].Finish();
        }
    }

    /// <summary>Resumes every routine whose wait is over. Routines started during this pass wait for the next frame.</summary>
    internal void Update()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine routine = running[i];
            if (!routine.IsRunning)
            {
                continue;
            }
            if (!routine.Owner.IsAlive())
            {
                routine.Finish();
                continue;
            }
            if (IsDue(routine))
            {
                Advance(routine);
            }
        }
        Compact();
    }

    private bool IsDue(Routine routine)
    {
        // Every wait lasts into a later frame, even a wait of no time yielded before this pass.
        if (host.Time.FrameCount <= routine.YieldFrame)
        {
            return false;
        }
        Wait wait = routine.Pending;
        return wait.Kind switch
        {
            WaitKind.Seconds => host.Time.Clock + ClockTolerance >= routine.ResumeAt,
            WaitKind.Until => wait.Condition!(),
            _ => true,
        };
    }

    private void Advance(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Steps!.MoveNext();
        }
        catch (Exception e)
        {
            string owner = routine.Owner?.Name ?? "";
            routine.Finish();
            if (!host.Guard.Absorb(e, $"A routine of '{owner}' failed"))
            {
                throw;
            }
            return;
        }
        if (!routine.IsRunning)
        {
            return;
        }
        if (!more)
        {
            routine.Finish();
            return;
        }
        Wait wait = routine.Steps!.Current;
        routine.Pending = wait;
        routine.YieldFrame = host.Time.FrameCount;
        routine.ResumeAt = host.Time.Clock + wait.DurationSeconds;
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            Routine routine = running[read];
            if (routine.IsRunning)
            {
                running[write++] = routine;
            }
            else
            {
                routine.Recycle();
                pool.Push(routine);
            }
        }
        running.RemoveRange(write, running.Count - write);
    }
}
