namespace Quellin.Balance;

/// <summary>The win rates a level is meant to give one kind of player, both ends included.</summary>
internal readonly record struct Band(double Low, double High)
{
    public bool Holds(double winRate) => winRate >= Low && winRate <= High;
}
