/*
 * Compares a full window frame of the populated level with a replay of its quads through plain
 * raylib. Each benchmark has its own setup: OpenEngine plays the level in a real window, while
 * OpenRaw plays it headless, copies the draw list and gives it to the yardstick. Both take the
 * same steps through BenchLevel and settle for the same number of frames, which keeps the two
 * workloads comparable. Close serves either setup, so it accepts fields that were left null.
 */
using BenchmarkDotNet.Attributes;
using Quellin.Engine;
using Quellin.Engine.Raylib;
using quellin;

namespace Quellin.Bench;

/// <summary>
/// One window frame of the level scene with 200 enemies, its three background layers and the head-up display
/// (the whole frame: the game's logic, the engine's draw list and the backend), against the very same quads drawn
/// straight through raylib. Run under a display, e.g. xvfb-run.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class LevelDrawBenchmark
{
    private const int Enemies = 200;
    private const int SettleFrames = 120;

    private HostOptions? options;
    private EngineHost? host;
    private RaylibApp? app;
    private RaylibQuadYardstick? yardstick;

    [GlobalSetup(Target = nameof(Engine))]
    public void OpenEngine()
    {
        Log.EchoToConsole = false;
        options = BenchLevel.PrepareOptions(DrawBenchScene.ScreenWidth, DrawBenchScene.ScreenHeight);
        host = new EngineHost(options);
        // With the frame limit on, the measured time would include waiting for the next frame
        // instead of only the work.
        app = new RaylibApp(host, frameLimit: false);
        // The level is reached by stepping the app itself, so the frames on the way there also
        // pass through the window backend.
        LevelScene level = BenchLevel.EnterLevel(host, app.Step);
        BenchLevel.Populate(host, level, Enemies);
        for (int i = 0; i < SettleFrames; i++)
        {
            app.Step();
        }
        Console.WriteLine($"// engine: {Describe(host.DrawList.Commands)} in a {host.ScreenWidth} x {host.ScreenHeight} window, {app.Backend.TextureCount} textures");
    }

    [GlobalSetup(Target = nameof(RawRaylib))]
    public void OpenRaw()
    {
        Log.EchoToConsole = false;
        options = BenchLevel.PrepareOptions(DrawBenchScene.ScreenWidth, DrawBenchScene.ScreenHeight);
        // The same level made without a window gives the very quads the engine draws.
        DrawCommand[] commands;
        // The commands are copied to an array because they must outlive this host, which is
        // disposed before the yardstick is created.
        using (var headless = new HeadlessHost(options))
        {
            LevelScene level = BenchLevel.EnterLevel(headless, headless.Step);
            BenchLevel.Populate(headless, level, Enemies);
            headless.StepFrames(SettleFrames);
            commands = headless.DrawList.Commands.ToArray();
        }
        yardstick = new RaylibQuadYardstick(commands);
        for (int i = 0; i < 10; i++)
        {
            yardstick.DrawFrame();
        }
        Console.WriteLine($"// raw: {Describe(commands)} in a {yardstick.Width} x {yardstick.Height} window");
    }

    /// <summary>
    /// Each call also advances the game, so enemies move between measurements, whereas the raw side
    /// redraws one fixed set of commands.
    /// </summary>
    [Benchmark]
    public void Engine() => app!.Step();

    [Benchmark(Baseline = true)]
    public void RawRaylib() => yardstick!.DrawFrame();

    [GlobalCleanup]
    public void Close()
    {
        // The app goes before the host it was built on, and the asset folder is deleted last, once
        // nothing here is running on it.
        app?.Dispose();
        host?.Dispose();
        yardstick?.Dispose();
        if (options != null)
        {
            BenchLevel.Remove(options);
        }
    }

    private static string Describe(ReadOnlySpan<DrawCommand> commands)
    {
        int sprites = 0;
        int solids = 0;
        int texts = 0;
        foreach (DrawCommand command in commands)
        {
            switch (command.Kind)
            {
                case DrawCommandKind.Sprite:
                    sprites++;
                    break;
                case DrawCommandKind.Solid:
                    solids++;
                    break;
                // Whatever is neither a sprite nor a solid is counted as text, so a new command
                // kind would land here too.
                default:
                    texts++;
                    break;
            }
        }
        return $"{sprites} sprites, {solids} plain quads, {texts} texts";
    }
}
