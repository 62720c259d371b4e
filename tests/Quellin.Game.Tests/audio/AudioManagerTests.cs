/*
 * Exercises AudioManager on its own, with no hub or game data, over one music group and two effect
 * groups. The constructor adds the manager, steps one frame so that it makes its sources, and
 * collects them: index 0 is the music, 1 and 2 are FX 1 and FX 2. Tests then call Play and Stop
 * and read the sources directly. Plays and plain stops show at once, but fades only progress while
 * the host runs frames.
 */
using Quellin.Engine;

namespace quellin.Tests;

public sealed class AudioManagerTests : HostFixture
{
    private const string SHORT_CLIP = "audio/enemy_spawned";
    private const string OTHER_CLIP = "audio/enemy_killed";
    private const string THIRD_CLIP = "audio/player_hurt";
    private const string MUSIC_CLIP = "audio/title_music";

    private readonly AudioManager manager;
    private readonly List<AudioSource> sources = [];

    public AudioManagerTests()
    {
        Host.Audio.RecordPlays = true;
        AudioMixer mixer = Host.Audio.Mixer;
        SceneObject root = Scene.CreateObject("Main");
        // The groups are set before the first frame because the sources are made from them there.
        manager = new AudioManager { musicGroup = mixer.Group("Music"), fxGroups = [mixer.Group("FX 1"), mixer.Group("FX 2")] };
        root.AddComponent(manager);
        Host.Step();
        root.GetComponents(sources);
    }

    private AudioSource MusicSource => sources[0];

    [Fact]
    public void The_sources_are_made_once_at_start_one_for_music_and_one_per_effect_group()
    {
        Host.StepFrames(3);
        var later = new List<AudioSource>();
        manager.Owner.GetComponents(later);

        Assert.Equal(["Music", "FX 1", "FX 2"], sources.Select(source => source.Group!.Name));
        Assert.Equal(sources, later);
    }

    [Fact]
    public void Three_quick_effects_over_two_groups_take_the_sources_in_turn_and_the_third_cuts_off_the_first()
    {
        // The last two arguments ask for a fade-in and for looping, in that order.
        manager.Play(SHORT_CLIP, AudioGroupType.FX, false, false);
        manager.Play(OTHER_CLIP, AudioGroupType.FX, false, false);
        manager.Play(THIRD_CLIP, AudioGroupType.FX, false, false);

        Assert.Equal([(SHORT_CLIP, "FX 1"), (OTHER_CLIP, "FX 2"), (THIRD_CLIP, "FX 1")], Host.Audio.PlayLog);
        // FX 1 has played twice, for the first and third effects, and now holds the third clip.
        Assert.Equal((THIRD_CLIP, 2), (sources[1].Clip!.Name, sources[1].PlayCount));
        Assert.True(sources[2].IsPlaying);
    }

    [Fact]
    public void Stopping_effects_stops_only_the_source_whose_turn_is_next_and_moves_the_turn_on()
    {
        manager.Play(SHORT_CLIP, AudioGroupType.FX, false, false);
        manager.Play(OTHER_CLIP, AudioGroupType.FX, false, false);

        // Two plays over two groups bring the turn back to FX 1, so that source stops and the next
        // play replaces the clip on FX 2.
        manager.Stop(AudioGroupType.FX, false);
        manager.Play(THIRD_CLIP, AudioGroupType.FX, false, false);

        Assert.False(sources[1].IsPlaying);
        Assert.Equal((THIRD_CLIP, true), (sources[2].Clip!.Name, sources[2].IsPlaying));
    }

    [Fact]
    public void A_clip_missing_from_the_store_leaves_the_source_as_it_was()
    {
        manager.Play(MUSIC_CLIP, AudioGroupType.Music, false, true);

        manager.Play("audio/no-such-clip", AudioGroupType.Music, false, false);

        // Loop is still true although the failed call asked for false, so a missing clip is
        // noticed before any setting is changed.
        Assert.Equal((MUSIC_CLIP, true, true, 1), (MusicSource.Clip!.Name, MusicSource.Loop, MusicSource.IsPlaying, MusicSource.PlayCount));
    }

    [Fact]
    public void A_fade_in_starts_silent_rather_than_at_minus_eighty_and_reaches_full_volume_in_about_ten_seconds()
    {
        manager.Play(MUSIC_CLIP, AudioGroupType.Music, true, true);
        // Read before any frame runs, so this is the volume the fade starts from; it equals
        // FADE_IN_TIME, which is compared as a volume here.
        float first = MusicSource.Volume;
        Host.RunUntil(() => MusicSource.Volume >= AudioManager.NORMAL_VOLUME, 15f);
        double fullAt = Host.Time.Clock;

        Assert.True(MusicSource.IsPlaying);
        Assert.Equal(AudioManager.FADE_IN_TIME, first, 1e-6f);
        Assert.InRange(fullAt, 9.8, 10.2);
        // One more second shows that the fade ends at full volume and does not climb past it.
        Host.RunFor(1f);
        Assert.Equal(AudioManager.NORMAL_VOLUME, MusicSource.Volume);
    }

    [Fact]
    public void A_fade_out_silences_in_about_two_seconds_then_stops_and_restores_full_volume()
    {
        manager.Play(MUSIC_CLIP, AudioGroupType.Music, false, true);

        manager.Stop(AudioGroupType.Music, true);
        Host.RunUntil(() => MusicSource.Volume <= 0f, 5f);
        double silentAt = Host.Time.Clock;
        // Silence comes first and the stop later, so the state is captured between the two.
        // Restoring the volume matters because a Play without a fade keeps whatever volume the
        // source has.
        bool playingWhenSilent = MusicSource.IsPlaying;
        Host.RunUntil(() => !MusicSource.IsPlaying, 1f);

        Assert.InRange(silentAt, 1.8, 2.2);
        Assert.True(playingWhenSilent);
        Assert.Equal(AudioManager.NORMAL_VOLUME, MusicSource.Volume);
    }

    [Fact]
    public void A_running_fade_in_keeps_raising_the_volume_after_the_source_is_stopped_and_given_a_new_clip()
    {
        manager.Play(MUSIC_CLIP, AudioGroupType.Music, true, true);
        // Two seconds of a fade of about ten give roughly 0.2, the level found after the restart.
        // Nine more seconds let the same fade finish, so neither Stop nor Play cancels it.
        Host.RunFor(2f);

        manager.Stop(AudioGroupType.Music, false);
        manager.Play(SHORT_CLIP, AudioGroupType.Music, false, false);
        float afterRestart = MusicSource.Volume;
        Host.RunFor(9f);

        Assert.InRange(afterRestart, 0.15f, 0.25f);
        Assert.Equal(AudioManager.NORMAL_VOLUME, MusicSource.Volume);
    }
}
