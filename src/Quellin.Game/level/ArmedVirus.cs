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
            EventCenter.Instance.TriggerPlayerHit(WeaponDamage);
            return;
        }
        base.Hit(type);
    }
}
