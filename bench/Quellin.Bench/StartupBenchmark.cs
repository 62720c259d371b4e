using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Quellin.Bench;

/// <summary>
/// Process start to the first drawn frame of the splash screen, saved as a screenshot (the game's
/// "--screenshot FILE --frames 1"), against the bare raylib program opening a window of the same size, drawing one
/// frame and saving it the same way: once empty (the baseline), once with the splash screen's picture and
/// tagline in the game's font. The game runs as released: self-contained, precompiled as one composite image. Runs the
/// published programs that bench/run.sh makes, under a display.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 20)]
public class StartupBenchmark
{
    private const string Tagline = "Tap, swipe and squash\nthe falling viruses";

    private string game = "";
    private string bare = "";
    private string picture = "";
    private string folder = "";
    private string dataFolder = "";
    private string screenshot = "";

    [GlobalSetup]
    public void Setup()
    {
        string output = Path.Combine(BenchPaths.RepositoryRoot, "bench", "out");
        game = Path.Combine(output, "game", "Quellin");
        bare = Path.Combine(output, "bare", "BareRaylib");
        picture = Path.Combine(output, "game", "assets", "images", "ui", "title.png");
        foreach (string file in new[] { game, bare, picture })
        {
            if (!File.Exists(file))
            {
                throw new InvalidOperationException($"{file} is missing: bench/run.sh publishes the programs first.");
            }
        }
        folder = Path.Combine(Path.GetTempPath(), "quellin-bench", Guid.NewGuid().ToString("N"));
        dataFolder = Path.Combine(folder, "data");
        screenshot = Path.Combine(folder, "frame.png");
        // A returning player: the user data file exists from the first run.
        Game();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void Game() => Run(game, "--data-dir", dataFolder, "--screenshot", screenshot, "--frames", "1");

    [Benchmark(Baseline = true)]
    public void BareEmptyFrame() => Run(bare, "--screenshot", screenshot);

    [Benchmark]
    public void BareSplashFrame() => Run(bare, "--screenshot", screenshot, "--image", picture, "--text", Tagline);

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} ended with {process.ExitCode}: {output.Result}{errors.Result}");
        }
    }
}
