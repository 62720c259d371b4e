/*
 * Checks how volumes combine and what an audio device is told, using one source in a headless
 * host. Each test gets a new host, so volumes and groups set in one do not reach another. The
 * device tests swap in a RecordingDevice before playing and compare its whole journal, so order
 * matters and an extra or missing call fails.
 */
namespace Quellin.Engine.Tests;

public sealed class AudioMixerTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly AudioSource source;

    public AudioMixerTests()
    {
        AudioSource? made = null;
        // The scene callback has to run before WithMainScene returns, or source would be null.
        host = TestHost.WithMainScene(scene =>
            made = scene.CreateObject("speaker").AddComponent(new AudioSource { Clip = new AudioClip("tune", "tune.ogg", 1f) }));
        source = made!;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_group_is_made_on_first_use_and_the_same_name_gives_the_same_group()
    {
        AudioMixer mixer = host.Audio.Mixer;

        AudioMixerGroup music = mixer.Group("Music");
        AudioMixerGroup effects = mixer.Group("FX");

        Assert.Same(music, mixer.Group("Music"));
        Assert.NotSame(music, effects);
        // The second request for Music must not add an entry, and the groups are listed in the
        // order they were made.
        Assert.Equal(["Music", "FX"], mixer.Groups.Select(static group => group.Name));
    }

    /// <summary>
    /// The three volumes multiply, as in 0.5 x 0.5 x 0.5 = 0.125. The last two rows expect a group
    /// volume of 2 to count as 1 and one of -1 as 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 1f, 0.5f)]
    [InlineData(1f, 0.5f, 1f, 0.5f)]
    [InlineData(1f, 1f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.125f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(1f, 2f, 1f, 1f)]
    [InlineData(1f, -1f, 1f, 0f)]
    public void A_source_is_heard_at_its_volume_times_its_groups_and_the_master_volume(float own, float groupVolume, float master, float heard)
    {
        AudioMixerGroup group = host.Audio.Mixer.Group("FX");
        group.Volume = groupVolume;
        host.Audio.Mixer.MasterVolume = master;
        source.Volume = own;
        source.Group = group;

        Assert.Equal(heard, source.EffectiveVolume, 4);
    }

    [Fact]
    public void A_source_without_a_group_is_heard_at_its_volume_times_the_master_volume()
    {
        // A silent group that the source is not in: were it applied, the result would be 0 and not
        // 0.8 x 0.5 = 0.4.
        host.Audio.Mixer.Group("Music").Volume = 0f;
        host.Audio.Mixer.MasterVolume = 0.5f;
        source.Volume = 0.8f;

        Assert.Equal(0.4f, source.EffectiveVolume, 4);
    }

    [Fact]
    public void An_available_device_hears_every_start_and_stop_and_each_frame_the_sources_still_playing()
    {
        var device = new RecordingDevice(isAvailable: true);
        host.Audio.Device = device;

        source.Play();
        host.Step();
        source.Stop();
        host.Step();

        // The bare "update" shows that the device is called in a frame even when nothing plays.
        Assert.Equal(["play tune", "update tune", "stop tune", "update"], device.Journal);
    }

    [Fact]
    public void A_clip_that_runs_out_leaves_the_frames_list_and_a_destroyed_source_is_stopped()
    {
        var device = new RecordingDevice(isAvailable: true);
        host.Audio.Device = device;
        // Short enough to be listed in the first frame and gone by the second.
        source.Clip = new AudioClip("blip", "blip.wav", 0.02f);

        source.Play();
        host.StepFrames(3);
        // Looping keeps the short clip from running out by itself, so the stop can only come from
        // the destruction.
        source.Loop = true;
        source.Play();
        source.Owner.Destroy();
        host.StepFrames(2);

        // A clip that runs out brings no "stop". Destroy does not act at once: the source is still
        // listed in the next update, and its stop follows.
        Assert.Equal(["play blip", "update blip", "update", "update", "play blip", "update blip", "stop blip", "update"], device.Journal);
    }

    [Fact]
    public void A_device_that_is_not_available_is_never_called_and_sources_keep_their_state()
    {
        var device = new RecordingDevice(isAvailable: false);
        host.Audio.Device = device;

        source.Play();
        host.Step();
        Assert.True(source.IsPlaying);
        source.Stop();

        // Not even the update of the stepped frame may reach the device.
        Assert.Empty(device.Journal);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Writes each call down as text. It reads the clip's name, so a source needs a clip before it
    /// is played or stopped.
    /// </summary>
    private sealed class RecordingDevice(bool isAvailable) : IAudioDevice
    {
        public List<string> Journal { get; } = [];

        public bool IsAvailable => isAvailable;

        public void Play(AudioSource source) => Journal.Add("play " + source.Clip!.Name);

        public void Stop(AudioSource source) => Journal.Add("stop " + source.Clip!.Name);

        public void Update(IReadOnlyList<AudioSource> playing) =>
            Journal.Add(string.Join(' ', ["update", .. playing.Select(static source => source.Clip!.Name)]));
    }
}
