using Quellin.Engine;

namespace quellin;

/// <summary>
/// Every sound the game has, made ready to play while a level loads, under its fade: a sound's first play in a
/// level then does no decoding in a playing frame.
/// </summary>
internal static class LevelSounds
{
    private const string AUDIO_FOLDER = "audio/";

    public static void Prepare(Scene scene)
    {
        if (scene.Name != nameof(SceneType.Level))
        {
            return;
        }
        EngineHost host = scene.Host;
        foreach (string path in host.Resources.AudioPathsUnder(AUDIO_FOLDER))
        {
            if (host.Resources.LoadAudio(path) is { } clip)
            {
                host.Audio.Prepare(clip);
            }
        }
    }
}
