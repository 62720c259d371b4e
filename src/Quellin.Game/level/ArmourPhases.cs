namespace quellin;

/// <summary>
/// The changes of an armoured enemy's phase: "IsWarning" on its display during the last half second before each
/// change after the first, and the times of the recent changes, so that a gesture is judged by the phase its press
/// began in however many changes came while it was held.
/// </summary>
public sealed class ArmourPhases
{
    public const string IS_WARNING_PARAM = "IsWarning";

    /// <summary>Tenth-second steps the warning shows before a change.</summary>
    public const int WARNING_STEPS = 5;

    // Phases last a second or more, so this many changes cover a press held for over half a minute; a press
    // older than all of them is judged as begun just before the oldest.
    private const int KEPT_CHANGES = 32;

    private readonly Enemy enemy;
    private readonly Timer? timer;
    private readonly EnemyUI? ui;
    private readonly Action onWarning;
    private readonly double[] changeTimes = new double[KEPT_CHANGES];
    private int changeCount;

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
        changeTimes[changeCount % KEPT_CHANGES] = enemy.Owner.Host?.Time.Clock ?? 0;
        changeCount++;
        ui?.SetParameter(IS_WARNING_PARAM, false);
        if (steps > WARNING_STEPS)
        {
            timer?.StartTimer(steps - WARNING_STEPS, onWarning);
        }
    }

    /// <summary>
    /// Whether the enemy was protected when a press began: the phases alternate, so each change since then turns
    /// the answer over once. A press noted in the frame of a change came before it, since the recognizer runs
    /// before the timers.
    /// </summary>
    public bool WasProtectedAt(double pressBegan, bool isProtectedNow)
    {
        bool wasProtected = isProtectedNow;
        for (int back = 1; back <= Math.Min(changeCount, KEPT_CHANGES) && pressBegan <= changeTimes[(changeCount - back) % KEPT_CHANGES]; back++)
        {
            wasProtected = !wasProtected;
        }
        return wasProtected;
    }

    private void warn()
    {
        if (enemy.IsInPlay)
        {
            ui?.SetParameter(IS_WARNING_PARAM, true);
        }
    }
}
