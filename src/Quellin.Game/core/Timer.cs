using System.Diagnostics.CodeAnalysis;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// Runs delays in tenths of a second and countdowns in whole seconds as waiting routines of this component.
/// Starting a new one does not stop the one running; only the newest can be stopped through its handle.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "StartTimer and StartCountDown start the routines that startTimer and startCountDown only make.")]
public class Timer : Component
{
    private const float STEP_SECONDS = 0.1f;
    private const float COUNT_DOWN_SECONDS = 1f;

    /// <summary>The last delay started; kept after it has finished.</summary>
    public RoutineHandle timerRoutine;

    /// <summary>The last countdown started; empty again once a countdown has completed.</summary>
    public RoutineHandle countDownRoutine;

    /// <summary>Delays and countdowns stand still while the object is hidden, as enemies under the board do.</summary>
    public bool WaitsWhileHidden;

    // Steps of finished delays and countdowns, used again by the next ones.
    private readonly Stack<TimerSteps> steps = new();
    private Action? clearCountDownRoutine;

    /// <summary>Calls <paramref name="completedCallback"/> after <paramref name="duration"/> tenths of a second; at once when it is 0 or less.</summary>
    public void StartTimer(int duration, Action completedCallback) =>
        timerRoutine = StartRoutine(startTimer(duration, completedCallback));

    /// <summary>As <see cref="StartTimer"/>, but a delay of 0 or less calls back on the next frame, so that a chain of
    /// such delays runs one link a frame instead of nesting one call inside the other.</summary>
    public void StartTimerOrNextFrame(int duration, Action completedCallback) =>
        timerRoutine = duration > 0
            ? StartRoutine(startTimer(duration, completedCallback))
            : StartRoutine(nextSteps().Begin(1, 0f, completedCallback ?? throw new ArgumentNullException(nameof(completedCallback)), null, null));

    public void StopTimer() => timerRoutine.Stop();

    /// <summary>Ticks with the whole seconds still to go after the current one, then completes after <paramref name="seconds"/> seconds.</summary>
    public void StartCountDown(int seconds, Action completedCallback, Action<int>? tickCallback = null)
    {
        RoutineHandle handle = StartRoutine(startCountDown(seconds, completedCallback, tickCallback));
        // A countdown of 0 or less completes inside the start, and a completed countdown leaves no handle.
        countDownRoutine = handle.IsRunning ? handle : default;
    }

    public void StopCountDown() => countDownRoutine.Stop();

    public IEnumerator<Wait> startTimer(int duration, Action completedCallback)
    {
        ArgumentNullException.ThrowIfNull(completedCallback);
        return nextSteps().Begin(duration, STEP_SECONDS, completedCallback, null, null);
    }

    public IEnumerator<Wait> startCountDown(int seconds, Action completedCallback, Action<int>? tickCallback = null)
    {
        ArgumentNullException.ThrowIfNull(completedCallback);
        return nextSteps().Begin(seconds, COUNT_DOWN_SECONDS, completedCallback, tickCallback, clearCountDownRoutine ??= clearCountDown);
    }

    internal bool IsHeld => WaitsWhileHidden && !Owner.ActiveInHierarchy;

    private TimerSteps nextSteps() => steps.Count > 0 ? steps.Pop() : new TimerSteps(steps, this);

    private void clearCountDown() => countDownRoutine = default;
}
