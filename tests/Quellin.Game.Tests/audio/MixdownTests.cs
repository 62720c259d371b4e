/*
 * Renders the game's sound to sample arrays through SoftwareMixer and measures peaks and
 * sample-to-sample jumps. BootWithMixer makes the mixer the host's audio device and must run
 * before anything is measured. Host steps advance the game while Render produces the sound, so a
 * test changes something, steps the host, then renders to hear the result.
 */
using Quellin.Content;
using Quellin.Engine;
using Xunit.Abstractions;

namespace quellin.Tests;

/// <summary>The game's own sound set-up rendered offline through the software mixer, with the shipped clips.</summary>
public sealed class MixdownTests(ITestOutputHelper output) : AudioFixture
{
    private const int Rate = 44100;
    private readonly SoftwareMixer mixer = new(Rate);

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    private static float LargestStep(float[] samples)
    {
        float largest = 0f;
        for (int i = 1; i < samples.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        }
        return largest;
    }

    /// <summary>
    /// Full scale, 1.0, gives 0 dB and 0.5 gives about -6; used only in the printed report.
    /// </summary>
    private static double Dbfs(float level) => 20 * Math.Log10(level);

    /// <summary>
    /// Gives seconds * Rate samples, so 0.5 s is 22050. The tests treat successive calls as one
    /// continuous stream.
    /// </summary>
    private float[] Render(float seconds)
    {
        float[] samples = new float[(int)(seconds * Rate)];
        mixer.Render(samples);
        return samples;
    }

    /// <summary>
    /// Eleven seconds outlast the music's fade-in of about ten, so measurements start at full
    /// volume; the first 0.1 s rendered is thrown away.
    /// </summary>
    private void BootWithMixer()
    {
        Boot(device: new MixingAudioDevice(mixer, clip => PcmWav.Read(clip.FilePath)));
        Host.RunFor(11f);
        Render(0.1f);
    }

    [Fact]
    public void Three_enemy_spawned_effects_in_one_frame_over_the_music_stay_under_the_ceiling()
    {
        BootWithMixer();
        GoTo(SceneType.Level);
        float music = Peak(Render(0.5f));

        // All three are raised before the next step so that they start together, the loudest case.
        // Each needs an effect source of its own, or a later one would cut off an earlier one.
        for (int i = 0; i < 3; i++)
        {
            Hub.TriggerEnemyAddCompleted();
        }
        Host.Step();
        float[] mix = Render(0.5f);

        string clip = Path.Combine(AppContext.BaseDirectory, "assets", "audio", "enemy_spawned.wav");
        float effect = Peak(PcmWav.Read(clip).Samples);
        // The three copies start in the same sample, so their sum is exactly three times one of them.
        float copies = 3 * effect * MainAudio.FxLevel;
        output.WriteLine($"enemy_spawned peak {Dbfs(effect):F2} dBFS; music alone {Dbfs(music):F2} dBFS; " +
            $"three copies at group level {MainAudio.FxLevel} sum to {Dbfs(copies):F2} dBFS, with the music at most {Dbfs(copies + music):F2} dBFS; " +
            $"after the limiter {Dbfs(Peak(mix)):F2} dBFS");
        Assert.Equal(4, Plays.Count);
        // The small allowance covers float rounding. The lower bound that follows keeps a silent
        // mix from passing.
        Assert.True(Peak(mix) <= SoftwareMixer.Ceiling + 1e-6f, $"peak {Peak(mix)}");
        Assert.True(Peak(mix) > 0.8f * SoftwareMixer.Ceiling, "the effects are heard");
    }

    [Fact]
    public void Music_switched_off_and_back_on_glides_out_and_in_without_a_jump()
    {
        BootWithMixer();
        float[] before = Render(0.5f);

        Main.IsMusicOn = false;
        Host.Step();
        float[] off = Render(0.05f);
        Main.IsMusicOn = true;
        Host.Step();
        float[] on = Render(0.05f);

        float natural = LargestStep(before);
        // The last sample before the switch is put in front so that a jump exactly at the
        // switch-off counts too. The limit is the largest step the music makes by itself.
        float[] around = [before[^1], .. off, .. on];
        output.WriteLine($"largest step in the music {natural:F4}, around the switch {LargestStep(around):F4}, first sample back {on[0]:F5}");
        Assert.True(LargestStep(around) <= natural, $"step {LargestStep(around)} against {natural} in the music");
        // The glide out must therefore be over within the 0.05 s, or 2205 samples, rendered while
        // off.
        Assert.All(off[^10..], sample => Assert.Equal(0f, sample));
        Assert.True(Peak(on) > 0f);
    }
}
