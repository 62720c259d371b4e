namespace quellin;

/// <summary>A falling enemy that arms its spikes in turn with open spells; a correct gesture on armed spikes hurts the player.</summary>
public class Spike : ArmedVirus
{
    public const string IS_ARMED_PARAM = "IsArmed";
    public const int INIT_ARMED_DELAY = 1;
    public const int ARMED_INTERVAL = 2;
    public const int ARMED_DURATION = 3;
    public const int BASE_DAMAGE = 1;
    public const int SPIKE_DAMAGE = 2;

    // The spell callbacks, made once: the spells change for as long as the enemy lives.
    private Action? onEnableWeapons;
    private Action? onDisableWeapons;

    public override void Init(EnemyData data)
    {
        base.Init(data);
        damage = BASE_DAMAGE;
        timer?.StartTimer(INIT_ARMED_DELAY, onEnableWeapons ??= enableWeapons);
    }

    protected override int WeaponDamage => SPIKE_DAMAGE;

    private void enableWeapons()
    {
        if (isKilled)
        {
            return;
        }
        isArmed = true;
        damage = SPIKE_DAMAGE;
        ui?.SetParameter(IS_ARMED_PARAM, true);
        phases?.Changed(ARMED_DURATION * 10);
        timer?.StartCountDown(ARMED_DURATION, onDisableWeapons ??= disableWeapons, null);
    }

    private void disableWeapons()
    {
        isArmed = false;
        damage = BASE_DAMAGE;
        ui?.SetParameter(IS_ARMED_PARAM, false);
        phases?.Changed(ARMED_INTERVAL * 10);
        timer?.StartCountDown(ARMED_INTERVAL, onEnableWeapons ??= enableWeapons, null);
    }
}
