namespace Quellin.SoundGen;

/// <summary>The tones the music and effects are played with.</summary>
internal static class Instruments
{
    /// <summary>A soft vibraphone-like mallet for melodies: a sine with quickly fading metallic overtones.</summary>
    public static AdditiveInstrument Mallet { get; } = new()
    {
        Partials =
        [
            new Partial(1, 1.0, 1.1),
            new Partial(2, 0.12, 0.5),
            new Partial(4, 0.22, 0.18),
            new Partial(10, 0.05, 0.05),
        ],
        Envelope = new Envelope(0.004, 1.5, 0.0, 0.12),
    };

    /// <summary>A warm pad: three detuned, gently filtered saw voices with slow attack and release.</summary>
    public static AdditiveInstrument Pad { get; } = new()
    {
        Partials = Saw(12, rolloff: 3.5),
        Envelope = new Envelope(0.35, 1.2, 0.75, 0.7),
        UnisonCents = [-7, 0, 7],
    };

    /// <summary>A round plucked bass.</summary>
    public static AdditiveInstrument Bass { get; } = new()
    {
        Partials =
        [
            new Partial(1, 1.0),
            new Partial(2, 0.35, 0.25),
            new Partial(3, 0.15, 0.12),
            new Partial(4, 0.06, 0.08),
        ],
        Envelope = new Envelope(0.005, 0.35, 0.6, 0.06),
    };

    /// <summary>A plucked string for arpeggios: bright at first, mellow soon after.</summary>
    public static AdditiveInstrument Pluck { get; } = new()
    {
        Partials =
        [
            new Partial(1, 1.0, 0.6),
            new Partial(2, 0.5, 0.3),
            new Partial(3, 0.3, 0.2),
            new Partial(4, 0.18, 0.15),
            new Partial(5, 0.1, 0.1),
            new Partial(6, 0.06, 0.08),
        ],
        Envelope = new Envelope(0.003, 0.8, 0.0, 0.08),
    };

    /// <summary>A clear bell for effects: near-harmonic partials that ring a little.</summary>
    public static AdditiveInstrument Bell { get; } = new()
    {
        Partials =
        [
            new Partial(1, 1.0, 0.7),
            new Partial(2.0, 0.4, 0.35),
            new Partial(3.0, 0.18, 0.2),
            new Partial(4.2, 0.12, 0.12),
            new Partial(5.4, 0.06, 0.08),
        ],
        Envelope = new Envelope(0.003, 1.0, 0.0, 0.15),
    };

    public static Kick Kick { get; } = new();

    public static Snare Snare { get; } = new();

    public static HiHat HiHat { get; } = new();

    /// <summary>Harmonics of a sawtooth softened by an exponential roll-off, as a low-pass filter would.</summary>
    public static Partial[] Saw(int count, double rolloff)
    {
        var partials = new Partial[count];
        for (int k = 1; k <= count; k++)
        {
            partials[k - 1] = new Partial(k, Math.Exp(-(k - 1) / rolloff) / k);
        }
        return partials;
    }

    /// <summary>Odd harmonics of a square wave, softened the same way.</summary>
    public static Partial[] Square(int highest, double rolloff)
    {
        var partials = new List<Partial>();
        for (int k = 1; k <= highest; k += 2)
        {
            partials.Add(new Partial(k, Math.Exp(-(k - 1) / rolloff) / k));
        }
        return [.. partials];
    }
}
