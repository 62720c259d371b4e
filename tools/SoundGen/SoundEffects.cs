namespace Quellin.SoundGen;

/// <summary>The short effects. Each starts and ends in silence and is normalised like the music.</summary>
internal static class SoundEffects
{
    public const int SampleRate = 44100;
    private const float ReverbFeedback = 0.72f;
    private const double EndFade = 0.04;

    /// <summary>
    /// The glide ratio of 2 carries the pitch up an octave, so a G4 of about 392 Hz heads for 784
    /// Hz over 0.09 seconds.
    /// </summary>
    private static readonly AdditiveInstrument Blip = new()
    {
        Partials = [new Partial(1, 1.0), new Partial(2, 0.25, 0.05), new Partial(3, 0.08, 0.03)],
        Envelope = new Envelope(0.004, 0.07, 0.0, 0.05),
        GlideRatio = 2.0,
        GlideSeconds = 0.09,
    };

    /// <summary>
    /// The ratio of 0.5 halves the pitch: the A4 in PlayerHurt slides from 440 Hz to 220 Hz in 0.24
    /// seconds, just longer than its 0.22-second note.
    /// </summary>
    private static readonly AdditiveInstrument Drop = new()
    {
        Partials = Instruments.Square(7, rolloff: 3.5),
        Envelope = new Envelope(0.006, 0.14, 0.35, 0.08),
        GlideRatio = 0.5,
        GlideSeconds = 0.24,
    };

    private static readonly AdditiveInstrument Knock = new()
    {
        Partials = [new Partial(1, 1.0), new Partial(2, 0.15, 0.03)],
        Envelope = new Envelope(0.003, 0.05, 0.0, 0.04),
        GlideRatio = 0.85,
        GlideSeconds = 0.05,
    };

    private static readonly AdditiveInstrument SadLead = new()
    {
        Partials = Instruments.Square(7, rolloff: 2.5),
        Envelope = new Envelope(0.02, 0.5, 0.8, 0.18),
        VibratoCents = 25,
        VibratoHz = 5.5,
        VibratoDelay = 0.15,
    };

    /// <summary>A bright bell with a sparkle above it: one star of a rating.</summary>
    public static float[] StarEarned()
    {
        SampleCanvas canvas = SampleCanvas.OneShot(SampleRate, 0.45);
        Instruments.Bell.Play(canvas, 0.0, 0.12, Pitch.Frequency("A5"), 0.7f);
        Instruments.Bell.Play(canvas, 0.04, 0.1, Pitch.Frequency("E6"), 0.35f);
        return Finish(canvas, reverbWet: 0.2f);
    }

    /// <summary>A rising bubble: something new has appeared.</summary>
    public static float[] EnemySpawned()
    {
        SampleCanvas canvas = SampleCanvas.OneShot(SampleRate, 0.4);
        Blip.Play(canvas, 0.0, 0.08, Pitch.Frequency("G4"), 0.8f);
        Blip.Play(canvas, 0.07, 0.06, Pitch.Frequency("D5"), 0.35f);
        return Finish(canvas, reverbWet: 0.15f);
    }

    /// <summary>A pop followed by a two-note chime going up a fourth: a reward.</summary>
    public static float[] EnemyKilled()
    {
        SampleCanvas canvas = SampleCanvas.OneShot(SampleRate, 0.6);
        // The hi-hat is given zero for both length and pitch, as is the kick in PlayerHurt; only
        // the start time and gain matter to the call.
        Instruments.HiHat.Play(canvas, 0.0, 0.0, 0.0, 0.6f);
        Instruments.Bell.Play(canvas, 0.005, 0.06, Pitch.Frequency("B5"), 0.6f);
        Instruments.Bell.Play(canvas, 0.065, 0.2, Pitch.Frequency("E6"), 0.8f);
        return Finish(canvas, reverbWet: 0.2f);
    }

    /// <summary>A soft thump with a tone that sags down an octave: the player lost health.</summary>
    public static float[] PlayerHurt()
    {
        SampleCanvas canvas = SampleCanvas.OneShot(SampleRate, 0.5);
        Instruments.Kick.Play(canvas, 0.0, 0.0, 0.0, 0.45f);
        Drop.Play(canvas, 0.0, 0.22, Pitch.Frequency("A4"), 0.75f);
        return Finish(canvas, reverbWet: 0.12f);
    }

    /// <summary>Two muffled low knocks, the second lower: that did nothing. Soft, since it may come often.</summary>
    public static float[] WrongGesture()
    {
        SampleCanvas canvas = SampleCanvas.OneShot(SampleRate, 0.32);
        Knock.Play(canvas, 0.0, 0.06, Pitch.Frequency("D4"), 0.7f);
        Knock.Play(canvas, 0.09, 0.08, Pitch.Frequency("A3"), 0.8f);
        return Finish(canvas, reverbWet: 0.08f);
    }

    /// <summary>A rising major arpeggio that lands on a ringing chord.</summary>
    public static float[] LevelWon()
    {
        SampleCanvas canvas = SampleCanvas.OneShot(SampleRate, 2.2);
        string[] arpeggio = ["C5", "E5", "G5", "C6"];
        for (int i = 0; i < arpeggio.Length; i++)
        {
            // The four notes start at 0, 0.1, 0.2 and 0.3 seconds and last 0.14 each, so each
            // overlaps the next and the last still sounds when the chord enters.
            Instruments.Bell.Play(canvas, 0.1 * i, 0.14, Pitch.Frequency(arpeggio[i]), 0.7f);
        }
        foreach (string note in new[] { "C6", "E6", "G6" })
        {
            // The chord is held until 1.42 seconds, which leaves about 0.8 seconds of the
            // 2.2-second canvas for ringing and reverb.
            Instruments.Mallet.Play(canvas, 0.42, 1.0, Pitch.Frequency(note), 0.5f);
        }
        foreach (string note in new[] { "C4", "G4", "C5", "E5" })
        {
            Instruments.Pad.Play(canvas, 0.4, 0.7, Pitch.Frequency(note), 0.12f);
        }
        return Finish(canvas, reverbWet: 0.25f);
    }

    /// <summary>Four notes sliding down by semitones, the last one held with vibrato.</summary>
    public static float[] LevelLost()
    {
        SampleCanvas canvas = SampleCanvas.OneShot(SampleRate, 2.3);
        string[] line = ["G4", "F#4", "F4"];
        for (int i = 0; i < line.Length; i++)
        {
            // Starts are 0.3 seconds apart but notes last 0.26, so the line is slightly detached;
            // the held E4 follows at 0.9, where a fourth step would fall.
            SadLead.Play(canvas, 0.3 * i, 0.26, Pitch.Frequency(line[i]), 0.5f);
        }
        SadLead.Play(canvas, 0.9, 0.9, Pitch.Frequency("E4"), 0.5f);
        foreach (string note in new[] { "E3", "G3", "B3" })
        {
            Instruments.Pad.Play(canvas, 0.9, 0.8, Pitch.Frequency(note), 0.12f);
        }
        return Finish(canvas, reverbWet: 0.22f);
    }

    /// <summary>
    /// Mixes in the reverb and returns the finished samples; the length stays that of the canvas,
    /// so a tail running past the end is cut.
    /// </summary>
    private static float[] Finish(SampleCanvas canvas, float reverbWet)
    {
        float[] dry = canvas.ToArray();
        // A second copy is needed because the reverb overwrites its buffer, while the mix below
        // still needs the untouched signal.
        float[] wet = canvas.ToArray();
        Signal.Apply(wet, new Reverb(SampleRate, ReverbFeedback));
        for (int i = 0; i < dry.Length; i++)
        {
            dry[i] += reverbWet * wet[i];
        }
        // Fading after the mix covers the reverb tail too, over the last 1,764 samples (0.04 ×
        // 44100). Normalising afterwards only rescales, so the silent end stays silent.
        Signal.FadeOutEnd(dry, SampleRate, EndFade);
        Signal.Normalise(dry);
        return dry;
    }
}
