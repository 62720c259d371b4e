/*
 * Checks how the command line of the balance lab becomes options, a grid of cells and the seeds of
 * its runs. Parse reads the arguments without knowing how many levels exist, and Grid then applies
 * them to a level count, so the tests chain the two. The later tests guard what spreading and
 * repeating runs depend on: a worker rebuilds its parent's grid from arguments alone, and a seed
 * follows from the cell and the run.
 */
namespace Quellin.Balance.Tests;

public sealed class BalanceOptionsTests
{
    [Theory]
    [InlineData("--runs", "0")]
    [InlineData("--runs", "ten")]
    [InlineData("--processes", "65")]
    [InlineData("--difficulties", "3")]
    [InlineData("--levels", "5-2")]
    [InlineData("--players", "expert")]
    [InlineData("--colour", "red")]
    [InlineData("--runs", null)]
    [InlineData("--save-run", "3,1,hard,casual")]
    [InlineData("--save-run", "0,1,hard,casual,1")]
    [InlineData("--save-run", "3,1,brutal,casual,1")]
    [InlineData("--save-run", "3,1,hard,expert,1")]
    [InlineData("--save-run", "3,1,hard,casual,drawn")]
    public void A_bad_option_is_refused_with_its_name(string name, string? value)
    {
        // A null value stands for an option given last with nothing after it, so only the name is
        // passed.
        var exception = Assert.Throws<ArgumentException>(() => BalanceOptions.Parse(value == null ? [name] : [name, value]));
        // For --players the message has to name the unknown player; for the other options it has
        // to name the option.
        Assert.Contains(name == "--players" ? value! : name, exception.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Level, pass and run count from 1 in the text and from 0 in the cell, so "3,1,hard,casual,7"
    /// gives level 2, pass 0, run 6. Difficulty is a name or an index already counted from 0, and a
    /// last field of won or lost leaves the run null.
    /// </summary>
    [Theory]
    [InlineData("3,1,hard,casual,7", 2, 0, 2, "casual", 6, null)]
    [InlineData("12,2,0,skilled,lost", 11, 1, 0, "skilled", null, false)]
    [InlineData("1,1,easy,first-time,won", 0, 0, 0, "first-time", null, true)]
    public void A_run_to_save_is_named_by_its_cell_as_the_reports_number_it_and_its_run_or_result(
        string text, int level, int pass, int difficulty, string player, int? run, bool? won)
    {
        RunChoice choice = BalanceOptions.Parse(["--save-run", text]).SaveRun!;

        Assert.Equal(new RunChoice(new Cell(level, pass, difficulty, player), run, won), choice);
    }

    [Fact]
    public void Levels_beyond_the_data_are_refused()
    {
        Assert.Throws<ArgumentException>(() => BalanceOptions.Parse(["--levels", "29-31"]).Grid(30));
    }

    [Fact]
    public void A_worker_plays_the_very_grid_of_its_parent()
    {
        BalanceOptions parent = BalanceOptions.Parse(["--levels", "2-4,9", "--passes", "1", "--difficulties", "2,0", "--players", "skilled", "--runs", "3", "--seed", "42", "--processes", "4"]);
        GridPlan grid = parent.Grid(30);

        BalanceOptions worker = BalanceOptions.Parse(parent.WorkerArguments(grid, 3));
        GridPlan workerGrid = worker.Grid(30);

        Assert.Equal(3, worker.Worker);
        Assert.Equal(4, worker.Processes);
        // Cells are compared in order, so a worker that had the same cells in another sequence
        // would fail too.
        Assert.Equal(grid.Cells(), workerGrid.Cells());
        Assert.Equal((grid.Runs, grid.Seed), (workerGrid.Runs, workerGrid.Seed));
    }

    [Fact]
    public void Every_run_of_a_grid_has_its_own_seed_and_the_same_run_in_a_smaller_grid_keeps_it()
    {
        GridPlan full = BalanceOptions.Parse(["--runs", "10"]).Grid(30);
        GridPlan part = BalanceOptions.Parse(["--runs", "10", "--levels", "7", "--players", "skilled"]).Grid(30);

        int[] seeds = [.. Job.All(full).Select(job => full.SeedOf(job.Cell, job.Run))];
        Assert.Equal(seeds.Length, seeds.Distinct().Count());
        // The fourth job of the small grid is looked up by cell and run in both grids, so its
        // place in either job list must not matter.
        Job some = Job.All(part)[3];
        Assert.Equal(full.SeedOf(some.Cell, some.Run), part.SeedOf(some.Cell, some.Run));
    }
}
