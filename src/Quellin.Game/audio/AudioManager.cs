using Quellin.Engine;

namespace quellin;

/// <summary>
/// Owns the sound outputs: one music source and one effect source per effect group, made once at start. Effects take
/// the sources in turn, so with n groups the (n+1)-th quick effect cuts off the oldest. Plays clips from the resource
/// store, optionally with a slow fade-in, and stops sources, optionally with a fade-out.
/// </summary>
public class AudioManager : Component
{
    public const float NORMAL_VOLUME = 1.0f;
    public const float MUTED_VOLUME = -80.0f;
    public const float FADE_OUT_TIME = 0.05f;
    public const float FADE_IN_TIME = 0.01f;
    private const float FADE_STEP_SECONDS = 0.1f;

    public AudioMixerGroup? musicGroup;
    public AudioMixerGroup[] fxGroups = [];

    private AudioSource? musicSource;
    private AudioSource[] fxSources = [];
    private int fxSourceIndex;

    /// <summary>Plays the clip at <paramref name="path"/> on the music source, or on the effect source whose turn it is.</summary>
    public void Play(string path, AudioGroupType type, bool isFadedIn, bool isLooped) =>
        playClip(path, sourceFor(type), isFadedIn, isLooped);

    /// <summary>Stops the music source, or the effect source whose turn it is (which also moves the turn on).</summary>
    public void Stop(AudioGroupType type, bool isFadedOut) => stopSource(sourceFor(type), isFadedOut);

    protected override void OnStart()
    {
        initAudioSources();
        GetComponent<AudioEventHandler>()?.Init();
    }

    private void initAudioSources()
    {
        musicSource = Owner.AddComponent(new AudioSource { Group = musicGroup });
        fxSources = new AudioSource[fxGroups.Length];
        for (int i = 0; i < fxGroups.Length; i++)
        {
            fxSources[i] = Owner.AddComponent(new AudioSource { Group = fxGroups[i] });
        }
    }

    private AudioSource? sourceFor(AudioGroupType type) => type == AudioGroupType.Music ? musicSource : getNextFxSource();

    private AudioSource? getNextFxSource()
    {
        // Before start, or with no effect groups in the scene, there is no source to take.
        if (fxSources.Length == 0)
        {
            return null;
        }
        AudioSource source = fxSources[fxSourceIndex];
        fxSourceIndex = fxSourceIndex == fxSources.Length - 1 ? 0 : fxSourceIndex + 1;
        return source;
    }

    private void playClip(string path, AudioSource? source, bool isFadedIn, bool isLooped)
    {
        AudioClip? clip = Host.Resources.LoadAudio(path);
        if (clip == null || source == null)
        {
            return;
        }
        source.Clip = clip;
        source.Loop = isLooped;
        if (isFadedIn)
        {
            StartRoutine(fadeIn(source));
        }
        else
        {
            source.Play();
        }
    }

    private void stopSource(AudioSource? source, bool isFadedOut)
    {
        if (source == null)
        {
            return;
        }
        if (isFadedOut)
        {
            StartRoutine(fadeOut(source));
        }
        else
        {
            source.Stop();
        }
    }

    private static IEnumerator<Wait> fadeIn(AudioSource source)
    {
        source.Volume = MUTED_VOLUME;
        source.Play();
        while (source.Volume < NORMAL_VOLUME)
        {
            source.Volume += FADE_IN_TIME;
            yield return Wait.Seconds(FADE_STEP_SECONDS);
        }
    }

    private static IEnumerator<Wait> fadeOut(AudioSource source)
    {
        while (source.Volume > 0f)
        {
            source.Volume -= FADE_OUT_TIME;
            yield return Wait.Seconds(FADE_STEP_SECONDS);
        }
        source.Stop();
        source.Volume = NORMAL_VOLUME;
    }
}
