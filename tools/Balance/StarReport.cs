/*
 * Builds one Markdown table, with a row for each shown level and a column for each difficulty and
 * player pair that occurs in the cells. The pairs are collected and sorted once, and the header,
 * the separator and the rows walk that same array, which keeps the columns in line.
 */
using System.Globalization;
using System.Text;

namespace Quellin.Balance;

/// <summary>stars.md: for each level as the game numbers it, the share of runs won with three stars by each difficulty and player.</summary>
internal static class StarReport
{
    public static string Write(IReadOnlyList<CellSummary> cells, int levelCount)
    {
        (int Difficulty, string Player)[] profiles = [.. cells.Select(static c => (c.Cell.Difficulty, c.Cell.Player)).Distinct().OrderBy(static p => p)];
        var md = new StringBuilder("# Three-star wins\n\n");
        md.Append("The share of runs won with three stars, ending with at least the health the level started with (bonus health counts), ")
          .Append("for each level, difficulty and player of the balance lab's grid. A dash is a square the grid did not play.\n\n")
          .Append("| level |");
        foreach ((int difficulty, string player) in profiles)
        {
            md.Append(CultureInfo.InvariantCulture, $" {Difficulty.Name(difficulty)}, {player} |");
        }
        // The first "|---|" belongs to the level column; each pair then adds one "---|", so two
        // pairs give "|---|---|---|".
        md.Append('\n').Append("|---|").Append(string.Concat(Enumerable.Repeat("---|", profiles.Length))).Append('\n');
        foreach (IGrouping<int, CellSummary> level in cells.GroupBy(c => c.ShownLevel(levelCount)).OrderBy(static g => g.Key))
        {
            md.Append(CultureInfo.InvariantCulture, $"| {level.Key} |");
            foreach ((int difficulty, string player) in profiles)
            {
                // Null when the grid has no cell for this level and pair; the dash then keeps the
                // later columns in place.
                CellSummary? cell = level.FirstOrDefault(c => c.Cell.Difficulty == difficulty && c.Cell.Player == player);
                // The rate is a fraction: 0.256 is printed as "26 %".
                md.Append(cell == null ? " - |" : string.Create(CultureInfo.InvariantCulture, $" {cell.ThreeStarRate * 100:F0} % |"));
            }
            md.Append('\n');
        }
        return md.ToString();
    }
}
