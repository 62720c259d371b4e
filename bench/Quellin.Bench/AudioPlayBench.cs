using BenchmarkDotNet.Attributes;
using quellin;
using Quellin.Content;
using Quellin.Engine;

namespace Quellin.Bench;

/// <summary>An effect request on the main scene's mixer: the clip comes from the store's cache, and nothing else should be allocated.</summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class AudioPlayBench
{
    private HeadlessHost host = null!;
    private AudioManager manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.EchoToConsole = false;
        host = new HeadlessHost();
        host.Scenes.Register("Bench", static _ => { });
        Scene scene = host.Scenes.LoadMain("Bench");
        manager = MainAudio.AddTo(scene.CreateObject("Main"), host.Audio.Mixer);
        host.Step();
        manager.Play("audio/enemy_killed", AudioGroupType.FX, false, false);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void PlayEffect() => manager.Play("audio/enemy_killed", AudioGroupType.FX, false, false);
}
