namespace quellin;

/// <summary>
/// The changes of an armoured enemy's phase: "IsWarning" on its display during the last half second before each
/// change after the first, and the time of the last change, so that a gesture is judged by the phase its press
/// began in.
/// </summary>
public sealed class ArmourPhases
{
    public const string IS_WARNING_PARAM = "IsWarning";

    /// <summary>Tenth-second steps the warning shows before a change.</summary>
    public const int WARNING_STEPS = 5;

    private readonly Enemy enemy;
    private readonly Timer? timer;
    private readonly EnemyUI? ui;
    private readonly Action onWarning;
    private double changedAt = double.NegativeInfinity;

    /// <param name="enemy">The armoured enemy.</param>
    /// <param name="timer">The enemy's own timer, which runs the warning.</param>
    /// <param name="ui">The enemy's display, which shows it.</param>
    public ArmourPhases(Enemy enemy, Timer? timer, EnemyUI? ui)
    {
        this.enemy = enemy;
        this.timer = timer;
        this.ui = ui;
        onWarning = warn;
    }

    /// <summary>The phase has just changed and lasts <paramref name="steps"/> tenths of a second.</summary>
    public void Changed(int steps)
    {
        changedAt = enemy.Owner.Host?.Time.Clock ?? 0;
        ui?.SetParameter(IS_WARNING_PARAM, false);
        if (steps > WARNING_STEPS)
        {
            timer?.StartTimer(steps - WARNING_STEPS, onWarning);
        }
    }

    /// <summary>
    /// Whether the enemy was protected when a press began. Phases last a second or more, so a press that began
    /// before the last change began in the phase before it.
    /// </summary>
    public bool WasProtectedAt(double pressBegan, bool isProtectedNow) => pressBegan < changedAt ? !isProtectedNow : isProtectedNow;

    private void warn()
    {
        if (enemy.IsInPlay)
        {
            ui?.SetParameter(IS_WARNING_PARAM, true);
        }
    }
}
