namespace Quellin.SoundGen;

/// <summary>
/// One shipped sound: its resource path under the assets folder (without extension), the audio type of the game
/// data it is meant for (empty for a sound the game plays by itself) and how to make it.
/// </summary>
internal sealed record SoundAsset(string ResourcePath, string AudioType, int SampleRate, bool IsLoop, Func<float[]> Render)
{
    public string FileName => ResourcePath + ".wav";
}
