/*
 * Builds the command that starts the game through the dotnet host and, in Run, waits for it within
 * a time limit and returns the exit code with the printed text. Callers that want the process left
 * running take StartInfo alone and must drain the redirected output themselves. Standard output
 * and standard error arrive on separate callbacks but share one StringBuilder, so Append and Text
 * both lock it.
 */
using System.Diagnostics;
using System.Text;

namespace Quellin.EndToEnd.Tests;

/// <summary>Runs the built game program (Quellin.dll beside the tests) on a display and collects what it printed.</summary>
internal static class DesktopProgram
{
    public static (int ExitCode, string Output) Run(
        string display, IEnumerable<string> args, TimeSpan timeout, string? program = null, string? workingDirectory = null,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        ProcessStartInfo start = StartInfo(display, args, program, workingDirectory);
        foreach ((string name, string value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }
        var output = new StringBuilder();
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        process.OutputDataReceived += (_, line) => Append(output, line.Data);
        process.ErrorDataReceived += (_, line) => Append(output, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            // Children are killed too, and the result is -1 with the text collected so far.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, $"timed out after {timeout.TotalSeconds} s\n{Text(output)}");
        }
        // The overload with a time limit can return before the last output has been handled; this
        // one also waits for the end of both streams.
        process.WaitForExit();
        return (process.ExitCode, Text(output));
    }

    /// <summary>How to start the program on the display, its output redirected.</summary>
    public static ProcessStartInfo StartInfo(string display, IEnumerable<string> args, string? program = null, string? workingDirectory = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingDirectory ?? AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(program ?? Path.Combine(AppContext.BaseDirectory, "Quellin.dll"));
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = display;
        return start;
    }

    private static void Append(StringBuilder output, string? line)
    {
        // A null line marks the end of a stream; an empty line arrives as an empty string.
        if (line == null)
        {
            return;
        }
        lock (output)
        {
            output.AppendLine(line);
        }
    }

    private static string Text(StringBuilder output)
    {
        lock (output)
        {
            return output.ToString();
        }
    }
}
