using System.Globalization;

namespace Quellin.Balance;

/// <summary>How a worker process reports a finished run to the parent: one line of the job number and the result.</summary>
internal static class WorkerLine
{
    private const string Prefix = "run";

    public static string Write(int job, RunResult result) => string.Create(CultureInfo.InvariantCulture,
        $"{Prefix} {job} {(result.Won ? 1 : 0)} {result.HealthLeft} {result.HealthStart} {result.Seconds:R}");

    /// <summary>The job and result of a report line, or null for any other line.</summary>
    public static (int Job, RunResult Result)? Read(string line)
    {
        string[] parts = line.Split(' ');
        if (parts.Length != 6 || parts[0] != Prefix
            || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out int job)
            || !int.TryParse(parts[3], CultureInfo.InvariantCulture, out int left)
            || !int.TryParse(parts[4], CultureInfo.InvariantCulture, out int start)
            || !double.TryParse(parts[5], CultureInfo.InvariantCulture, out double seconds))
        {
            return null;
        }
        return (job, new RunResult(parts[2] == "1", left, start, seconds));
    }
}
