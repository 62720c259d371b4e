namespace Quellin.Engine.Tests;

/// <summary>Counts the steps of its routines, and what the count was when it was destroyed.</summary>
internal sealed class StepCounter : Component
{
    public int Steps { get; private set; }

    public int? StepsWhenDestroyed { get; private set; }

    public bool RoutineEnded { get; private set; }

    public IEnumerator<Wait> CountEveryFrame()
    {
        try
        {
            while (true)
            {
                Steps++;
                yield return Wait.NextFrame;
            }
        }
        finally
        {
            RoutineEnded = true;
        }
    }

    /// <summary>Counts like <see cref="CountEveryFrame"/> and starts it again when it is stopped.</summary>
    public IEnumerator<Wait> CountAndRestartWhenStopped()
    {
        try
        {
            while (true)
            {
                Steps++;
                yield return Wait.NextFrame;
            }
        }
        finally
        {
            StartRoutine(CountEveryFrame());
        }
    }

    protected internal override void OnDestroyed() => StepsWhenDestroyed = Steps;
}
