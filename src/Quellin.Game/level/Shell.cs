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

    // The spell callbacks, made once: the spells change for as long as the enemy lives.
    private Action? onEnableShell;
    private Action? onDisableShell;

    public override void Init(EnemyData data)
    {
        base.Init(data);
        damage = DAMAGE;
        timer?.StartTimer(INIT_SHELL_DELAY, onEnableShell ??= enableShell);
    }

    public override void Hit(InputType type)
    {
        if (!isShellEnabled)
        {
            base.Hit(type);
        }
    }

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
        timer?.StartTimer(Host.Chance.Range(SHELL_DURATION_MIN, SHELL_DURATION_MAX), onDisableShell ??= disableShell);
    }

    private void disableShell()
    {
        ui?.SetParameter(IS_SHIELDED_PARAM, false);
        isShellEnabled = false;
        timer?.StartTimer(SHELL_INTERVAL, onEnableShell ??= enableShell);
    }
}
