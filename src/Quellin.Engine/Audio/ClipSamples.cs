namespace Quellin.Engine;

/// <summary>A decoded clip: mono samples in -1..1 at their own sample rate.</summary>
public sealed class ClipSamples
{
    public ClipSamples(float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Samples = samples;
        SampleRate = sampleRate;
    }

    public float[] Samples { get; }

    public int SampleRate { get; }
}
