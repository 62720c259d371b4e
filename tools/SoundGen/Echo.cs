namespace Quellin.SoundGen;

/// <summary>A feedback delay: the dry signal plus repeats that fade by the feedback factor.</summary>
internal sealed class Echo : IFilter
{
    private readonly float[] line;
    private readonly float feedback;
    private readonly float wet;
    private int position;

    public Echo(int delaySamples, float feedback, float wet)
    {
        line = new float[delaySamples];
        this.feedback = feedback;
        this.wet = wet;
    }

    public float Process(float input)
    {
        float delayed = line[position];
        line[position] = input + feedback * delayed;
        position = (position + 1) % line.Length;
        return input + wet * delayed;
    }
}
