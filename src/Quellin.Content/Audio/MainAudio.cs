using quellin;
using Quellin.Engine;

namespace Quellin.Content;

/// <summary>
/// The sound set-up of the main scene: a music group and four effect groups on the host's mixer, and the audio
/// manager with its sound-event handler on the root object. Music sits a little lower so effects stay clear over it;
/// effects sit 3 dB below full level, so that the mixer's limiter has less to take off when several sound together.
/// </summary>
public static class MainAudio
{
    public const string MusicGroupName = "Music";
    public const float MusicLevel = 0.42f;
    public const float FxLevel = 0.7f;

    public static IReadOnlyList<string> FxGroupNames { get; } = ["FX 1", "FX 2", "FX 3", "FX 4"];

    /// <summary>
    /// Adds the audio manager and the sound-event handler to the root object of the main scene, the one that carries
    /// Main: the handler reads Main's game data and settings when the manager starts, before the first frame.
    /// </summary>
    public static AudioManager AddTo(SceneObject root, AudioMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(mixer);
        AudioMixerGroup music = mixer.Group(MusicGroupName);
        music.Volume = MusicLevel;
        var fx = new AudioMixerGroup[FxGroupNames.Count];
        for (int i = 0; i < fx.Length; i++)
        {
            fx[i] = mixer.Group(FxGroupNames[i]);
            fx[i].Volume = FxLevel;
        }
        AudioManager manager = root.AddComponent(new AudioManager { musicGroup = music, fxGroups = fx });
        root.AddComponent<AudioEventHandler>();
        return manager;
    }
}
