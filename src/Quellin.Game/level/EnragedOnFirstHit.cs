namespace quellin;

/// <summary>
/// A falling enemy that the first correct gesture only enrages: it then falls faster, and only later correct
/// gestures hurt it. Each kind gives its own speed-up and the damage it does at the floor.
/// </summary>
public abstract class EnragedOnFirstHit : Virus
{
    protected bool isHit;

    protected abstract int SpeedMultiplier { get; }

    protected abstract int FloorDamage { get; }

    public override void Init(EnemyData data)
    {
        base.Init(data);
        damage = FloorDamage;
    }

    public override HitOutcome Hit(InputType type)
    {
        if (type != inputType)
        {
            return HitOutcome.Ignored;
        }
        if (isHit)
        {
            return base.Hit(type);
        }
        isHit = true;
        speed *= SpeedMultiplier;
        return HitOutcome.Enraged;
    }
}
