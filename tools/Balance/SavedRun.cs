using System.Globalization;

namespace Quellin.Balance;

/// <summary>
/// --save-run: finds the chosen run of the grid, plays it again through the game's real screens as a recording, and
/// writes that into the output folder for the game's --playback. The lab's figures and the recording's must agree.
/// </summary>
internal static class SavedRun
{
    /// <summary>Writes the recording; the program's exit code (1 when the recorded run did not end as the lab's).</summary>
    public static int Save(BalanceOptions options, RunChoice choice, GameDataSource data, TextWriter output)
    {
        Cell cell = choice.Cell;
        GridPlan grid = options.Grid(data.Data.levels.Length);
        if (cell.Level >= data.Data.levels.Length)
        {
            throw new ArgumentException($"there is no level {cell.Level + 1}; the game data has {data.Data.levels.Length}");
        }
        (int run, RunResult lab) = Find(grid, choice, data);
        using var recording = new MemoryStream();
        RunResult recorded = LevelRun.Record(data, cell, grid.SeedOf(cell, run), recording);
        Directory.CreateDirectory(options.Out);
        string path = Path.Combine(options.Out, choice.FileName(run));
        OutputFile.Write(path, recording.ToArray());
        output.WriteLine($"Run {run + 1} of level {cell.Level + 1}, pass {cell.Pass + 1}, {Difficulty.Name(cell.Difficulty)}, {cell.Player}: {Describe(recorded)}.");
        output.WriteLine($"Saved to {path}; play it with: dotnet run --project src/Quellin.Desktop -- --playback {path}");
        if (recorded != lab)
        {
            Console.Error.WriteLine($"The recorded run did not end as the lab's, which {Describe(lab)}.");
            return 1;
        }
        return 0;
    }

    /// <summary>The run asked for, or the first of the cell's runs that was won or lost as asked.</summary>
    private static (int Run, RunResult Result) Find(GridPlan grid, RunChoice choice, GameDataSource data)
    {
        if (choice.Run is int asked)
        {
            return (asked, LevelRun.Play(data, choice.Cell, grid.SeedOf(choice.Cell, asked)));
        }
        for (int run = 0; run < grid.Runs; run++)
        {
            RunResult result = LevelRun.Play(data, choice.Cell, grid.SeedOf(choice.Cell, run));
            if (result.Won == choice.Won)
            {
                return (run, result);
            }
        }
        throw new InvalidOperationException($"none of the {grid.Runs} runs of that cell was {(choice.Won == true ? "won" : "lost")}");
    }

    private static string Describe(RunResult result) => result.Won
        ? string.Create(CultureInfo.InvariantCulture, $"won with {result.HealthLeft} of {result.HealthStart} health in {result.Seconds:F1} s")
        : string.Create(CultureInfo.InvariantCulture, $"lost after {result.Seconds:F1} s");
}
