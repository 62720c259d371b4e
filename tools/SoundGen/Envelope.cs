namespace Quellin.SoundGen;

/// <summary>
/// Attack, decay towards a sustain level while the note is held, then a release that reaches exactly zero
/// with zero slope, so no note ever ends in a step.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    public double Length(double gate) => gate + Release;

    public double ValueAt(double time, double gate)
    {
        if (time <= 0)
        {
            return 0;
        }
        if (time < gate)
        {
            return Held(time);
        }
        double released = time - gate;
        if (released >= Release)
        {
            return 0;
        }
        double remaining = 1 - released / Release;
        return Held(gate) * remaining * remaining;
    }

    private double Held(double time)
    {
        if (time < Attack)
        {
            double rise = Math.Sin(0.5 * Math.PI * time / Attack);
            return rise * rise;
        }
        return Sustain + (1 - Sustain) * Math.Exp(-(time - Attack) / Decay);
    }
}
