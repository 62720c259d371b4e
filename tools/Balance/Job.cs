namespace Quellin.Balance;

/// <summary>One run of the grid: its number in the grid's order, its cell and its run number within the cell.</summary>
internal readonly record struct Job(int Number, Cell Cell, int Run)
{
    public static IReadOnlyList<Job> All(GridPlan plan)
    {
        var jobs = new List<Job>();
        foreach (Cell cell in plan.Cells())
        {
            for (int run = 0; run < plan.Runs; run++)
            {
                jobs.Add(new Job(jobs.Count, cell, run));
            }
        }
        return jobs;
    }
}
