namespace Quellin.Balance;

/// <summary>
/// How hard the game means each level to be, as the win rate of each simulated player, in this one place. A casual
/// player on Easy wins nearly every level of the first pass; Hard stays winnable for a skilled one. A boss level and
/// a later pass may be harder by a step each.
/// </summary>
internal static class IntendedBands
{
    private const double BossStep = 0.15;
    private const double PassStep = 0.1;
    private const double Lowest = 0.05;

    // By difficulty: easy, normal, hard.
    private static readonly Band[] CasualBands = [new(0.85, 1.0), new(0.55, 0.95), new(0.2, 0.8)];

    private static readonly Dictionary<string, Band[]> FirstPass = new()
    {
        ["casual"] = CasualBands,
        ["skilled"] = [new(0.95, 1.0), new(0.8, 1.0), new(0.5, 0.97)],
        // A new player is meant to find the game as the casual player does, bats and all.
        ["first-time"] = CasualBands,
    };

    public static Band For(string player, int difficulty, int pass, bool isBoss)
    {
        Band band = FirstPass.TryGetValue(player, out Band[]? bands) ? bands[difficulty] : new Band(0.0, 1.0);
        double step = (isBoss ? BossStep : 0.0) + (pass > 0 ? PassStep : 0.0);
        return new Band(Math.Max(Lowest, band.Low - step), band.High >= 1.0 ? 1.0 : Math.Max(Lowest, band.High - step));
    }
}
