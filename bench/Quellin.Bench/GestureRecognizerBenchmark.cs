using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quellin.Engine;
using quellin;

namespace Quellin.Bench;

/// <summary>
/// One frame of a level-sized scene (24 targets) with the gesture recognizer running, while a scripted pointer
/// cycles through taps, double taps, long presses and swipes. The empty-scene frame is the baseline: the
/// recognizer should add no allocated bytes to it.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class GestureRecognizerBenchmark
{
    private const int CycleFrames = 120;

    private HeadlessHost host = null!;
    private int frame;
    private int reports;

    [Params(false, true)]
    public bool WithRecognizer { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Scenes.Register("Bench", scene =>
        {
            Camera camera = scene.CreateObject("camera").AddComponent(new Camera { OrthographicSize = 9.6f });
            for (int i = 0; i < 24; i++)
            {
                SceneObject target = scene.CreateObject($"enemy{i}");
                target.Transform.LocalPosition = new Vector3(((i % 4) - 1) * 2.5f, ((i / 4) - 2) * 2.5f, 0f);
                target.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 2f) });
            }
            if (WithRecognizer)
            {
                InputManager recognizer = scene.CreateObject("input").AddComponent(new InputManager { TargetCamera = camera });
                recognizer.OnHit += (_, _) => reports++;
            }
        });
        host.Scenes.LoadMain("Bench");
        for (int i = 0; i < CycleFrames; i++)
        {
            Frame();
        }
        if (WithRecognizer && reports == 0)
        {
            throw new InvalidOperationException("The scripted pointer found no target, so the benchmark would measure nothing.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame()
    {
        // The world origin lies on "enemy9" at the screen's centre.
        var centre = new Vector2(540f, 960f);
        switch (frame % CycleFrames)
        {
            case 0:
            case 10:
            case 60:
                host.PressAt(centre);
                break;
            case 5:
            case 15:
            case 110:
                host.Release();
                break;
            case > 60 and < 100:
                host.MoveTo(centre + new Vector2((frame % CycleFrames) - 60, 0f));
                break;
        }
        frame++;
        host.Step();
    }
}
