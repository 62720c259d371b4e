namespace Quellin.SoundGen;

/// <summary>What a WAV file holds: its format fields and its samples as 16-bit integers.</summary>
internal sealed record WavContent(int Format, int Channels, int SampleRate, int BitsPerSample, IReadOnlyList<short> Samples);
