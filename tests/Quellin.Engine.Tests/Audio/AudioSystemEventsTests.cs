/*
 * Checks which playback changes raise the host's Played and Stopped events, by journaling both
 * while a short clip first runs out and is then started and stopped by hand.
 */
namespace Quellin.Engine.Tests;

public sealed class AudioSystemEventsTests
{
    [Fact]
    public void Starts_and_stops_are_announced_but_a_clip_running_out_or_a_second_stop_is_not()
    {
        AudioSource? source = null;
        using HeadlessHost host = TestHost.WithMainScene(scene =>
            source = scene.CreateObject("speaker").AddComponent(new AudioSource { Clip = new AudioClip("beep", "beep.wav", 0.02f) }));
        var journal = new List<string>();
        host.Audio.Played += played => journal.Add("play " + played.Clip!.Name);
        host.Audio.Stopped += stopped => journal.Add("stop " + stopped.Clip!.Name);

        source!.Play();
        // Two frames outlast the 0.02 s clip, so it ends by itself here and must leave no stop
        // entry.
        host.Step();
        host.Step();
        Assert.False(source.IsPlaying);
        source.Stop();
        source.Play();
        source.Stop();
        source.Stop();

        Assert.Equal(["play beep", "play beep", "stop beep"], journal);
    }
}
