namespace Quellin.Engine;

/// <summary>Keeps track of playing sources and advances them each frame, with or without a device.</summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly List<AudioSource> playing = [];

    public AudioMixer Mixer { get; } = new();

    /// <summary>The device sources are heard through; null plays nothing.</summary>
    public IAudioDevice? Device { get; set; }

    public IReadOnlyList<AudioSource> Playing => playing;

    /// <summary>Every play since the host started, in order: clip name and group name. For tests and tools.</summary>
    public List<(string Clip, string? Group)> PlayLog { get; } = [];

    public bool RecordPlays { get; set; }

    /// <summary>Raised whenever a source starts playing its clip from the beginning.</summary>
    public event Action<AudioSource>? Played;

    /// <summary>Raised whenever a playing source is stopped; a clip that simply runs out raises nothing.</summary>
    public event Action<AudioSource>? Stopped;

    public void AfterInput(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        float delta = host.Time.Delta;
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            AudioSource source = playing[i];
            source.Advance(delta);
            if (!source.IsPlaying || !source.IsAlive())
            {
                playing.RemoveAt(i);
            }
        }
        if (Device is { IsAvailable: true } device)
        {
            device.Update(playing);
        }
    }

    public void Draw(EngineHost host)
    {
    }

    /// <summary>Has the device make the clip ready ahead of its first play.</summary>
    public void Prepare(AudioClip clip)
    {
        if (Device is { IsAvailable: true } device)
        {
            device.Prepare(clip);
        }
    }

    internal void OnPlay(AudioSource source)
    {
        if (!playing.Contains(source))
        {
            playing.Add(source);
        }
        if (RecordPlays)
        {
            PlayLog.Add((source.Clip!.Name, source.Group?.Name));
        }
        Played?.Invoke(source);
        if (Device is { IsAvailable: true } device)
        {
            device.Play(source);
        }
    }

    internal void OnStop(AudioSource source)
    {
        playing.Remove(source);
        Stopped?.Invoke(source);
        if (Device is { IsAvailable: true } device)
        {
            device.Stop(source);
        }
    }
}
