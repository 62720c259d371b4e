/*
 * Renders one note sample by sample into a SampleCanvas. Play runs through the unison voices in
 * turn, each with its own detune and running phase, and sums the partials that fit under the band
 * limit at that moment. PitchFactor supplies the glide and vibrato for each sample, and the
 * envelope shapes the sum and sets how long the note lasts.
 */
namespace Quellin.SoundGen;

/// <summary>
/// A tone built from sine partials. Partials above the band limit are left out, so nothing aliases even at
/// 22.05 kHz. Optional unison voices (detuned in cents), delayed vibrato and an exponential pitch glide.
/// </summary>
internal sealed class AdditiveInstrument : IInstrument
{
    /// <summary>
    /// A fraction of the sample rate, just under the half at which aliasing starts: 9922.5 Hz at
    /// 22050.
    /// </summary>
    private const double BandLimit = 0.45;

    public required IReadOnlyList<Partial> Partials { get; init; }

    public required Envelope Envelope { get; init; }

    /// <summary>
    /// One voice per entry; an empty list plays nothing.
    /// </summary>
    public IReadOnlyList<double> UnisonCents { get; init; } = [0.0];

    public double VibratoCents { get; init; }

    public double VibratoHz { get; init; } = 5.0;

    public double VibratoDelay { get; init; } = 0.2;

    /// <summary>The pitch moves to frequency times this ratio over <see cref="GlideSeconds"/>.</summary>
    public double GlideRatio { get; init; } = 1.0;

    /// <summary>
    /// Zero turns the glide off, whatever GlideRatio says.
    /// </summary>
    public double GlideSeconds { get; init; }

    public void Play(SampleCanvas canvas, double startSeconds, double gateSeconds, double frequency, float velocity)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        int rate = canvas.SampleRate;
        long start = (long)Math.Round(startSeconds * rate);
        int count = (int)Math.Ceiling(Envelope.Length(gateSeconds) * rate);
        // Dividing by the root keeps the loudness about even as voices are added: four voices play
        // at half level each.
        double level = velocity / Math.Sqrt(UnisonCents.Count);
        for (int voice = 0; voice < UnisonCents.Count; voice++)
        {
            double detune = Math.Pow(2, UnisonCents[voice] / 1200.0);
            double phase = 0.61 * voice;
            for (int n = 0; n < count; n++)
            {
                double time = n / (double)rate;
                double envelope = Envelope.ValueAt(time, gateSeconds);
                double pitch = frequency * detune * PitchFactor(time);
                double sum = 0;
                foreach (Partial partial in Partials)
                {
                    // Tested against the current pitch, so a partial can drop out or come in
                    // during a glide.
                    if (partial.Ratio * pitch >= BandLimit * rate)
                    {
                        continue;
                    }
                    // A finite decay brings the partial to about 37% after DecaySeconds, on top of
                    // the envelope.
                    double decay = double.IsPositiveInfinity(partial.DecaySeconds) ? 1 : Math.Exp(-time / partial.DecaySeconds);
                    sum += partial.Level * decay * Math.Sin(partial.Ratio * phase);
                }
                canvas.Add(start + n, (float)(sum * envelope * level));
                // Adding up steps keeps the wave unbroken while the pitch changes. The phase is
                // not wrapped, since a partial with a ratio that is not whole would jump.
                phase += 2 * Math.PI * pitch / rate;
            }
        }
    }

    private double PitchFactor(double time)
    {
        double factor = 1;
        if (GlideSeconds > 0)
        {
            // A ratio of 0.5 gives 0.707 halfway through, then stays at 0.5.
            factor *= Math.Pow(GlideRatio, Math.Min(time / GlideSeconds, 1));
        }
        if (VibratoCents > 0 && time > VibratoDelay)
        {
            // Depth grows from zero over 0.3 seconds after the delay: with a delay of 0.2, it is
            // half at 0.35 and full from 0.5.
            double depth = VibratoCents * Math.Min((time - VibratoDelay) / 0.3, 1);
            factor *= Math.Pow(2, depth * Math.Sin(2 * Math.PI * VibratoHz * (time - VibratoDelay)) / 1200.0);
        }
        return factor;
    }
}
