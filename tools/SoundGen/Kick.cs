/*
 * Synthesises each hit as one sine gliding from HighHz towards LowHz under a fixed envelope; only
 * start and velocity come from the note.
 */
namespace Quellin.SoundGen;

/// <summary>A soft bass drum: a sine whose pitch drops quickly from a thump to a low tone.</summary>
internal sealed class Kick : IInstrument
{
    private const double Length = 0.42;
    private const double HighHz = 150;
    private const double LowHz = 48;

    public void Play(SampleCanvas canvas, double startSeconds, double gateSeconds, double frequency, float velocity)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        int rate = canvas.SampleRate;
        long start = (long)Math.Round(startSeconds * rate);
        var envelope = new Envelope(0.002, 0.16, 0, 0.06);
        double gate = Length - envelope.Release;
        double phase = 0;
        int count = (int)Math.Ceiling(Length * rate);
        for (int n = 0; n < count; n++)
        {
            double time = n / (double)rate;
            // The drop has a 35 ms time constant: 150 Hz at first, about 85.5 Hz after 0.035 s.
            double pitch = LowHz + (HighHz - LowHz) * Math.Exp(-time / 0.035);
            canvas.Add(start + n, (float)(velocity * envelope.ValueAt(time, gate) * Math.Sin(phase)));
            // Phase is summed step by step because the pitch changes; computing it as pitch times
            // time would bend the glide.
            phase += 2 * Math.PI * pitch / rate;
        }
    }
}
