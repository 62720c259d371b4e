namespace quellin;

/// <summary>A falling enemy that the first correct gesture only enrages: it then falls three times as fast.</summary>
public class Bruiser : EnragedOnFirstHit
{
    public const int SPEED_MULTIPLER = 3;
    public const int DAMAGE = 200;

    protected override int SpeedMultiplier => SPEED_MULTIPLER;

    protected override int FloorDamage => DAMAGE;
}
