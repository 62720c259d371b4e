/*
 * Runs the balance tool from the command line: it parses the options, loads the game data, then
 * saves a single run, plays one worker's share of the grid, or plays the whole grid and writes the
 * reports. The modes are tested in that order and each returns at once. Bad arguments exit with 2
 * and the usage text, later expected failures with 1, and errors go to standard error because a
 * worker's standard output carries its result lines.
 */
using System.Diagnostics;
using Quellin.Engine;
using quellin;

namespace Quellin.Balance;

internal static class Program
{
    private static int Main(string[] args)
    {
        BalanceOptions options;
        // Parsing has its own try so that an ArgumentException here brings up the usage text,
        // while the same type thrown later, as for an unknown player name, gives just its message
        // and code 1.
        try
        {
            options = BalanceOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(BalanceOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(BalanceOptions.Usage);
            return 0;
        }
        // Set before the data loads or a level plays, since the console also carries result lines,
        // the progress bar and the final list.
        Log.EchoToConsole = false;
        try
        {
            using GameDataSource data = options.GameData == null
                ? GameDataSource.Shipped()
                : GameDataSource.FromText(File.ReadAllText(options.GameData), options.GameData);
            if (options.SaveRun != null)
            {
                return SavedRun.Save(options, options.SaveRun, data, Console.Out);
            }
            // The grid needs the number of levels, so the data must be loaded first.
            GridPlan grid = options.Grid(data.Data.levels.Length);
            if (options.Worker != null)
            {
                // A worker plays the jobs whose number modulo the process count equals its own:
                // with 4 processes, worker 1 plays 1, 5, 9 and so on. Job numbers come from the
                // grid's order, so workers must be given the same grid as the process that
                // collects their results.
                GridRunner.Work(options, grid, data, Console.Out);
                return 0;
            }
            Report(options, grid, data, string.Join(' ', args));
            return 0;
        }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException or GameDataFileException or InvalidOperationException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    /// <summary>
    /// Everything is played before the output folder is touched, so a failed run leaves the earlier
    /// reports as they were.
    /// </summary>
    private static void Report(BalanceOptions options, GridPlan grid, GameDataSource data, string arguments)
    {
        int levelCount = data.Data.levels.Length;
        // Cells times runs is the length of the job list, so the bar fills at the last job.
        var bar = new ProgressBar(grid.Cells().Count * grid.Runs, Console.Error, Console.IsErrorRedirected);
        var watch = Stopwatch.StartNew();
        IReadOnlyList<CellSummary> cells = GridRunner.Run(options, grid, data, bar.Report);
        watch.Stop();

        Directory.CreateDirectory(options.Out);
        string command = "dotnet run -c Release --project tools/Balance --" + (arguments.Length == 0 ? "" : " " + arguments);
        // The earlier picture is looked for here but not written by this method; it has to be put
        // in the folder separately.
        bool hasBefore = File.Exists(Path.Combine(options.Out, "balance-before.png"));
        OutputFile.Write(Path.Combine(options.Out, "balance.csv"), CsvReport.Write(cells));
        OutputFile.Write(Path.Combine(options.Out, "balance.png"), PlotReport.Draw(cells, levelCount, $"Win rate by level, {grid.Runs} runs each"));
        OutputFile.Write(Path.Combine(options.Out, "stars.md"), StarReport.Write(cells, levelCount));
        OutputFile.Write(Path.Combine(options.Out, "balance.md"), MarkdownReport.Write(cells, levelCount, command, watch.Elapsed, options.Processes, hasBefore, KeptTuning(options.Out)));

        Console.WriteLine($"{cells.Sum(static c => c.Runs)} runs in {watch.Elapsed.TotalSeconds:F0} s with {options.Processes} processes; written to {options.Out}");
        foreach (CellSummary c in MarkdownReport.Outliers(cells))
        {
            Console.WriteLine($"outside the band: level {c.Cell.Level + 1}, pass {c.Cell.Pass + 1}, {Difficulty.Name(c.Cell.Difficulty)}, {c.Cell.Player}: win rate {c.WinRate:F2}, meant {c.Band.Low:F2} to {c.Band.High:F2}");
        }
    }

    // The account of the tuning is written by hand beside the lab's files; a link standing at its name is not read.
    private static string? KeptTuning(string folder)
    {
        // A null result makes MarkdownReport.Write leave the tuning section out.
        var file = new FileInfo(Path.Combine(folder, "tuning.md"));
        return file.Exists && file.LinkTarget == null ? File.ReadAllText(file.FullName) : null;
    }
}
