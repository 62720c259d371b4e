using ScottPlot;

namespace Quellin.Balance;

/// <summary>balance.png: the win rate of every level as the game numbers them across the passes, a line for each difficulty and player.</summary>
internal static class PlotReport
{
    private const int WIDTH = 1600;
    private const int HEIGHT = 800;

    private static readonly Color[] DifficultyColours = [Colors.SeaGreen, Colors.DarkOrange, Colors.Crimson];

    public static byte[] Draw(IReadOnlyList<CellSummary> cells, int levelCount, string title)
    {
        var plot = new Plot();
        foreach (IGrouping<(int Difficulty, string Player), CellSummary> line in cells.GroupBy(static c => (c.Cell.Difficulty, c.Cell.Player)).OrderBy(static g => g.Key))
        {
            CellSummary[] points = [.. line.OrderBy(c => c.ShownLevel(levelCount))];
            var scatter = plot.Add.Scatter(
                points.Select(c => (double)c.ShownLevel(levelCount)).ToArray(),
                points.Select(static c => c.WinRate).ToArray());
            scatter.LegendText = $"{Difficulty.Name(line.Key.Difficulty)}, {line.Key.Player}";
            scatter.Color = DifficultyColours[line.Key.Difficulty % DifficultyColours.Length];
            scatter.LineWidth = 2;
            scatter.MarkerSize = line.Key.Player == "casual" ? 7 : 5;
            scatter.MarkerShape = line.Key.Player == "casual" ? MarkerShape.FilledCircle : MarkerShape.OpenSquare;
            scatter.LinePattern = line.Key.Player == "casual" ? LinePattern.Solid : LinePattern.Dashed;
        }
        int passes = cells.Count == 0 ? 0 : cells.Max(static c => c.Cell.Pass);
        for (int pass = 1; pass <= passes; pass++)
        {
            var divider = plot.Add.VerticalLine((pass * levelCount) + 0.5);
            divider.Color = Colors.Gray;
            divider.LinePattern = LinePattern.Dotted;
        }
        plot.Title(title);
        plot.XLabel("level (second pass from " + (levelCount + 1) + ")");
        plot.YLabel("win rate");
        plot.Axes.SetLimitsY(-0.02, 1.05);
        plot.ShowLegend(Alignment.LowerLeft);
        return plot.GetImageBytes(WIDTH, HEIGHT, ImageFormat.Png);
    }
}
