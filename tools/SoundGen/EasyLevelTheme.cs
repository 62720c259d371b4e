/*
 * Builds the calm loop as an Arrangement from text tables holding one entry per bar. Compose only
 * registers parts and queues notes; samples appear when Render is called on the result. The tempo
 * must give bars of whole samples or the Arrangement constructor throws: here 4 * 60 / 112 * 22050
 * = 47250.
 */
namespace Quellin.SoundGen;

/// <summary>Calm level music: G major over I-vi-IV-V, 8 bars at 112 bpm.</summary>
internal static class EasyLevelTheme
{
    public const int SampleRate = 22050;
    public const double BeatsPerMinute = 112;
    public const int Bars = 8;

    private static readonly string[] Chords =
    [
        "B3+D4+G4/4", "B3+E4+G4/4", "C4+E4+G4/4", "A3+D4+F#4/4",
    ];

    private static readonly string[] BassLine =
    [
        "G2/2 D3/2", "E2/2 B2/2", "C3/2 G2/2", "D3/2 A2/2",
    ];

    /// <summary>
    /// Indexed by bar without wrapping, so it needs at least Bars entries, unlike the four-bar
    /// tables.
    /// </summary>
    private static readonly string[] Melody =
    [
        "B4/1 D5/1 G5/2", "E5/1.5 G5/0.5 B5/2", "C6/1 B5/0.5 A5/0.5 G5/1 E5/1", "F#5/1 A5/1 D5/2",
        "B5/1 A5/0.5 G5/0.5 D5/2", "E5/1 G5/1 B5/1.5 G5/0.5", "A5/1 G5/1 E5/1 G5/1", "A5/1.5 F#5/0.5 D5/2",
    ];

    private static readonly string[] Arpeggio =
    [
        "G4/1 B4/1 D5/1 B4/1", "E4/1 G4/1 B4/1 G4/1", "E4/1 G4/1 C5/1 G4/1", "F#4/1 A4/1 D5/1 A4/1",
    ];

    public static Arrangement Compose()
    {
        var music = new Arrangement(SampleRate, BeatsPerMinute, Bars);
        // The echo repeats one beat later, rounded because a beat is 11812.5 samples and the delay
        // line needs a whole length.
        int echoDelay = (int)Math.Round(music.BeatSeconds * SampleRate);
        ArrangementPart pad = music.Part(Instruments.Pad, 0.22f, reverbSend: 0.55f);
        ArrangementPart bass = music.Part(Instruments.Bass, 0.45f);
        ArrangementPart melody = music.Part(Instruments.Mallet, 0.5f, reverbSend: 0.4f, new Echo(echoDelay, 0.25f, 0.25f));
        ArrangementPart arpeggio = music.Part(Instruments.Pluck, 0.16f, reverbSend: 0.4f);
        for (int bar = 0; bar < Bars; bar++)
        {
            pad.Notes(bar, Chords[bar % Chords.Length]);
            bass.Notes(bar, BassLine[bar % BassLine.Length]);
            melody.Notes(bar, Melody[bar]);
        }
        // Plays in the second half only; 4 % 4 = 0, so it enters on the table's first chord.
        for (int bar = 4; bar < Bars; bar++)
        {
            arpeggio.Notes(bar, Arpeggio[bar % Arpeggio.Length], 0.8f);
        }
        music.Part(Instruments.Kick, 0.55f).Beat(0, Bars, "X.......x.......");
        music.Part(Instruments.HiHat, 0.1f).Beat(0, Bars, "..o...o...o...o.");
        return music;
    }
}
