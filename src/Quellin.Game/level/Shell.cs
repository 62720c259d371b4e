namespace quellin;

/// <summary>A falling enemy that closes its shell for a random spell in turn with open ones; a closed shell ignores every gesture.</summary>
public class Shell : Virus
{
    public const string IS_SHIELDED_PARAM = "IsShielded";
    public const int DAMAGE = 100;
    public const int INIT_SHELL_DELAY = 5;
    public const int SHELL_INTERVAL = 10;
    public const int SHELL_DURATION_MIN = 20;
    public const int SHELL_DURATION_MAX = 40;

    protected internal bool isShellEnabled;

    private ArmourPhases? phases;

    // The spell callbacks, made once: the spells change for as long as the enemy lives.
    private Action? onEnableShell;
    private Action? onDisableShell;

    public override bool CanBeHurt => !isShellEnabled;

    public override void Init(EnemyData data)
    {
        base.Init(data);
        damage = DAMAGE;
        phases = new ArmourPhases(this, timer, ui);
        timer?.StartTimer(INIT_SHELL_DELAY, onEnableShell ??= enableShell);
    }

    public override HitOutcome Hit(InputType type) => strikeArmour(type, isShellEnabled);

    public override HitOutcome Hit(InputType type, double pressBegan) =>
        strikeArmour(type, phases?.WasProtectedAt(pressBegan, isShellEnabled) ?? isShellEnabled);

    // A shell shows no hurt display.
    protected override void hurt()
    {
    }

    private void enableShell()
    {
        if (isKilled)
        {
            return;
        }
        ui?.SetParameter(IS_SHIELDED_PARAM, true);
        isShellEnabled = true;
        int duration = Host.Chance.Range(SHELL_DURATION_MIN, SHELL_DURATION_MAX);
        phases?.Changed(duration);
        timer?.StartTimer(duration, onDisableShell ??= disableShell);
    }

    private void disableShell()
    {
        ui?.SetParameter(IS_SHIELDED_PARAM, false);
        isShellEnabled = false;
        phases?.Changed(SHELL_INTERVAL);
        timer?.StartTimer(SHELL_INTERVAL, onEnableShell ??= enableShell);
    }
}
