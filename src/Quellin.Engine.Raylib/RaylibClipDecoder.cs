/*
 * Decodes a whole clip through raylib and averages its channels into one float per frame, at the
 * file's own sample rate. A clip that does not load logs a warning and gives null, so callers must
 * accept silence.
 */
using Raylib_cs;
using Quellin.Engine;
using static Raylib_cs.Raylib;

namespace Quellin.Engine.Raylib;

/// <summary>Decodes a WAV or Ogg Vorbis clip with raylib into mono samples for the software mixer.</summary>
internal static unsafe class RaylibClipDecoder
{
    public static ClipSamples? Decode(AudioClip clip)
    {
        Wave wave = LoadWave(clip.FilePath);
        if (!IsWaveValid(wave))
        {
            Log.Warning($"Audio clip {clip.FilePath} could not be loaded; it stays silent.");
            return null;
        }
        int frames = (int)wave.SampleCount;
        int channels = Math.Max(1, (int)wave.Channels);
        float* interleaved = LoadWaveSamples(wave);
        var mono = new float[frames];
        for (int frame = 0; frame < frames; frame++)
        {
            float sum = 0f;
            for (int channel = 0; channel < channels; channel++)
            {
                // Samples lie frame by frame: in stereo, frame 3 is at indexes 6 and 7. Dividing
                // the sum by the channel count keeps the mix within the source's range.
                sum += interleaved[frame * channels + channel];
            }
            mono[frame] = sum / channels;
        }
        UnloadWaveSamples(interleaved);
        int sampleRate = (int)wave.SampleRate;
        UnloadWave(wave);
        return new ClipSamples(mono, sampleRate);
    }
}
