namespace Quellin.Balance;

/// <summary>What a grid plays: which levels (indices), passes, difficulties and players, how many runs of each, from which seed.</summary>
internal sealed record GridPlan(
    IReadOnlyList<int> Levels,
    IReadOnlyList<int> Passes,
    IReadOnlyList<int> Difficulties,
    IReadOnlyList<string> Players,
    int Runs,
    int Seed)
{
    public IReadOnlyList<Cell> Cells()
    {
        var cells = new List<Cell>();
        foreach (int pass in Passes)
        {
            foreach (int difficulty in Difficulties)
            {
                foreach (string player in Players.Where(p => pass == 0 || !PlayerProfiles.Named(p).IsFirstTime))
                {
                    cells.AddRange(Levels.Select(level => new Cell(level, pass, difficulty, player)));
                }
            }
        }
        return cells;
    }

    /// <summary>The seed of one run, from the grid's seed and nothing else but the run's place in the grid.</summary>
    public int SeedOf(Cell cell, int run)
    {
        ulong mixed = (ulong)(uint)Seed;
        foreach (int part in new[] { cell.Level, cell.Pass, cell.Difficulty, run }.Concat(cell.Player.Select(static c => (int)c)))
        {
            mixed = Mix(mixed ^ (uint)part);
        }
        return (int)(mixed & int.MaxValue);
    }

    // The finaliser of SplitMix64: every input bit moves every output bit.
    private static ulong Mix(ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
