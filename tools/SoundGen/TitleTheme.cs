/*
 * Holds the title tune as text, one string per bar, and assembles it into an Arrangement. Compose
 * creates a part for each instrument, feeds it the bars or drum patterns, and returns the
 * arrangement unrendered; the caller then calls Render. The tables are indexed by bar number, so
 * their lengths must follow Bars.
 */
namespace Quellin.SoundGen;

/// <summary>The title music: a bright C major tune over I-V-vi-IV, 16 bars at 120 bpm (32 s).</summary>
internal static class TitleTheme
{
    public const int SampleRate = 22050;
    public const double BeatsPerMinute = 120;
    public const int Bars = 16;

    /// <summary>
    /// Notes joined by + sound together and the number after / is the length in beats; each bar
    /// adds up to 4. The closing G chord with an F leads back to the C of bar 0.
    /// </summary>
    private static readonly string[] Chords =
    [
        "C4+E4+G4/4", "B3+D4+G4/4", "C4+E4+A4/4", "C4+F4+A4/4",
        "C4+E4+G4/4", "B3+D4+G4/4", "C4+E4+A4/4", "C4+F4+A4/4",
        "C4+E4+G4/4", "B3+D4+G4/4", "C4+E4+A4/4", "C4+F4+A4/4",
        "C4+E4+G4/4", "B3+D4+G4/4", "C4+F4+A4/4", "B3+D4+F4+G4/4",
    ];

    private static readonly string[] BassLine =
    [
        "C2/1.5 C2/0.5 C3/1 G2/1", "G2/1.5 G2/0.5 G3/1 D3/1", "A2/1.5 A2/0.5 A3/1 E3/1", "F2/1.5 F2/0.5 F3/1 C3/1",
        "C2/1.5 C2/0.5 C3/1 G2/1", "G2/1.5 G2/0.5 G3/1 D3/1", "A2/1.5 A2/0.5 A3/1 E3/1", "F2/1.5 F2/0.5 F3/1 C3/1",
        "C2/1.5 C2/0.5 C3/1 G2/1", "G2/1.5 G2/0.5 G3/1 D3/1", "A2/1.5 A2/0.5 A3/1 E3/1", "F2/1.5 F2/0.5 F3/1 C3/1",
        "C2/1.5 C2/0.5 C3/1 G2/1", "G2/1.5 G2/0.5 G3/1 D3/1", "F2/1.5 F2/0.5 F3/1 C3/1", "G2/1.5 G2/0.5 G3/1 D3/1",
    ];

    /// <summary>
    /// Lengths must fill the bar's four beats, which is why the fourth bar ends with the rest r/1
    /// after three one-beat notes.
    /// </summary>
    private static readonly string[] Melody =
    [
        "E5/1 G5/1 C6/1.5 G5/0.5", "B5/1 D6/0.5 B5/0.5 G5/2", "A5/1 C6/1 E6/1 C6/0.5 A5/0.5", "F5/1 A5/1 C6/1 r/1",
        "E5/1 G5/1 C6/1.5 G5/0.5", "B5/1 D6/0.5 B5/0.5 G5/2", "A5/1 C6/1 E6/1 C6/0.5 A5/0.5", "A5/1 G5/1 F5/1 E5/1",
        "G5/0.5 G5/0.5 E6/1 D6/0.5 C6/0.5 G5/1", "D6/1.5 B5/0.5 G5/1 B5/1", "C6/0.5 C6/0.5 E6/1 A6/1 E6/1", "F6/1 E6/0.5 D6/0.5 C6/1 A5/1",
        "G5/0.5 G5/0.5 E6/1 D6/0.5 C6/0.5 E6/1", "D6/1 B5/1 G5/1 D6/1", "C6/1 A5/1 F5/1 A5/1", "B5/1.5 D6/0.5 G5/2",
    ];

    /// <summary>
    /// Covers only the second half: row 0 belongs to bar 8 and row 7 to bar 15. Each row follows
    /// the harmony of its bar in Chords, so change the two together.
    /// </summary>
    private static readonly string[] Arpeggio =
    [
        "C5/0.5 E5/0.5 G5/0.5 E5/0.5 C5/0.5 E5/0.5 G5/0.5 E5/0.5",
        "B4/0.5 D5/0.5 G5/0.5 D5/0.5 B4/0.5 D5/0.5 G5/0.5 D5/0.5",
        "C5/0.5 E5/0.5 A5/0.5 E5/0.5 C5/0.5 E5/0.5 A5/0.5 E5/0.5",
        "C5/0.5 F5/0.5 A5/0.5 F5/0.5 C5/0.5 F5/0.5 A5/0.5 F5/0.5",
        "C5/0.5 E5/0.5 G5/0.5 E5/0.5 C5/0.5 E5/0.5 G5/0.5 E5/0.5",
        "B4/0.5 D5/0.5 G5/0.5 D5/0.5 B4/0.5 D5/0.5 G5/0.5 D5/0.5",
        "C5/0.5 F5/0.5 A5/0.5 F5/0.5 C5/0.5 F5/0.5 A5/0.5 F5/0.5",
        "B4/0.5 D5/0.5 G5/0.5 F5/0.5 B4/0.5 D5/0.5 G5/0.5 F5/0.5",
    ];

    public static Arrangement Compose()
    {
        var music = new Arrangement(SampleRate, BeatsPerMinute, Bars);
        // The echo delay is three quarters of a beat, in samples: 0.75 × 0.5 s × 22050 = 8268.75,
        // rounded to 8269.
        int echoDelay = (int)Math.Round(0.75 * music.BeatSeconds * SampleRate);
        ArrangementPart pad = music.Part(Instruments.Pad, 0.2f, reverbSend: 0.5f);
        ArrangementPart bass = music.Part(Instruments.Bass, 0.45f);
        ArrangementPart melody = music.Part(Instruments.Mallet, 0.55f, reverbSend: 0.35f, new Echo(echoDelay, 0.3f, 0.3f));
        ArrangementPart arpeggio = music.Part(Instruments.Pluck, 0.14f, reverbSend: 0.4f);
        for (int bar = 0; bar < Bars; bar++)
        {
            pad.Notes(bar, Chords[bar]);
            bass.Notes(bar, BassLine[bar]);
            melody.Notes(bar, Melody[bar]);
        }
        for (int bar = 8; bar < Bars; bar++)
        {
            arpeggio.Notes(bar, Arpeggio[bar - 8], 0.8f);
        }
        // A pattern has 16 steps per bar, a quarter of a beat each, so steps 0 and 8 are the first
        // and third beats. The end bar is exclusive: bars 0 to 3 use the sparse pattern and bars 4
        // to 15 the busier one.
        music.Part(Instruments.Kick, 0.7f)
            .Beat(0, 4, "X.......X.......")
            .Beat(4, Bars, "X.....x.X.......");
        music.Part(Instruments.Snare, 0.28f, reverbSend: 0.15f).Beat(4, Bars, "....X.......X...");
        music.Part(Instruments.HiHat, 0.12f)
            .Beat(0, 4, "..x...x...x...x.")
            .Beat(4, Bars, "o.x.o.x.o.x.o.x.");
        return music;
    }
}
