using BenchmarkDotNet.Attributes;
using Quellin.Engine;
using Quellin.Engine.Raylib;

namespace Quellin.Bench;

/// <summary>
/// One window frame of N sprites drawn through the engine (scene walk, sorting, draw list, backend) against the
/// same N quads drawn straight through raylib. Run under a display, e.g. xvfb-run.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class DrawBenchmark
{
    private EngineHost? host;
    private RaylibApp? app;
    private RaylibQuadYardstick? yardstick;

    [Params(1_000, 5_000)]
    public int Sprites { get; set; }

    [GlobalSetup(Target = nameof(Engine))]
    public void OpenEngine()
    {
        host = new EngineHost(DrawBenchScene.Options);
        DrawBenchScene.Register(host, Sprites);
        host.Scenes.LoadMain(DrawBenchScene.Name);
        app = new RaylibApp(host, frameLimit: false);
        for (int i = 0; i < 10; i++)
        {
            app.Step();
        }
        Console.WriteLine($"// engine: {host.DrawList.Count} sprites drawn in a {host.ScreenWidth} x {host.ScreenHeight} window");
    }

    [GlobalSetup(Target = nameof(RawRaylib))]
    public void OpenRaw()
    {
        // The engine's own draw list, made without a window, gives the very quads the engine draws.
        DrawCommand[] quads;
        using (var headless = new HeadlessHost(DrawBenchScene.Options))
        {
            DrawBenchScene.Register(headless, Sprites);
            headless.Scenes.LoadMain(DrawBenchScene.Name);
            headless.Step();
            quads = headless.DrawList.Commands.ToArray();
        }
        yardstick = new RaylibQuadYardstick(quads);
        for (int i = 0; i < 10; i++)
        {
            yardstick.DrawFrame();
        }
        Console.WriteLine($"// raw: {quads.Length} sprites drawn in a {yardstick.Width} x {yardstick.Height} window");
    }

    [Benchmark]
    public void Engine() => app!.Step();

    [Benchmark(Baseline = true)]
    public void RawRaylib() => yardstick!.DrawFrame();

    [GlobalCleanup]
    public void Close()
    {
        app?.Dispose();
        host?.Dispose();
        yardstick?.Dispose();
    }
}
