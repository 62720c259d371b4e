namespace Quellin.Engine;

/// <summary>
/// Keeps a mixed signal under a ceiling: the gain drops at once to whatever the loudest sample needs, then recovers
/// toward 1 with the release time. A signal that stays under the ceiling passes through untouched.
/// </summary>
public sealed class PeakLimiter
{
    private readonly float ceiling;
    private readonly float recovery;
    private float gain = 1f;

    public PeakLimiter(float ceiling, float releaseSeconds, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(ceiling);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(releaseSeconds);
        this.ceiling = ceiling;
        recovery = 1f - MathF.Exp(-1f / (releaseSeconds * sampleRate));
    }

    public float Gain => gain;

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float level = MathF.Abs(samples[i]);
            if (level * gain > ceiling)
            {
                gain = ceiling / level;
            }
            samples[i] *= gain;
            gain += (1f - gain) * recovery;
        }
    }
}
