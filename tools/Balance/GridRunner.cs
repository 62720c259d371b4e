namespace Quellin.Balance;

/// <summary>Plays every job of a grid, here in this process or spread over worker processes, and sums the runs up by cell.</summary>
internal static class GridRunner
{
    public static IReadOnlyList<CellSummary> Run(BalanceOptions options, GridPlan grid, GameDataSource data, Action<int>? progress = null)
    {
        IReadOnlyList<Job> jobs = Job.All(grid);
        RunResult[] results = options.Processes == 1
            ? [.. jobs.Select((job, i) =>
            {
                RunResult result = LevelRun.Play(data, job.Cell, grid.SeedOf(job.Cell, job.Run));
                progress?.Invoke(i + 1);
                return result;
            })]
            : WorkerPool.Run(jobs, options.Processes, worker => options.WorkerArguments(grid, worker), progress);
        return CellSummary.Of(jobs, results, data);
    }

    /// <summary>What a worker process does: plays its share of the jobs and reports each on the console.</summary>
    public static void Work(BalanceOptions options, GridPlan grid, GameDataSource data, TextWriter report)
    {
        foreach (Job job in Job.All(grid).Where(j => j.Number % options.Processes == options.Worker))
        {
            report.WriteLine(WorkerLine.Write(job.Number, LevelRun.Play(data, job.Cell, grid.SeedOf(job.Cell, job.Run))));
            report.Flush();
        }
    }
}
