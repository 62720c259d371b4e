namespace Quellin.SoundGen;

/// <summary>Whole-buffer operations: filters, the master saturation and normalising.</summary>
internal static class Signal
{
    /// <summary>-1 dBFS: the peak every file is scaled to.</summary>
    public static readonly double TargetPeak = Math.Pow(10, -1 / 20.0);

    /// <summary>
    /// Runs a filter over a loop as if the loop had been repeating for ever: one lap fills the filter's memory,
    /// the second lap is the output. Its end then flows into its start without a seam, provided the filter's
    /// memory dies out within a lap.
    /// </summary>
    public static void ApplyPeriodic(Span<float> loop, IFilter filter)
    {
        ArgumentNullException.ThrowIfNull(filter);
        foreach (float sample in loop)
        {
            filter.Process(sample);
        }
        for (int i = 0; i < loop.Length; i++)
        {
            loop[i] = filter.Process(loop[i]);
        }
    }

    public static void Apply(Span<float> samples, IFilter filter)
    {
        ArgumentNullException.ThrowIfNull(filter);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.Process(samples[i]);
        }
    }

    /// <summary>Gentle tape-like saturation that rounds off the loudest peaks before normalising.</summary>
    public static void Saturate(Span<float> samples, double drive)
    {
        double scale = 1 / Math.Tanh(drive);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(Math.Tanh(drive * samples[i]) * scale);
        }
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }
        return peak;
    }

    public static void Normalise(Span<float> samples)
    {
        float peak = Peak(samples);
        if (peak <= 0)
        {
            return;
        }
        float gain = (float)(TargetPeak / peak);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>A smooth fade to exact silence over the last <paramref name="seconds"/>, so a one-shot never ends in a step.</summary>
    public static void FadeOutEnd(Span<float> samples, int sampleRate, double seconds)
    {
        int count = Math.Min(samples.Length, (int)Math.Round(seconds * sampleRate));
        for (int i = 0; i < count; i++)
        {
            double remaining = (count - 1 - i) / (double)count;
            samples[samples.Length - count + i] *= (float)(remaining * remaining);
        }
    }
}
