namespace Quellin.SoundGen;

/// <summary>One shipped sound: its resource path under the assets folder (without extension) and how to make it.</summary>
internal sealed record SoundAsset(string ResourcePath, string AudioType, int SampleRate, bool IsLoop, Func<float[]> Render)
{
    public string FileName => ResourcePath + ".wav";
}
