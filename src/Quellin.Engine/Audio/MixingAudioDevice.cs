namespace Quellin.Engine;

/// <summary>
/// An audio device that plays sources through a <see cref="SoftwareMixer"/>: a source's play starts its voice at the
/// source's effective volume, each frame brings the voice's gain to that volume, a stop ramps it out. Clips are
/// decoded once by the given decoder; one it cannot decode stays silent.
/// </summary>
public sealed class MixingAudioDevice : IAudioDevice
{
    private readonly Func<AudioClip, ClipSamples?> decode;
    private readonly Dictionary<string, ClipSamples?> decoded = new(StringComparer.Ordinal);

    public MixingAudioDevice(SoftwareMixer mixer, Func<AudioClip, ClipSamples?> decode)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        ArgumentNullException.ThrowIfNull(decode);
        Mixer = mixer;
        this.decode = decode;
    }

    public SoftwareMixer Mixer { get; }

    public bool IsAvailable => true;

    public void Play(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.Clip is not AudioClip clip)
        {
            return;
        }
        if (Decoded(clip) is ClipSamples samples)
        {
            Mixer.Start(source, samples, source.Loop, source.EffectiveVolume);
        }
    }

    public void Stop(AudioSource source) => Mixer.Stop(source);

    public void Prepare(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Decoded(clip);
    }

    private ClipSamples? Decoded(AudioClip clip)
    {
        if (!decoded.TryGetValue(clip.FilePath, out ClipSamples? samples))
        {
            samples = decode(clip);
            decoded[clip.FilePath] = samples;
        }
        return samples;
    }

    public void Update(IReadOnlyList<AudioSource> playing)
    {
        ArgumentNullException.ThrowIfNull(playing);
        for (int i = 0; i < playing.Count; i++)
        {
            Mixer.SetGain(playing[i], playing[i].EffectiveVolume);
        }
    }
}
