namespace Quellin.Engine;

/// <summary>Where sources are heard. Without a device the sources keep their state and nothing sounds.</summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }

    void Play(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>Called once per frame with every playing source, to stream and to apply volumes.</summary>
    void Update(IReadOnlyList<AudioSource> playing);

    /// <summary>Makes the clip ready to play, so that its first play does no decoding; a device with nothing to prepare ignores it.</summary>
    void Prepare(AudioClip clip)
    {
    }
}
