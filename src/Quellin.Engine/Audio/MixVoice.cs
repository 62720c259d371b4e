namespace Quellin.Engine;

/// <summary>
/// One clip sounding in the software mixer. Every change of its gain, its start and its release glide over the same
/// short ramp, so the voice never jumps in level; a clip at another sample rate is read by linear interpolation.
/// </summary>
internal sealed class MixVoice
{
    private readonly float[] samples;
    private readonly double step;
    private readonly bool loop;
    private readonly int rampSamples;
    private double position;
    private float gain;
    private float target;
    private float gainStep;
    private int rampLeft;
    private bool releasing;

    public MixVoice(object key, ClipSamples clip, bool loop, float gain, int outputRate, int rampSamples)
    {
        Key = key;
        samples = clip.Samples;
        step = clip.SampleRate / (double)outputRate;
        this.loop = loop;
        this.rampSamples = Math.Max(1, rampSamples);
        GlideTo(gain);
        IsFinished = samples.Length == 0;
    }

    public object Key { get; }

    public bool IsFinished { get; private set; }

    public void SetGain(float value)
    {
        if (!releasing && value != target)
        {
            GlideTo(value);
        }
    }

    /// <summary>Ramps the voice down to silence; it finishes when the ramp ends.</summary>
    public void Release()
    {
        if (!releasing)
        {
            releasing = true;
            GlideTo(0f);
        }
    }

    public void MixInto(Span<float> output)
    {
        for (int i = 0; i < output.Length && !IsFinished; i++)
        {
            if (rampLeft > 0)
            {
                gain = --rampLeft == 0 ? target : gain + gainStep;
            }
            output[i] += gain * Read();
            position += step;
            if (position >= samples.Length)
            {
                if (loop)
                {
                    position %= samples.Length;
                }
                else
                {
                    IsFinished = true;
                }
            }
            if (releasing && rampLeft == 0)
            {
                IsFinished = true;
            }
        }
    }

    private float Read()
    {
        int index = (int)position;
        float fraction = (float)(position - index);
        float next = index + 1 < samples.Length ? samples[index + 1] : loop ? samples[0] : 0f;
        return samples[index] + (next - samples[index]) * fraction;
    }

    private void GlideTo(float value)
    {
        target = value;
        rampLeft = rampSamples;
        gainStep = (target - gain) / rampSamples;
    }
}
