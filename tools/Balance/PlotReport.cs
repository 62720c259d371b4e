/*
 * Renders the win rates as one PNG in memory and returns its bytes for the caller to save. Draw
 * splits the cells by difficulty and hands each share to Panel, which adds a shaded band and a
 * line for each player, then the pass dividers and the axes. The horizontal axis is ShownLevel, so
 * later passes continue to the right of the first.
 */
using ScottPlot;

namespace Quellin.Balance;

/// <summary>
/// balance.png: a panel for each difficulty, the win rate of every level as the game numbers them across the passes,
/// a line for each player, and the intended band of each behind it.
/// </summary>
internal static class PlotReport
{
    private const int Width = 1600;
    private const int PanelHeight = 380;

    /// <summary>
    /// Keyed by the names in PlayerProfiles; a name without an entry is drawn in gray.
    /// </summary>
    private static readonly Dictionary<string, Color> PlayerColours = new()
    {
        ["casual"] = Colors.DarkOrange,
        ["skilled"] = Colors.SteelBlue,
        ["first-time"] = Colors.SeaGreen,
    };

    public static byte[] Draw(IReadOnlyList<CellSummary> cells, int levelCount, string title)
    {
        int[] difficulties = [.. cells.Select(static c => c.Cell.Difficulty).Distinct().Order()];
        var multiplot = new Multiplot();
        // At least one panel is kept even for no cells, so the image height never falls to zero.
        // Three difficulties give 3 x 380 = 1140 pixels.
        multiplot.AddPlots(Math.Max(1, difficulties.Length));
        for (int i = 0; i < difficulties.Length; i++)
        {
            Plot plot = multiplot.GetPlot(i);
            Panel(plot, [.. cells.Where(c => c.Cell.Difficulty == difficulties[i])], levelCount);
            plot.Title(i == 0 ? $"{title}: {Difficulty.Name(difficulties[i])}" : Difficulty.Name(difficulties[i]));
        }
        return multiplot.Render(Width, PanelHeight * Math.Max(1, difficulties.Length)).GetImageBytes(ImageFormat.Png);
    }

    private static void Panel(Plot plot, CellSummary[] cells, int levelCount)
    {
        foreach (IGrouping<string, CellSummary> line in cells.GroupBy(static c => c.Cell.Player).OrderBy(static g => g.Key))
        {
            // The scatter line joins its points in the order given, so they must be sorted by
            // level or the line would run back and forth.
            CellSummary[] points = [.. line.OrderBy(c => c.ShownLevel(levelCount))];
            Color colour = PlayerColours.GetValueOrDefault(line.Key, Colors.Gray);
            double[] xs = [.. points.Select(c => (double)c.ShownLevel(levelCount))];
            var band = plot.Add.FillY(xs, [.. points.Select(static c => c.Band.Low)], [.. points.Select(static c => c.Band.High)]);
            band.FillColor = colour.WithAlpha(0.12);
            band.LineWidth = 0;
            var scatter = plot.Add.Scatter(xs, [.. points.Select(static c => c.WinRate)]);
            scatter.LegendText = line.Key;
            scatter.Color = colour;
            scatter.LineWidth = 2;
            scatter.MarkerSize = 6;
        }
        // The highest pass index equals the number of borders between passes: passes 0 and 1 need
        // one divider, pass 0 alone none.
        int passes = cells.Length == 0 ? 0 : cells.Max(static c => c.Cell.Pass);
        for (int pass = 1; pass <= passes; pass++)
        {
            // Half a level past the last one of a pass: with 40 levels the first divider stands at
            // 40.5, between 40 and 41.
            var divider = plot.Add.VerticalLine((pass * levelCount) + 0.5);
            divider.Color = Colors.Gray;
            divider.LinePattern = LinePattern.Dotted;
        }
        plot.XLabel($"level (the second pass from {levelCount + 1}); shaded: the intended band");
        plot.YLabel("win rate");
        // The vertical range reaches a little past 0 and 1 so that markers at either extreme
        // aren't cut in half by the frame.
        plot.Axes.SetLimits(0.5, cells.Length == 0 ? 1 : cells.Max(c => c.ShownLevel(levelCount)) + 0.5, -0.03, 1.05);
        plot.ShowLegend(Alignment.LowerLeft);
    }
}
