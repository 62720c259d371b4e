namespace Quellin.SoundGen;

/// <summary>One sine component of a tone: frequency ratio to the note, level, and how fast it dies away (seconds, infinity for never).</summary>
internal readonly record struct Partial(double Ratio, double Level, double DecaySeconds = double.PositiveInfinity);
