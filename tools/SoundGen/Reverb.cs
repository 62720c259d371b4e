/*
 * Turns each input sample into reverberation by feeding it to all combs at once, averaging their
 * outputs and passing the result through the all-passes in series. The delay lines, positions and
 * low-pass values carry over between calls, so samples must arrive in order and each signal needs
 * its own instance.
 */
namespace Quellin.SoundGen;

/// <summary>A small room: four parallel damped feedback combs followed by two all-pass diffusers. Returns the wet signal only.</summary>
internal sealed class Reverb : IFilter
{
    private static readonly double[] CombSeconds = [0.0297, 0.0371, 0.0411, 0.0437];
    private static readonly double[] AllPassSeconds = [0.005, 0.0017];
    private const float AllPassGain = 0.7f;
    private const float Damping = 0.3f;

    private readonly float[][] combs;
    private readonly int[] combPositions;
    private readonly float[] combLows;
    private readonly float[][] allPasses;
    private readonly int[] allPassPositions;
    /// <summary>
    /// Gain of one trip round a comb; it must stay below 1 for the tail to die out, and 0.8 leaves
    /// about 0.11 after ten trips.
    /// </summary>
    private readonly float feedback;

    public Reverb(int sampleRate, float feedback)
    {
        this.feedback = feedback;
        combs = Lines(CombSeconds, sampleRate);
        combPositions = new int[combs.Length];
        combLows = new float[combs.Length];
        allPasses = Lines(AllPassSeconds, sampleRate);
        allPassPositions = new int[allPasses.Length];
    }

    public float Process(float input)
    {
        float sum = 0;
        for (int i = 0; i < combs.Length; i++)
        {
            float[] line = combs[i];
            float delayed = line[combPositions[i]];
            // Low-passes what is fed back, so the tail loses treble on every trip.
            combLows[i] += Damping * (delayed - combLows[i]);
            line[combPositions[i]] = input + feedback * combLows[i];
            combPositions[i] = (combPositions[i] + 1) % line.Length;
            sum += delayed;
        }
        float signal = sum * 0.25f;
        for (int i = 0; i < allPasses.Length; i++)
        {
            float[] line = allPasses[i];
            float delayed = line[allPassPositions[i]];
            // Using the same gain here and, negated, in the output keeps the level equal at all
            // frequencies: an impulse of 1 gives -0.7, then 0.51, then 0.357.
            float written = signal + AllPassGain * delayed;
            line[allPassPositions[i]] = written;
            allPassPositions[i] = (allPassPositions[i] + 1) % line.Length;
            signal = delayed - AllPassGain * written;
        }
        return signal;
    }

    private static float[][] Lines(double[] seconds, int sampleRate)
    {
        var lines = new float[seconds.Length][];
        for (int i = 0; i < seconds.Length; i++)
        {
            // Each length must round to at least 1, as Process takes positions modulo it; 0.0297 s
            // at 22050 Hz gives 655.
            lines[i] = new float[(int)Math.Round(seconds[i] * sampleRate)];
        }
        return lines;
    }
}
