/*
 * Makes each hit from seeded noise, keeps its high part and shapes it with an envelope of fixed
 * length, so the note's gate and frequency have no effect.
 */
namespace Quellin.SoundGen;

/// <summary>A closed hi-hat: high-passed noise with a very short decay.</summary>
internal sealed class HiHat : IInstrument
{
    private const double Length = 0.09;

    public void Play(SampleCanvas canvas, double startSeconds, double gateSeconds, double frequency, float velocity)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        int rate = canvas.SampleRate;
        long start = (long)Math.Round(startSeconds * rate);
        var envelope = new Envelope(0.0008, 0.022, 0, 0.03);
        // The release then ends exactly at Length: 0.06 + 0.03 = 0.09 s.
        double gate = Length - envelope.Release;
        // Seeding by start sample varies the hits yet repeats them on every render.
        var noise = new Noise(Noise.SeedFor(start, 0x4A7Bu));
        double low = 0;
        double coefficient = 1 - Math.Exp(-2 * Math.PI * 6000 / rate);
        int count = (int)Math.Ceiling(Length * rate);
        for (int n = 0; n < count; n++)
        {
            double time = n / (double)rate;
            float white = noise.Next();
            // A one-pole low-pass near 6 kHz; subtracting it leaves the highs.
            low += coefficient * (white - low);
            canvas.Add(start + n, (float)(velocity * (white - low) * envelope.ValueAt(time, gate)));
        }
    }
}
