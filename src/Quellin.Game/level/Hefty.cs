namespace quellin;

/// <summary>A falling enemy that the first correct gesture only enrages: it then falls four times as fast.</summary>
public class Hefty : Virus
{
    public const int SPEED_MULTIPLER = 4;
    public const int DAMAGE = 2;

    protected internal bool isHit;

    public override void Init(EnemyData data)
    {
        base.Init(data);
        damage = DAMAGE;
    }

    public override void Hit(InputType type)
    {
        if (type != inputType)
        {
            return;
        }
        if (isHit)
        {
            base.Hit(type);
            return;
        }
        isHit = true;
        speed *= SPEED_MULTIPLER;
    }
}
