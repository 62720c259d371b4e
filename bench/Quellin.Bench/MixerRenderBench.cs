using BenchmarkDotNet.Attributes;
using Quellin.Engine;

namespace Quellin.Bench;

/// <summary>
/// One buffer of the software mixer as the audio thread asks for it: a music loop at half the output rate and four
/// effects, summed and limited. It runs on the audio thread, so it must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class MixerRenderBench
{
    private const int Rate = 44100;
    private readonly float[] buffer = new float[1024];
    private SoftwareMixer mixer = null!;

    [GlobalSetup]
    public void Setup()
    {
        mixer = new SoftwareMixer(Rate);
        mixer.Start("music", Tone(Rate / 2, 10f, 220f), loop: true, gain: 0.42f);
        for (int i = 0; i < 4; i++)
        {
            mixer.Start(i, Tone(Rate, 0.5f, 440f * (i + 1)), loop: true, gain: 0.7f);
        }
        mixer.Render(buffer);
    }

    [Benchmark]
    public void Render() => mixer.Render(buffer);

    private static ClipSamples Tone(int rate, float seconds, float hertz)
    {
        var samples = new float[(int)(rate * seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.9f * MathF.Sin(2f * MathF.PI * hertz * i / rate);
        }
        return new ClipSamples(samples, rate);
    }
}
