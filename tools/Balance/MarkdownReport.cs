/*
 * Builds the text of balance.md from cell summaries already worked out, and leaves writing the
 * file to its caller. Write appends the sections in reading order to one StringBuilder: the
 * account of the players, the pictures, the summary table, the kept tuning text, then the cells
 * out of band. Outliers picks and orders those cells, for the last table here and for the console
 * list that Program prints, so both agree.
 */
using System.Globalization;
using System.Text;

namespace Quellin.Balance;

/// <summary>
/// balance.md: how the grid was played, a summary for each pass, difficulty and player, the levels outside their band
/// and, when the folder keeps one, the hand-written account of the tuning.
/// </summary>
internal static class MarkdownReport
{
    /// <summary>
    /// Pass hasBefore as true when the earlier picture exists in the output folder, since the link
    /// is written without a check here. The command is indented by four spaces, which Markdown
    /// shows as a code block.
    /// </summary>
    public static string Write(IReadOnlyList<CellSummary> cells, int levelCount, string command, TimeSpan wallTime, int processes, bool hasBefore, string? tuning = null)
    {
        var md = new StringBuilder();
        md.Append("# Balance\n\n")
          .Append("Every level played on the headless host by simulated players, through the real level scene and the pointer only. ")
          .Append("The players (`tools/Balance/PlayerProfiles.cs`) react after a lognormal time, aim off the middle, now and then let a ")
          .Append("long press go early, stop a swipe short or make a double tap too slow, and look at one enemy at a time, the one ")
          .Append("nearest the target line, a bomber before the rest. Once a strike on closed armour has hurt or balked them, they wait ")
          .Append("for armour to open for the rest of the level. Each run stands at its level as a player who has beaten the bats and, past level 28 of ")
          .Append("the first pass, won the mini-game; the first-time player, with the casual player's hands, has beaten no bat and not won the ")
          .Append("mini-game, so the bats come in every level and take two of its regular places, and plays the first pass only. ")
          .Append("The intended bands are in `tools/Balance/IntendedBands.cs`.\n\n")
          .Append(CultureInfo.InvariantCulture, $"    {command}\n\n")
          .Append(CultureInfo.InvariantCulture, $"{cells.Sum(static c => c.Runs)} runs in {wallTime.TotalMinutes:F1} minutes of wall time with {processes} processes on a machine of {Environment.ProcessorCount} cores.\n\n")
          .Append("![Win rate by level](balance.png)\n\n");
        if (hasBefore)
        {
            md.Append("Before the tuning:\n\n![Win rate by level before the tuning](balance-before.png)\n\n");
        }
        md.Append("## Summary\n\n| pass | difficulty | player | mean win rate | lowest (level) | mean health left of a win | levels outside the band |\n|---|---|---|---|---|---|---|\n");
        // The tuple key sorts part by part: pass, then difficulty, then player name.
        foreach (IGrouping<(int Pass, int Difficulty, string Player), CellSummary> group in cells.GroupBy(static c => (c.Cell.Pass, c.Cell.Difficulty, c.Cell.Player)).OrderBy(static g => g.Key))
        {
            // A group holds at least one cell, so MinBy finds one. On a tie it keeps the cell that
            // comes first in the input.
            CellSummary lowest = group.MinBy(static c => c.WinRate)!;
            // Cells with no HealthLeft are left out rather than counted as zero: values of 2.0 and
            // none average 2.0, not 1.0. Each remaining cell weighs the same, however many of its
            // runs were won. The array may end up empty, and Average would throw on that, so the
            // row below then shows a dash.
            double[] health = [.. group.Where(static c => c.HealthLeft != null).Select(static c => c.HealthLeft!.Value)];
            md.Append(CultureInfo.InvariantCulture,
                $"| {group.Key.Pass + 1} | {Difficulty.Name(group.Key.Difficulty)} | {group.Key.Player} | {group.Average(static c => c.WinRate):F2} | {lowest.WinRate:F2} ({lowest.ShownLevel(levelCount)}) | {(health.Length == 0 ? "-" : health.Average().ToString("F1", CultureInfo.InvariantCulture))} of {group.Average(static c => c.HealthStart):F0} | {group.Count(static c => !c.IsInBand)} of {group.Count()} |\n");
        }
        if (tuning != null)
        {
            // The leading newline makes the blank line that ends the table above; without it the
            // text would be read as another table row. Trailing space is trimmed so the spacing
            // before the next heading doesn't depend on how the text ends.
            md.Append('\n').Append(tuning.TrimEnd()).Append('\n');
        }
        md.Append("\n## Levels outside the intended band\n\n");
        CellSummary[] outside = [.. Outliers(cells)];
        if (outside.Length == 0)
        {
            md.Append("None.\n");
            return md.ToString();
        }
        md.Append("| level | pass | difficulty | player | win rate | band | health left of a win | boss |\n|---|---|---|---|---|---|---|---|\n");
        foreach (CellSummary c in outside)
        {
            // The level counts within its pass here, index 4 shown as 5, because the pass has its
            // own column. The summary's lowest level goes through ShownLevel instead.
            md.Append(CultureInfo.InvariantCulture,
                $"| {c.Cell.Level + 1} | {c.Cell.Pass + 1} | {Difficulty.Name(c.Cell.Difficulty)} | {c.Cell.Player} | {c.WinRate:F2} | {c.Band.Low:F2} to {c.Band.High:F2} | {(c.HealthLeft is double h ? h.ToString("F1", CultureInfo.InvariantCulture) : "-")} of {c.HealthStart:F0} | {(c.IsBoss ? "yes" : "")} |\n");
        }
        return md.ToString();
    }

    /// <summary>
    /// The query is lazy: each enumeration filters and sorts again, so Write copies it into an
    /// array before taking its length and looping.
    /// </summary>
    public static IEnumerable<CellSummary> Outliers(IReadOnlyList<CellSummary> cells) =>
        cells.Where(static c => !c.IsInBand).OrderBy(static c => c.Cell.Pass).ThenBy(static c => c.Cell.Difficulty).ThenBy(static c => c.Cell.Player).ThenBy(static c => c.Cell.Level);
}
