using Quellin.Engine;

namespace quellin;

/// <summary>
/// A falling enemy that arms its blades in turn with open spells. Armed, a correct gesture hurts the player;
/// open, it falls five times as fast.
/// </summary>
public class Blade : ArmedVirus
{
    public const string IS_ARMED_PARAM = "IsArmed";
    public const int INIT_ARMED_DELAY = 1;
    public const int ARMED_INTERVAL = 15;
    public const int ARMED_DURATION = 35;
    public const int UNARMED_SPEED = 5;
    public const int BASE_DAMAGE = 1;
    public const int BLADE_DAMAGE = 2;

    protected float baseSpeed;

    // The spell callbacks, made once: the spells change for as long as the enemy lives.
    private Action? onEnableWeapons;
    private Action? onDisableWeapons;

    public override void Init(EnemyData data)
    {
        base.Init(data);
        baseSpeed = speed;
        speed = baseSpeed * UNARMED_SPEED;
        damage = BASE_DAMAGE;
        timer?.StartTimer(INIT_ARMED_DELAY, onEnableWeapons ??= enableWeapons);
    }

    protected override int WeaponDamage => BLADE_DAMAGE;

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
