namespace Quellin.Engine;

/// <summary>Plays one clip at a time through a mixer group. Play starts the clip from the beginning.</summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    public AudioMixerGroup? Group { get; set; }

    public bool Loop { get; set; }

    /// <summary>Linear volume, clamped to 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds played since the last start (wrapping for a looping clip).</summary>
    public float PlaybackTime { get; internal set; }

    /// <summary>How many times Play has started this source; lets tests see restarts.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The volume heard: own volume times the group's and the master volume.</summary>
    public float EffectiveVolume => volume * (Group?.Volume ?? 1f) * (Owner.LiveHost?.Audio.Mixer.MasterVolume ?? 1f);

    public void Play()
    {
        if (Clip == null)
        {
            return;
        }
        IsPlaying = true;
        PlaybackTime = 0f;
        PlayCount++;
        Owner.LiveHost?.Audio.OnPlay(this);
    }

    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }
        IsPlaying = false;
        Owner.LiveHost?.Audio.OnStop(this);
    }

    internal void Advance(float delta)
    {
        if (!IsPlaying || Clip == null)
        {
            return;
        }
        PlaybackTime += delta;
        if (PlaybackTime < Clip.LengthSeconds || Clip.LengthSeconds <= 0f)
        {
            return;
        }
        if (Loop)
        {
            PlaybackTime %= Clip.LengthSeconds;
        }
        else
        {
            IsPlaying = false;
        }
    }

    protected internal override void OnDestroyed() => Stop();
}
