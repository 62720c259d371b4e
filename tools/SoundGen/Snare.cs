/*
 * Mixes a decaying sine with filtered noise into the canvas for each hit. Both layers share one
 * gate but have their own envelopes, and the note's gate and frequency are not used.
 */
namespace Quellin.SoundGen;

/// <summary>A light snare: a short tone for the body and band-limited noise for the rattle.</summary>
internal sealed class Snare : IInstrument
{
    private const double Length = 0.22;
    private const double BodyHz = 190;

    public void Play(SampleCanvas canvas, double startSeconds, double gateSeconds, double frequency, float velocity)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        int rate = canvas.SampleRate;
        long start = (long)Math.Round(startSeconds * rate);
        var body = new Envelope(0.001, 0.04, 0, 0.03);
        var rattle = new Envelope(0.001, 0.07, 0, 0.05);
        // Taken from the longer release, so the rattle reaches zero at 0.17 + 0.05 = 0.22 s and
        // the body earlier, at 0.20 s; a body release above 0.05 would be cut off.
        double gate = Length - rattle.Release;
        // The salt differs from the hi-hat's, so the two get different noise when they start on
        // the same sample.
        var noise = new Noise(Noise.SeedFor(start, 0x5A17u));
        double low = 0;
        double lowOfLow = 0;
        double lowCoefficient = 1 - Math.Exp(-2 * Math.PI * 5500 / rate);
        double highCoefficient = 1 - Math.Exp(-2 * Math.PI * 900 / rate);
        int count = (int)Math.Ceiling(Length * rate);
        for (int n = 0; n < count; n++)
        {
            double time = n / (double)rate;
            low += lowCoefficient * (noise.Next() - low);
            lowOfLow += highCoefficient * (low - lowOfLow);
            // Removing what lies below about 900 Hz from noise already low-passed near 5500 Hz
            // leaves the band between.
            double band = low - lowOfLow;
            double tone = Math.Sin(2 * Math.PI * BodyHz * time) * body.ValueAt(time, gate);
            canvas.Add(start + n, (float)(velocity * (0.55 * tone + 0.9 * band * rattle.ValueAt(time, gate))));
        }
    }
}
