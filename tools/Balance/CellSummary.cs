namespace Quellin.Balance;

/// <summary>The runs of one cell summed up, beside the band it is meant to fall in.</summary>
/// <param name="HealthLeft">Mean health at the end of the won runs; null when none was won.</param>
/// <param name="Seconds">Mean game seconds from the start of play to the end of the level.</param>
/// <param name="ThreeStarWins">The runs won with three stars, as the game rates a win.</param>
internal sealed record CellSummary(Cell Cell, int Runs, int Wins, double? HealthLeft, double HealthStart, double Seconds, bool IsBoss, Band Band, int ThreeStarWins = 0)
{
    public double WinRate => Runs == 0 ? 0.0 : Wins / (double)Runs;

    /// <summary>The share of the runs that were won with three stars.</summary>
    public double ThreeStarRate => Runs == 0 ? 0.0 : ThreeStarWins / (double)Runs;

    public bool IsInBand => Band.Holds(WinRate);

    /// <summary>The level number the game shows: the passes before it count on from the last level.</summary>
    public int ShownLevel(int levelCount) => Cell.Level + 1 + (Cell.Pass * levelCount);

    public static IReadOnlyList<CellSummary> Of(IReadOnlyList<Job> jobs, IReadOnlyList<RunResult> results, GameDataSource data)
    {
        return [.. jobs.Zip(results).GroupBy(static p => p.First.Cell).Select(group =>
        {
            Cell cell = group.Key;
            RunResult[] runs = [.. group.Select(static p => p.Second)];
            RunResult[] won = [.. runs.Where(static r => r.Won)];
            bool isBoss = data.IsBossLevel(cell.Level, cell.Pass);
            return new CellSummary(cell, runs.Length, won.Length, won.Length == 0 ? null : won.Average(static r => r.HealthLeft),
                runs.Average(static r => r.HealthStart), runs.Average(static r => r.Seconds), isBoss,
                IntendedBands.For(cell.Player, cell.Difficulty, cell.Pass, isBoss),
                won.Count(static r => quellin.StarRating.For(r.HealthLeft, r.HealthStart) == 3));
        })];
    }
}
