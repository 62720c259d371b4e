/*
 * Starts the small tools and shell scripts of the repository as separate processes and checks
 * their exit codes, their messages and the pictures they write. The two picture tools are built
 * programs beside the tests and go through the desktop program runner on the fixture's display.
 * The two scripts go through a local helper that runs bash from the repository root with a PATH
 * chosen by the test.
 */
using System.Diagnostics;
using Quellin.Tests.Shared;

namespace Quellin.EndToEnd.Tests;

/// <summary>The README's quick tools run as the README gives them, so that they cannot quietly stop working.</summary>
public sealed class ReadmeToolsTests : IClassFixture<XvfbDisplay>, IDisposable
{
    /// <summary>
    /// These names are the start of the file names ScreenTour writes, such as splash-540x960.png,
    /// so they must match its own spelling.
    /// </summary>
    private static readonly string[] Screens = ["splash", "settings", "title", "ad", "level", "rate"];

    private readonly XvfbDisplay display;
    private readonly TempFolder folder = new();

    public ReadmeToolsTests(XvfbDisplay display)
    {
        this.display = display;
    }

    private static string RepositoryRoot => RepositoryFolder.Root;

    [DisplayFact]
    public void ScreenTour_walks_every_screen_the_ad_screen_included_into_the_folder_it_is_given()
    {
        (int exitCode, string output) = DesktopProgram.Run(
            display.Name, [folder.Path], TimeSpan.FromSeconds(120), program: Path.Combine(AppContext.BaseDirectory, "ScreenTour.dll"));

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        // The tool's output is added to the message, so a missing picture can be traced to what
        // the tool printed.
        Assert.All(Screens, screen => Assert.True(File.Exists(Path.Combine(folder.Path, $"{screen}-540x960.png")), $"no {screen} picture:\n{output}"));
        // Only these three screens are looked for in the wide 2400 by 1000 size as well.
        Assert.All(["title", "level", "settings"], screen => Assert.True(File.Exists(Path.Combine(folder.Path, $"{screen}-2400x1000.png"))));
    }

    [DisplayFact]
    public void MotionShots_saves_a_strip()
    {
        string strip = Path.Combine(folder.Path, "health.png");
        (int exitCode, string output) = DesktopProgram.Run(
            display.Name, ["hud", strip], TimeSpan.FromSeconds(120), program: Path.Combine(AppContext.BaseDirectory, "MotionShots.dll"));

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        // Reading the strip back proves that it is a readable PNG, not merely that a file exists.
        Assert.True(PngImage.Read(strip).Width > 0);
    }

    [Fact]
    public void The_benchmark_script_explains_its_options()
    {
        (int exitCode, string output) = Script("bench/run.sh", "--help", Environment.GetEnvironmentVariable("PATH") ?? "");

        Assert.Equal(0, exitCode);
        Assert.Contains("--parts LIST", output, StringComparison.Ordinal);
        Assert.Contains("mkdir -p bench/out", output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_fuzz_script_says_what_to_install_when_afl_is_missing()
    {
        // A PATH with only what the script needs before its check, so afl-fuzz is missing even where it is installed.
        string tools = Path.Combine(folder.Path, "path");
        Directory.CreateDirectory(tools);
        // The script still finds dirname through this link. Bash itself needs no entry, since it
        // is started by its full path.
        File.CreateSymbolicLink(Path.Combine(tools, "dirname"), "/usr/bin/dirname");

        (int exitCode, string output) = Script("fuzz/run.sh", "1", tools);

        Assert.Equal(2, exitCode);
        Assert.Contains("apt-get install afl++", output, StringComparison.Ordinal);
    }

    public void Dispose() => folder.Dispose();

    private static (int ExitCode, string Output) Script(string script, string argument, string path)
    {
        // The script paths are relative, such as fuzz/run.sh, so the working directory must be the
        // repository root.
        var start = new ProcessStartInfo("/bin/bash") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = RepositoryRoot };
        start.ArgumentList.Add(script);
        start.ArgumentList.Add(argument);
        // Replaces the PATH for the child process alone; the tests' own environment stays as it
        // is.
        start.Environment["PATH"] = path;
        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"{script} did not start.");
        // Standard error is drained in the background while standard output is read. Read one
        // after the other, a script that filled the error pipe would block, and both sides would
        // wait for ever.
        Task<string> error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(30_000))
        {
            // The whole tree is killed because bash may have started commands that would outlive
            // it.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{script} {argument} did not finish.");
        }
        // Both streams are joined, so a test finds a message whichever one the script wrote it to.
        return (process.ExitCode, output + error.Result);
    }
}
