namespace quellin;

/// <summary>A falling enemy that the first correct gesture only enrages: it then falls four times as fast.</summary>
public class Hefty : EnragedOnFirstHit
{
    public const int SPEED_MULTIPLER = 4;
    public const int DAMAGE = 2;

    protected override int SpeedMultiplier => SPEED_MULTIPLER;

    protected override int FloorDamage => DAMAGE;
}
