/*
 * Builds the driving loop the same way for each bar: pad, bass and lead take one table entry,
 * while drum grids repeat unchanged. The returned Arrangement holds queued notes and does the
 * synthesis in its Render. A bar is 4 * 60 / 140 * 22050 = 37800 samples, and a new tempo must
 * also give a whole number.
 */
namespace Quellin.SoundGen;

/// <summary>Driving level music: A minor over i-VI-VII-V, 8 bars at 140 bpm.</summary>
internal static class HardLevelTheme
{
    public const int SampleRate = 22050;
    public const double BeatsPerMinute = 140;
    public const int Bars = 8;

    private static readonly string[] Chords =
    [
        "A3+C4+E4/4", "A3+C4+F4/4", "B3+D4+G4/4", "G#3+B3+E4/4",
    ];

    private static readonly string[] BassLine =
    [
        "A2/0.5 A3/0.5 A2/0.5 A3/0.5 A2/0.5 A3/0.5 A2/0.5 A3/0.5",
        "F2/0.5 F3/0.5 F2/0.5 F3/0.5 F2/0.5 F3/0.5 F2/0.5 F3/0.5",
        "G2/0.5 G3/0.5 G2/0.5 G3/0.5 G2/0.5 G3/0.5 G2/0.5 G3/0.5",
        "E2/0.5 E3/0.5 E2/0.5 E3/0.5 E2/0.5 E3/0.5 E2/0.5 E3/0.5",
    ];

    /// <summary>
    /// One entry per bar, read without wrapping. The beats in an entry should total 4: nothing
    /// checks the sum, and a longer entry would run into the next bar's notes.
    /// </summary>
    private static readonly string[] Melody =
    [
        "A4/0.5 C5/0.5 E5/0.5 A5/0.5 G5/0.5 E5/0.5 C5/0.5 E5/0.5", "F5/1 E5/0.5 F5/0.5 A5/1 C6/1",
        "B5/1 G5/0.5 D5/0.5 G5/1 B5/1", "G#5/1.5 B5/0.5 E5/2",
        "A5/0.5 E5/0.5 A5/0.5 C6/0.5 B5/1 A5/1", "C6/1 A5/0.5 F5/0.5 A5/1 C6/1",
        "D6/1 B5/0.5 G5/0.5 B5/1 D6/1", "B5/1 G#5/1 E5/1 G#5/0.5 B5/0.5",
    ];

    public static Arrangement Compose()
    {
        var music = new Arrangement(SampleRate, BeatsPerMinute, Bars);
        // Half a beat, 4725 samples, so repeats land on the eighth notes; they sound at 0.25, then
        // 0.25 * 0.3 = 0.075 of the note.
        int echoDelay = (int)Math.Round(0.5 * music.BeatSeconds * SampleRate);
        ArrangementPart pad = music.Part(Instruments.Pad, 0.16f, reverbSend: 0.45f);
        ArrangementPart bass = music.Part(Instruments.Bass, 0.42f);
        ArrangementPart lead = music.Part(Instruments.Lead, 0.3f, reverbSend: 0.3f, new Echo(echoDelay, 0.3f, 0.25f));
        for (int bar = 0; bar < Bars; bar++)
        {
            pad.Notes(bar, Chords[bar % Chords.Length]);
            bass.Notes(bar, BassLine[bar % BassLine.Length]);
            lead.Notes(bar, Melody[bar]);
        }
        music.Part(Instruments.Kick, 0.7f).Beat(0, Bars, "X...X...X...X...");
        music.Part(Instruments.Snare, 0.3f, reverbSend: 0.15f).Beat(0, Bars, "....X.......X...");
        // Sixteen characters over 4 beats make sixteenth steps, so the accents at steps 2, 6, 10
        // and 14 fall between the beats.
        music.Part(Instruments.HiHat, 0.11f).Beat(0, Bars, "xoXoxoXoxoXoxoXo");
        return music;
    }
}
