namespace Quellin.Engine;

/// <summary>The host's mixer: named groups that sources are routed to.</summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> groups = [];

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    public float MasterVolume { get; set; } = 1f;

    /// <summary>The group of that name, made on first use.</summary>
    public AudioMixerGroup Group(string name)
    {
        foreach (AudioMixerGroup group in groups)
        {
            if (group.Name == name)
            {
                return group;
            }
        }
        var created = new AudioMixerGroup(name);
        groups.Add(created);
        return created;
    }
}
