using Raylib_cs;
using Quellin.Engine;
using static Raylib_cs.Raylib;

namespace Quellin.Engine.Raylib;

/// <summary>
/// Plays audio sources through raylib: looping or long clips stream as music, short ones play as sounds (one alias
/// per source, so sources sharing a clip do not cut each other off). When the machine has no playback device
/// the device stays unavailable and the engine keeps its sources' state without sound.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private const float StreamLongerThanSeconds = 8f;

    private readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, Voice> voices = [];
    private readonly HashSet<string> failed = new(StringComparer.Ordinal);
    private readonly List<AudioSource> gone = [];
    private int framesSinceSweep;

    private RaylibAudioDevice(bool available)
    {
        IsAvailable = available;
    }

    public bool IsAvailable { get; }

    /// <summary>Opens the default playback device; without one, logs a single line and returns a silent device.</summary>
    public static RaylibAudioDevice Open()
    {
        SetTraceLogLevel(TraceLogLevel.None);
        AlsaErrorSilencer.Silence();
        InitAudioDevice();
        SetTraceLogLevel(TraceLogLevel.Warning);
        bool ready = IsAudioDeviceReady();
        if (ready)
        {
            AlsaErrorSilencer.Restore();
        }
        else
        {
            Log.Message("No audio playback device; the game runs silent.");
        }
        return new RaylibAudioDevice(ready);
    }

    public void Play(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        AudioClip? clip = source.Clip;
        if (clip == null || failed.Contains(clip.FilePath))
        {
            return;
        }
        Voice voice = VoiceFor(source, clip);
        if (voice.ClipPath == null)
        {
            voices.Remove(source);
            return;
        }
        if (voice.IsMusic)
        {
            Music music = voice.Music;
            music.Looping = source.Loop;
            voice.Music = music;
            StopMusicStream(music);
            SetMusicVolume(music, source.EffectiveVolume);
            PlayMusicStream(music);
        }
        else if (voice.HasSound)
        {
            StopSound(voice.Sound);
            SetSoundVolume(voice.Sound, source.EffectiveVolume);
            PlaySound(voice.Sound);
        }
        voices[source] = voice;
    }

    public void Stop(AudioSource source)
    {
        if (!voices.TryGetValue(source, out Voice voice))
        {
            return;
        }
        if (voice.IsMusic)
        {
            StopMusicStream(voice.Music);
        }
        else if (voice.HasSound)
        {
            StopSound(voice.Sound);
        }
        if (!source.IsAlive())
        {
            Release(source, voice);
        }
    }

    public void Update(IReadOnlyList<AudioSource> playing)
    {
        ArgumentNullException.ThrowIfNull(playing);
        for (int i = 0; i < playing.Count; i++)
        {
            AudioSource source = playing[i];
            if (!voices.TryGetValue(source, out Voice voice))
            {
                continue;
            }
            float volume = source.EffectiveVolume;
            if (voice.IsMusic)
            {
                UpdateMusicStream(voice.Music);
                SetMusicVolume(voice.Music, volume);
            }
            else if (voice.HasSound)
            {
                SetSoundVolume(voice.Sound, volume);
                if (source.Loop && !IsSoundPlaying(voice.Sound))
                {
                    PlaySound(voice.Sound);
                }
            }
        }
        if (++framesSinceSweep >= 300)
        {
            framesSinceSweep = 0;
            SweepDestroyedSources();
        }
    }

    public void Dispose()
    {
        foreach ((AudioSource source, Voice voice) in voices)
        {
            Unload(voice);
        }
        voices.Clear();
        foreach (Sound sound in sounds.Values)
        {
            UnloadSound(sound);
        }
        sounds.Clear();
        if (IsAvailable)
        {
            CloseAudioDevice();
        }
    }

    private static void Unload(Voice voice)
    {
        if (voice.IsMusic)
        {
            UnloadMusicStream(voice.Music);
        }
        else if (voice.HasSound)
        {
            UnloadSoundAlias(voice.Sound);
        }
    }

    private Voice VoiceFor(AudioSource source, AudioClip clip)
    {
        bool stream = source.Loop || clip.LengthSeconds > StreamLongerThanSeconds;
        if (voices.TryGetValue(source, out Voice voice))
        {
            if (voice.ClipPath == clip.FilePath && voice.IsMusic == stream)
            {
                return voice;
            }
            Unload(voice);
        }
        if (stream)
        {
            Music music = LoadMusicStream(clip.FilePath);
            if (!IsMusicValid(music))
            {
                Fail(clip);
                return default;
            }
            return new Voice(clip.FilePath, IsMusic: true, HasSound: false, music, default);
        }
        if (!sounds.TryGetValue(clip.FilePath, out Sound sound))
        {
            sound = LoadSound(clip.FilePath);
            if (!IsSoundValid(sound))
            {
                Fail(clip);
                return default;
            }
            sounds[clip.FilePath] = sound;
        }
        return new Voice(clip.FilePath, IsMusic: false, HasSound: true, default, LoadSoundAlias(sound));
    }

    private void Fail(AudioClip clip)
    {
        failed.Add(clip.FilePath);
        Log.Warning($"Audio clip {clip.FilePath} could not be loaded; it stays silent.");
    }

    private void Release(AudioSource source, Voice voice)
    {
        Unload(voice);
        voices.Remove(source);
    }

    private void SweepDestroyedSources()
    {
        foreach (AudioSource source in voices.Keys)
        {
            if (!source.IsAlive())
            {
                gone.Add(source);
            }
        }
        foreach (AudioSource source in gone)
        {
            Release(source, voices[source]);
        }
        gone.Clear();
    }

    private record struct Voice(string? ClipPath, bool IsMusic, bool HasSound, Music Music, Sound Sound);
}
