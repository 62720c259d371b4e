namespace Quellin.Engine;

/// <summary>A named channel of the mixer; every source routed to it plays at its volume.</summary>
public sealed class AudioMixerGroup
{
    private float volume = 1f;

    internal AudioMixerGroup(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Linear volume 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }
}
