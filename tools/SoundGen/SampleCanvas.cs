namespace Quellin.SoundGen;

/// <summary>
/// A mono buffer that notes are mixed into. A loop canvas wraps whatever rings past its end back to its start,
/// so the buffer holds exactly what one lap of an endlessly repeated loop sounds like.
/// </summary>
internal sealed class SampleCanvas
{
    private readonly float[] samples;

    public SampleCanvas(int sampleRate, int length, bool isLoop)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        SampleRate = sampleRate;
        IsLoop = isLoop;
        samples = new float[length];
    }

    public int SampleRate { get; }

    public bool IsLoop { get; }

    public int Length => samples.Length;

    public static SampleCanvas OneShot(int sampleRate, double seconds) =>
        new(sampleRate, (int)Math.Ceiling(seconds * sampleRate), isLoop: false);

    public void Add(long index, float value)
    {
        if (IsLoop)
        {
            long wrapped = index % samples.Length;
            samples[wrapped < 0 ? wrapped + samples.Length : wrapped] += value;
        }
        else if (index >= 0 && index < samples.Length)
        {
            samples[index] += value;
        }
    }

    public void Mix(SampleCanvas other, float gain)
    {
        ArgumentNullException.ThrowIfNull(other);
        ReadOnlySpan<float> source = other.samples;
        for (int i = 0; i < samples.Length && i < source.Length; i++)
        {
            samples[i] += source[i] * gain;
        }
    }

    public Span<float> Span => samples;

    public float[] ToArray() => (float[])samples.Clone();
}
