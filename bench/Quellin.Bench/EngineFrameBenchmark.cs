using BenchmarkDotNet.Attributes;
using Quellin.Engine;

namespace Quellin.Bench;

/// <summary>One engine frame over many idle components and pending routines; the steady state must allocate nothing.</summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class EngineFrameBenchmark
{
    private const int ComponentCount = 1_000;
    private const int RoutineCount = 100;

    private HeadlessHost? host;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var idle = new List<IdleComponent>(ComponentCount);
        host.Scenes.Register("bench", scene =>
        {
            for (int i = 0; i < ComponentCount; i++)
            {
                idle.Add(scene.CreateObject("idle" + i).AddComponent<IdleComponent>());
            }
        });
        host.Scenes.LoadMain("bench");
        for (int i = 0; i < RoutineCount; i++)
        {
            idle[i].StartRoutine(IdleComponent.WaitVeryLong());
        }
        // Past the start hooks, into the steady state.
        host.StepFrames(10);
    }

    [Benchmark]
    public void Frame() => host!.Step();

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();
}
