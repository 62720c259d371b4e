namespace Quellin.SoundGen;

/// <summary>One instrument's notes in a loop, with its level, its share of the reverb and an optional effect of its own.</summary>
internal sealed class ArrangementPart
{
    private const double Legato = 0.92;

    private readonly List<NoteEvent> notes = [];
    private readonly int beatsPerBar;

    public ArrangementPart(IInstrument instrument, float gain, float reverbSend, IFilter? insert, int beatsPerBar)
    {
        Instrument = instrument;
        Gain = gain;
        ReverbSend = reverbSend;
        Insert = insert;
        this.beatsPerBar = beatsPerBar;
    }

    public IInstrument Instrument { get; }

    public float Gain { get; }

    public float ReverbSend { get; }

    public IFilter? Insert { get; }

    /// <summary>Notes from the start of a bar (counted from 0), one after the other.</summary>
    public ArrangementPart Notes(int bar, string pattern, float velocity = 1f)
    {
        notes.AddRange(NotePattern.Parse(pattern, bar * beatsPerBar, velocity));
        return this;
    }

    /// <summary>The same drum grid in every bar from <paramref name="firstBar"/> up to, not including, <paramref name="endBar"/>.</summary>
    public ArrangementPart Beat(int firstBar, int endBar, string grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        int stepsPerBeat = grid.Length / beatsPerBar;
        for (int bar = firstBar; bar < endBar; bar++)
        {
            notes.AddRange(NotePattern.Grid(grid, bar * beatsPerBar, stepsPerBeat));
        }
        return this;
    }

    public void Render(SampleCanvas canvas, double beatSeconds)
    {
        foreach (NoteEvent note in notes)
        {
            Instrument.Play(canvas, note.StartBeat * beatSeconds, note.Beats * beatSeconds * Legato, note.Frequency, note.Velocity);
        }
    }
}
