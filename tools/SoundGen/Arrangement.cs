namespace Quellin.SoundGen;

/// <summary>
/// A music loop of whole bars. Every part is rendered onto a loop canvas (tails wrap to the start), effects run
/// in their steady state over the loop, so the last sample leads into the first as smoothly as any two others.
/// </summary>
internal sealed class Arrangement
{
    private const int BeatsPerBar = 4;
    private const float ReverbFeedback = 0.8f;
    private const double Drive = 1.3;

    private readonly List<ArrangementPart> parts = [];

    public Arrangement(int sampleRate, double beatsPerMinute, int bars)
    {
        SampleRate = sampleRate;
        Bars = bars;
        BeatSeconds = 60.0 / beatsPerMinute;
        double barSamples = BeatsPerBar * BeatSeconds * sampleRate;
        if (Math.Abs(barSamples - Math.Round(barSamples)) > 1e-9)
        {
            throw new ArgumentException($"A bar at {beatsPerMinute} bpm is not a whole number of samples at {sampleRate} Hz.", nameof(beatsPerMinute));
        }
        SamplesPerBar = (int)Math.Round(barSamples);
    }

    public int SampleRate { get; }

    public int Bars { get; }

    public double BeatSeconds { get; }

    public int SamplesPerBar { get; }

    public int LoopLength => SamplesPerBar * Bars;

    public ArrangementPart Part(IInstrument instrument, float gain, float reverbSend = 0f, IFilter? insert = null)
    {
        var part = new ArrangementPart(instrument, gain, reverbSend, insert, BeatsPerBar);
        parts.Add(part);
        return part;
    }

    public float[] Render()
    {
        var mix = new SampleCanvas(SampleRate, LoopLength, isLoop: true);
        var send = new SampleCanvas(SampleRate, LoopLength, isLoop: true);
        foreach (ArrangementPart part in parts)
        {
            var canvas = new SampleCanvas(SampleRate, LoopLength, isLoop: true);
            part.Render(canvas, BeatSeconds);
            if (part.Insert != null)
            {
                Signal.ApplyPeriodic(canvas.Span, part.Insert);
            }
            mix.Mix(canvas, part.Gain);
            send.Mix(canvas, part.Gain * part.ReverbSend);
        }
        Signal.ApplyPeriodic(send.Span, new Reverb(SampleRate, ReverbFeedback));
        mix.Mix(send, 1f);
        float[] samples = mix.ToArray();
        Signal.Normalise(samples);
        Signal.Saturate(samples, Drive);
        Signal.Normalise(samples);
        return samples;
    }
}
