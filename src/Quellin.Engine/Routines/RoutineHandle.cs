namespace Quellin.Engine;

/// <summary>Refers to one started waiting routine. The default handle is empty and stopping it does nothing.</summary>
public readonly struct RoutineHandle : IEquatable<RoutineHandle>
{
    private readonly Routine? routine;
    private readonly int generation;

    internal RoutineHandle(Routine routine)
    {
        this.routine = routine;
        generation = routine.Generation;
    }

    public bool IsEmpty => routine == null;

    /// <summary>True while the routine has steps left to run.</summary>
    public bool IsRunning => routine != null && routine.Generation == generation && routine.IsRunning;

    public static bool operator ==(RoutineHandle left, RoutineHandle right) => left.Equals(right);

    public static bool operator !=(RoutineHandle left, RoutineHandle right) => !left.Equals(right);

    public void Stop()
    {
        if (routine != null && routine.Generation == generation)
        {
            routine.Finish();
        }
    }

    public bool Equals(RoutineHandle other) => routine == other.routine && generation == other.generation;

    public override bool Equals(object? obj) => obj is RoutineHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(routine, generation);
}
