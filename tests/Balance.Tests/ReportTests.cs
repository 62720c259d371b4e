/*
 * Feeds one fixed table of three cells to the CSV, Markdown, star and plot writers and compares
 * the output with figures that can be worked out by hand. The cells are picked to differ: one
 * inside its band, one below it, and a boss cell without a win. Two further tests cover the
 * progress bar and the text line in which a worker reports a run.
 */
namespace Quellin.Balance.Tests;

/// <summary>The three files written from a small hand-made table.</summary>
public sealed class ReportTests
{
    /// <summary>
    /// Indices count from 0 here and from 1 in the reports. The first cell wins 10 of 10, inside
    /// 0.85 to 1.0; the second wins 0.2, below 0.55; the third wins none, so it has no health left
    /// to average and holds null.
    /// </summary>
    private static readonly CellSummary[] Cells =
    [
        new(new Cell(0, 0, 0, "casual"), Runs: 10, Wins: 10, HealthLeft: 6.5, HealthStart: 7, Seconds: 20, IsBoss: false, new Band(0.85, 1.0), ThreeStarWins: 4),
        new(new Cell(2, 0, 1, "casual"), Runs: 10, Wins: 2, HealthLeft: 1.0, HealthStart: 7, Seconds: 31, IsBoss: false, new Band(0.55, 0.95)),
        new(new Cell(4, 1, 2, "skilled"), Runs: 10, Wins: 0, HealthLeft: null, HealthStart: 8, Seconds: 12, IsBoss: true, new Band(0.25, 0.72)),
    ];

    [Fact]
    public void The_table_has_the_columns_and_a_row_for_each_cell()
    {
        string[] rows = CsvReport.Write(Cells).TrimEnd('\n').Split('\n');

        string[] columns = rows[0].Split(',');
        // The first set is the required one, so further columns may be added without breaking this
        // check.
        Assert.Superset(new HashSet<string> { "level", "pass", "difficulty", "player", "runs", "win_rate", "health_left", "seconds" }, new HashSet<string>(columns));
        // In the first row 10 wins of 10 give 1.000, the 1 after the band marks it as met, and 4
        // three-star wins of 10 give 0.400. The null health of the third row becomes an empty
        // field, not a zero.
        Assert.Equal(
            ["1,1,easy,casual,10,10,1.000,6.50,7,20.0,0,0.85,1.00,1,0.400", "3,1,normal,casual,10,2,0.200,1.00,7,31.0,0,0.55,0.95,0,0.000", "5,2,hard,skilled,10,0,0.000,,8,12.0,1,0.25,0.72,0,0.000"],
            rows[1..]);
    }

    [Fact]
    public void The_summary_lists_the_levels_outside_their_band_and_no_other()
    {
        string md = MarkdownReport.Write(Cells, 30, "dotnet run -c Release --project tools/Balance", TimeSpan.FromMinutes(2), 6, hasBefore: true, "## What the tuning changed\n\n| level | change |\n");

        // Only the text from this heading on is searched, because the easy cell may rightly appear
        // in earlier sections.
        string outliers = md[md.IndexOf("## Levels outside", StringComparison.Ordinal)..];
        Assert.Contains("| 3 | 1 | normal | casual | 0.20 | 0.55 to 0.95 |", outliers, StringComparison.Ordinal);
        Assert.Contains("| 5 | 2 | hard | skilled | 0.00 | 0.25 to 0.72 |", outliers, StringComparison.Ordinal);
        Assert.DoesNotContain("| easy |", outliers, StringComparison.Ordinal);
        Assert.Contains("balance-before.png", md, StringComparison.Ordinal);
        Assert.Contains("## What the tuning changed\n\n| level | change |\n\n## Levels outside", md, StringComparison.Ordinal);
    }

    [Fact]
    public void The_stars_table_has_a_row_for_each_level_and_a_column_for_each_difficulty_and_player()
    {
        string md = StarReport.Write(Cells, 30);

        Assert.Contains("| level | easy, casual | normal, casual | hard, skilled |", md, StringComparison.Ordinal);
        Assert.Contains("| 1 | 40 % | - | - |", md, StringComparison.Ordinal);
        Assert.Contains("| 3 | - | 0 % | - |", md, StringComparison.Ordinal);
        // Later passes continue the level numbers: index 4 on pass index 1 with 30 levels is 30 +
        // 4 + 1 = 35. A dash marks a combination with no cell, unlike 0 %, which was played
        // without a three-star win.
        Assert.Contains("| 35 | - | - | 0 % |", md, StringComparison.Ordinal);
    }

    [Fact]
    public void The_plot_is_a_png()
    {
        byte[] png = PlotReport.Draw(Cells, 30, "test");

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47 }, png[..4]);
    }

    /// <summary>
    /// With 25 of 100 runs done in 30 seconds a run takes 1.2 seconds, so the other 75 need 90,
    /// shown as 1:30. With none done there is no pace and a question mark stands in; hours appear
    /// only once they are needed, as in 4000 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, "0/100 runs, 0:00 gone, ? left")]
    [InlineData(25, 100, 30, "25/100 runs, 0:30 gone, 1:30 left")]
    [InlineData(100, 100, 4000, "100/100 runs, 1:06:40 gone, 0:00 left")]
    public void The_bar_tells_the_time_left_from_the_pace_so_far(int done, int total, int seconds, string expected)
    {
        Assert.EndsWith(expected + " ", ProgressBar.Line(done, total, TimeSpan.FromSeconds(seconds)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_report_line_of_a_worker_reads_back_as_it_was_written()
    {
        var result = new RunResult(true, 3, 7, 23.45678901234);

        Assert.Equal((12, result), WorkerLine.Read(WorkerLine.Write(12, result)));
        // Other output of a worker must read as null, so that log lines are not taken for results.
        Assert.Null(WorkerLine.Read("Autoplay: level 3 won"));
    }
}
