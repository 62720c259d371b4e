namespace Quellin.SoundGen;

internal interface IInstrument
{
    /// <summary>Adds one note, held for <paramref name="gateSeconds"/>, with its release or ring after that.</summary>
    void Play(SampleCanvas canvas, double startSeconds, double gateSeconds, double frequency, float velocity);
}
