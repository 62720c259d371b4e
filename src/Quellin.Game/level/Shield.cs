/*
 * Alternates between open and shielded spells by having each timer callback start the timer for
 * the other. Init starts the first open spell, and the loop goes on until enableShield finds the
 * enemy killed. Both Hit overloads pass the shield's state to strikeArmour, which settles the
 * outcome.
 */
using Quellin.Engine;

namespace quellin;

/// <summary>A falling enemy that raises a shield in turn with open spells; while it is up no gesture does anything.</summary>
public class Shield : Virus
{
    public const string IS_SHIELDED_PARAM = "IsShielded";
    public const string SHIELD_UI_PATH = "virus03-shell";
    public const int DAMAGE = 4;
    public const int INIT_SHELL_DELAY = 5;
    public const int SHELL_INTERVAL = 10;
    public const int SHELL_DURATION = 20;

    protected SceneObject? shellUI;
    protected internal bool isShieldEnabled;

    private ArmourPhases? phases;

    // The spell callbacks, made once: the spells change for as long as the enemy lives.
    private Action? onEnableShield;
    private Action? onDisableShield;

    public override bool CanBeHurt => !isShieldEnabled;

    public override void Init(EnemyData data)
    {
        base.Init(data);
        damage = DAMAGE;
        phases = new ArmourPhases(this, timer, ui);
        shellUI = Transform.Find(SHIELD_UI_PATH)?.Owner;
        shellUI?.SetActive(false);
        timer?.StartTimer(INIT_SHELL_DELAY, onEnableShield ??= enableShield);
    }

    public override HitOutcome Hit(InputType type) => strikeArmour(type, isShieldEnabled);

    /// <summary>
    /// Judges the gesture by the shield's state when the press began, as phases recorded it; before
    /// Init there are no phases and the present state decides.
    /// </summary>
    public override HitOutcome Hit(InputType type, double pressBegan) =>
        strikeArmour(type, phases?.WasProtectedAt(pressBegan, isShieldEnabled) ?? isShieldEnabled);

    private void enableShield()
    {
        // Returning without a new timer ends the cycle for a killed enemy.
        if (isKilled)
        {
            return;
        }
        ui?.SetParameter(IS_SHIELDED_PARAM, true);
        shellUI?.SetActive(true);
        isShieldEnabled = true;
        // Takes the same number as the timer below, so the two must change together. The spells
        // run 5 open, 20 shielded, 10 open, 20 shielded and so on.
        phases?.Changed(SHELL_DURATION);
        timer?.StartTimer(SHELL_DURATION, onDisableShield ??= disableShield);
    }

    private void disableShield()
    {
        ui?.SetParameter(IS_SHIELDED_PARAM, false);
        shellUI?.SetActive(false);
        isShieldEnabled = false;
        phases?.Changed(SHELL_INTERVAL);
        timer?.StartTimer(SHELL_INTERVAL, onEnableShield ??= enableShield);
    }
}
