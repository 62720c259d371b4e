namespace Quellin.SoundGen;

/// <summary>One note (or drum hit, frequency 0) placed in beats.</summary>
internal readonly record struct NoteEvent(double StartBeat, double Beats, double Frequency, float Velocity);
