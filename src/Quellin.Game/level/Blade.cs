using Quellin.Engine;

namespace quellin;

/// <summary>
/// A falling enemy that arms its blades in turn with open spells. Armed, a correct gesture hurts the player;
/// open, it falls five times as fast.
/// </summary>
public class Blade : Virus
{
    public const string IS_ARMED_PARAM = "IsArmed";
    public const int INIT_ARMED_DELAY = 1;
    public const int ARMED_INTERVAL = 15;
    public const int ARMED_DURATION = 35;
    public const int UNARMED_SPEED = 5;
    public const int BASE_DAMAGE = 1;
    public const int BLADE_DAMAGE = 2;

    protected internal bool isArmed;
    protected internal float baseSpeed;

    private ArmourPhases? phases;

    // The spell callbacks, made once: the spells change for as long as the enemy lives.
    private Action? onEnableWeapons;
    private Action? onDisableWeapons;

    public override void Init(EnemyData data)
    {
        base.Init(data);
        baseSpeed = speed;
        speed = baseSpeed * UNARMED_SPEED;
        damage = BASE_DAMAGE;
        phases = new ArmourPhases(this);
        timer?.StartTimer(INIT_ARMED_DELAY, onEnableWeapons ??= enableWeapons);
    }

    public override void Hit(InputType type) => judge(type, isArmed);

    public override void Hit(InputType type, double pressBegan) =>
        judge(type, phases?.WasProtectedAt(pressBegan, isArmed) ?? isArmed);

    private void judge(InputType type, bool wasArmed)
    {
        if (type != inputType)
        {
            return;
        }
        if (wasArmed)
        {
            EventCenter.Instance.TriggerPlayerHit(BLADE_DAMAGE);
            return;
        }
        base.Hit(type);
    }

    protected override void OnDestroyed()
    {
        if (timer.IsAlive())
        {
            timer.StopAllRoutines();
        }
    }

    private void enableWeapons()
    {
        if (isKilled)
        {
            return;
        }
        isArmed = true;
        speed = baseSpeed;
        ui?.SetParameter(IS_ARMED_PARAM, true);
        phases?.Changed(ARMED_DURATION);
        timer?.StartTimer(ARMED_DURATION, onDisableWeapons ??= disableWeapons);
    }

    private void disableWeapons()
    {
        isArmed = false;
        ui?.SetParameter(IS_ARMED_PARAM, false);
        phases?.Changed(ARMED_INTERVAL);
        timer?.StartTimer(ARMED_INTERVAL, onEnableWeapons ??= enableWeapons);
        speed = baseSpeed * UNARMED_SPEED;
    }
}
