/*
 * Runs one way through three states, whole, splitting and split, kept in two flags. Hit starts the
 * split on the first touch, and the countdown's end calls split, after which hits go to the base
 * class.
 */
namespace quellin;

/// <summary>A falling enemy that any first touch splits in a second; split, it needs double taps.</summary>
public class Twin : Virus
{
    public const string IS_SPLITTING_PARAM = "IsSplitting";
    public const string IS_SPLIT_PARAM = "IsSplit";
    public const int SPLITTING_DURATION = 1;
    public const int INITIAL_DAMAGE = 3;
    public const int SPLIT_DAMAGE = 2;

    protected internal bool isSplitting;
    protected internal bool isSplit;

    public override bool IsChangingShape => isSplitting;

    /// <summary>
    /// Stays true during the split, when Hit ignores the touch anyway.
    /// </summary>
    public override bool TakesAnyGesture => !isSplit;

    public override void Init(EnemyData data)
    {
        base.Init(data);
        // Set after base.Init, so this value stands whatever the base assigns.
        damage = INITIAL_DAMAGE;
    }

    public override HitOutcome Hit(InputType type)
    {
        // Touches during the countdown are dropped, so it cannot be started twice.
        if (isSplitting)
        {
            return HitOutcome.Ignored;
        }
        if (isSplit)
        {
            return base.Hit(type);
        }
        // This touch bypasses base.Hit, so the event is raised here.
        EventCenter.Instance.TriggerEnemyHit();
        startSplitting();
        return HitOutcome.Hurt;
    }

    private void startSplitting()
    {
        isSplitting = true;
        ui?.SetParameter(IS_SPLITTING_PARAM, true);
        timer?.StartCountDown(SPLITTING_DURATION, split, null);
    }

    // The splitting look stays on under the split one.
    private void split()
    {
        inputType = InputType.DOUBLE_TAP_1;
        ui?.SetParameter(IS_SPLIT_PARAM, true);
        // Hit tests this flag first; left set, it would block every later tap.
        isSplitting = false;
        isSplit = true;
        damage = SPLIT_DAMAGE;
    }
}
