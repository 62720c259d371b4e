using Quellin.Engine;

namespace Quellin.Balance.Tests;

/// <summary>Small grids played for real: the table is whole and sane, a seed gives its figures again, and the lab reads a level that cannot be won and one that cannot be lost for what they are.</summary>
public sealed class LabRunTests : IDisposable
{
    private readonly GameDataSource shipped = GameDataSource.Shipped();

    public LabRunTests()
    {
        Log.EchoToConsole = false;
    }

    public void Dispose()
    {
        shipped.Dispose();
        Log.EchoToConsole = true;
    }

    private static BalanceOptions Small(int processes = 1, int seed = 7) => BalanceOptions.Parse(
        ["--levels", "1,3", "--passes", "2", "--difficulties", "0,2", "--runs", "2", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
         "--processes", processes.ToString(System.Globalization.CultureInfo.InvariantCulture)]);

    private IReadOnlyList<CellSummary> Play(BalanceOptions options, GameDataSource? data = null)
    {
        data ??= shipped;
        return GridRunner.Run(options, options.Grid(data.Data.levels.Length), data);
    }

    [Fact]
    public void A_small_grid_has_a_row_for_each_level_pass_difficulty_and_player_with_sane_figures()
    {
        IReadOnlyList<CellSummary> cells = Play(Small());

        string[] rows = CsvReport.Write(cells).TrimEnd('\n').Split('\n');
        // Two levels, two passes, two difficulties, the casual and the skilled player; the first-time one on the first pass.
        Assert.Equal(1 + (2 * 2 * 2 * 2) + (2 * 2), rows.Length);
        Assert.Equal(
            [(1, 1), (1, 2), (3, 1), (3, 2)],
            cells.Select(static c => (c.Cell.Level + 1, c.Cell.Pass + 1)).Distinct().Order());
        foreach (CellSummary cell in cells)
        {
            Assert.Equal(2, cell.Runs);
            Assert.InRange(cell.WinRate, 0.0, 1.0);
            Assert.InRange(cell.HealthLeft ?? 0.0, 0.0, cell.HealthStart);
            Assert.InRange(cell.Seconds, 1.0, LevelRun.MostSeconds);
        }
        // The second pass starts with more health, as the game's pass modifiers give.
        Assert.True(cells.Where(static c => c.Cell.Pass == 1).Min(static c => c.HealthStart) > cells.Where(static c => c.Cell.Pass == 0).Max(static c => c.HealthStart));
    }

    [Fact]
    public void A_seed_gives_the_same_figures_again_in_one_process_or_spread_over_several()
    {
        IReadOnlyList<CellSummary> first = Play(Small());
        IReadOnlyList<CellSummary> again = Play(Small());
        IReadOnlyList<CellSummary> spread = Play(Small(processes: 3));

        Assert.Equal(CsvReport.Write(first), CsvReport.Write(again));
        Assert.Equal(CsvReport.Write(first), CsvReport.Write(spread));
    }

    [Fact]
    public void A_first_time_player_plays_the_first_pass_only_with_the_health_of_one_who_has_beaten_no_bat()
    {
        IReadOnlyList<CellSummary> cells = Play(BalanceOptions.Parse(["--levels", "7", "--passes", "2", "--difficulties", "1", "--runs", "2", "--processes", "1", "--players", "casual,first-time"]));

        CellSummary firstTime = Assert.Single(cells, static c => c.Cell.Player == "first-time");
        CellSummary casual = cells.Single(static c => c.Cell is { Player: "casual", Pass: 0 });
        Assert.Equal(0, firstTime.Cell.Pass);
        Assert.Equal((shipped.Data.playerHealth, shipped.Data.playerHealth + shipped.Data.extraEnemies.Length), (firstTime.HealthStart, casual.HealthStart));
        Assert.Equal(IntendedBands.For("casual", 1, 0, isBoss: false), firstTime.Band);
    }

    [Theory]
    [InlineData("impossible", 0.0, 0.1)]
    [InlineData("trivial", 0.9, 1.0)]
    public void A_level_made_impossible_reads_near_0_and_one_made_trivial_near_1(string kind, double low, double high)
    {
        // Impossible: a swarm that reaches the line before anyone could react, against one point of health.
        using GameDataSource data = kind == "impossible"
            ? GameDataEdits.FirstLevel(kind, count: 12, speed: 6.0, creationInterval: 1)
            : GameDataEdits.FirstLevel(kind, count: 1, speed: 0.15, creationInterval: 30);

        IReadOnlyList<CellSummary> cells = Play(BalanceOptions.Parse(["--levels", "1", "--passes", "1", "--difficulties", "1", "--runs", "5", "--processes", "1"]), data);

        Assert.All(cells, cell => Assert.InRange(cell.WinRate, low, high));
    }
}
