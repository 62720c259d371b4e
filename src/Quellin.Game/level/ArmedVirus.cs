namespace quellin;

/// <summary>
/// A falling enemy that arms weapons in turn with open spells. A correct gesture on armed weapons costs the player
/// <see cref="WeaponDamage"/> and leaves the enemy whole; on open ones it hits as on any enemy.
/// </summary>
public abstract class ArmedVirus : Virus
{
    protected internal bool isArmed;

    protected ArmourPhases? phases;

    protected abstract int WeaponDamage { get; }

    public override bool CanBeHurt => !isArmed;

    public override void Init(EnemyData data)
    {
        base.Init(data);
        phases = new ArmourPhases(this, timer, ui);
    }

    public override HitOutcome Hit(InputType type) => judge(type, isArmed);

    public override HitOutcome Hit(InputType type, double pressBegan) =>
        judge(type, phases?.WasProtectedAt(pressBegan, isArmed) ?? isArmed);

    private HitOutcome judge(InputType type, bool wasArmed)
    {
        if (type != inputType)
        {
            return HitOutcome.Ignored;
        }
        if (wasArmed)
        {
            EventCenter.Instance.TriggerPlayerHit(WeaponDamage);
            return HitOutcome.HurtPlayer;
        }
        return base.Hit(type);
    }
}
