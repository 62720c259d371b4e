/*
 * Builds the CSV text in memory, a header and then one line per cell summary in the order given.
 */
using System.Globalization;
using System.Text;

namespace Quellin.Balance;

/// <summary>balance.csv: a row for each level, pass, difficulty and player.</summary>
internal static class CsvReport
{
    /// <summary>
    /// The names must stay in the order in which Write puts the values.
    /// </summary>
    public const string Header = "level,pass,difficulty,player,runs,wins,win_rate,health_left,health_start,seconds,boss,band_low,band_high,in_band,three_star_rate";

    public static string Write(IReadOnlyList<CellSummary> cells)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (CellSummary c in cells)
        {
            // The invariant culture keeps decimal points from becoming commas, which would split
            // fields. A cell without wins leaves health_left empty.
            text.Append(CultureInfo.InvariantCulture,
                $"{c.Cell.Level + 1},{c.Cell.Pass + 1},{Difficulty.Name(c.Cell.Difficulty)},{c.Cell.Player},{c.Runs},{c.Wins},{c.WinRate:F3},{c.HealthLeft?.ToString("F2", CultureInfo.InvariantCulture)},{c.HealthStart:F0},{c.Seconds:F1},{(c.IsBoss ? 1 : 0)},{c.Band.Low:F2},{c.Band.High:F2},{(c.IsInBand ? 1 : 0)},{c.ThreeStarRate:F3}\n");
        }
        return text.ToString();
    }
}
