using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quellin.Engine;
using quellin;

namespace Quellin.Bench;

/// <summary>
/// One headless frame of the level scene with 50, 200 and 1,000 live enemies of mixed kinds, falling and put back
/// at the top, while a scripted pointer presses, drags and lets go on them in turn: the recognizer reports a tap
/// and a double tap on every press and a swipe on every release. The steady state must allocate nothing, and
/// the time per enemy must not grow with the number of enemies.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
public class LogicFrameBenchmark
{
    private const int ScreenWidth = 1080;
    private const int ScreenHeight = 1920;
    private const int WarmFrames = 600;
    private static readonly Vector2 Drag = new(80f, 0f);

    private HostOptions options = null!;
    private HeadlessHost host = null!;
    private List<Enemy> field = null!;
    private Camera camera = null!;
    private int frame;
    private int next;
    private int hits;
    private Vector2 pressedAt;

    [Params(50, 200, 1_000)]
    public int Enemies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.EchoToConsole = false;
        options = BenchLevel.PrepareOptions(ScreenWidth, ScreenHeight);
        host = new HeadlessHost(options);
        LevelScene level = BenchLevel.EnterLevel(host, host.Step);
        camera = level.LevelCamera!;
        field = BenchLevel.Populate(host, level, Enemies);
        level.GetComponent<InputManager>()!.OnHit += (_, _) => hits++;
        for (int i = 0; i < WarmFrames; i++)
        {
            Frame();
        }
        int live = field.Count(enemy => enemy.IsAlive());
        if (live != Enemies || hits == 0)
        {
            throw new InvalidOperationException($"After warming up {live} of {Enemies} enemies are live and {hits} hits were reported.");
        }
        Console.WriteLine($"// {live} enemies, {host.ComponentCount} components, {hits} hits in {WarmFrames} frames");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        BenchLevel.Remove(options);
    }

    [Benchmark]
    public void Frame()
    {
        switch (frame % 3)
        {
            case 0:
                Enemy target = field[next++ % field.Count];
                pressedAt = camera.WorldToScreen(target.Transform.Position);
                host.PressAt(pressedAt);
                break;
            case 1:
                host.MoveTo(pressedAt + Drag);
                break;
            default:
                host.Release();
                break;
        }
        frame++;
        host.Step();
    }
}
