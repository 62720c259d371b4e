/*
 * Spreads jobs over child processes and gathers one result per job, in job order. Run starts the
 * workers, reads their reports through WorkerLine.Read as they arrive, and collects their error
 * output in the background. It then waits for the workers in turn, and throws if one exits with a
 * code other than zero or a job is left without a result. Start and Self work out how to launch
 * this same program again.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quellin.Balance;

/// <summary>
/// Plays the jobs of a grid in separate processes of this program, one host each, every worker taking every n-th
/// job. A run's figures depend on its seed alone, so they come out the same however the jobs are spread.
/// </summary>
internal static class WorkerPool
{
    public static RunResult[] Run(IReadOnlyList<Job> jobs, int processes, Func<int, IReadOnlyList<string>> workerArguments, Action<int>? progress)
    {
        var results = new RunResult?[jobs.Count];
        int done = 0;
        var gate = new object();
        var workers = new List<(Process Process, Task<string> Errors)>();
        try
        {
            for (int worker = 0; worker < processes; worker++)
            {
                Process process = Start(workerArguments(worker));
                process.OutputDataReceived += (_, e) =>
                {
                    // Data is null once the stream ends. A line that is no report, or names a job
                    // outside the list, is passed over.
                    if (e.Data != null && WorkerLine.Read(e.Data) is (int job, RunResult result) && job >= 0 && job < results.Length)
                    {
                        // Handlers of different workers can run at the same time; the lock keeps
                        // the count exact and the progress calls one at a time.
                        lock (gate)
                        {
                            results[job] = result;
                            done++;
                            progress?.Invoke(done);
                        }
                    }
                };
                process.BeginOutputReadLine();
                // Draining the error stream from the start keeps a worker from blocking on a full
                // pipe.
                workers.Add((process, process.StandardError.ReadToEndAsync()));
            }
            foreach ((Process process, Task<string> errors) in workers)
            {
                // Without a timeout this also waits for the output handlers to finish, so the
                // worker's reports are all stored afterwards.
                process.WaitForExit();
                if (process.ExitCode != 0)
                {
                    throw new InvalidOperationException($"a worker stopped with code {process.ExitCode}: {errors.GetAwaiter().GetResult().Trim()}");
                }
            }
        }
        finally
        {
            // When Run throws, workers still running are killed here rather than left behind.
            foreach ((Process process, _) in workers)
            {
                if (!process.HasExited)
                {
                    process.Kill();
                }
                process.Dispose();
            }
        }
        int missing = Array.FindIndex(results, static r => r == null);
        return missing < 0 ? [.. results.Select(static r => r!.Value)] : throw new InvalidOperationException($"no worker reported job {missing}");
    }

    private static Process Start(IReadOnlyList<string> arguments)
    {
        (string program, string[] before) = Self();
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in before.Concat(arguments))
        {
            start.ArgumentList.Add(argument);
        }
        return Process.Start(start) ?? throw new InvalidOperationException($"could not start {program}");
    }

    // This program's own launcher when it runs as itself, else the runtime it runs on with its assembly.
    private static (string Program, string[] Before) Self()
    {
        string assembly = typeof(WorkerPool).Assembly.Location;
        string launcher = Path.ChangeExtension(assembly, null);
        if (Environment.ProcessPath == launcher)
        {
            return (launcher, []);
        }
        // The runtime directory has the form ROOT/shared/Microsoft.NETCore.App/VERSION, so three
        // levels up is the root that holds the dotnet host.
        string dotnetRoot = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        return (Path.Combine(dotnetRoot, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet"), [assembly]);
    }
}
