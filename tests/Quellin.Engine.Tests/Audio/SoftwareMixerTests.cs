/*
 * Checks the samples the software mixer produces: ramps on start, stop, restart and gain change,
 * clip ends and loops, and the limit on the summed level. Most tests feed clips of one constant
 * value, so each jump or wrong level in the output comes from the mixer and not from the clip.
 * Render pulls consecutive blocks from one mixer, whose voices carry on from block to block, and
 * LargestStep measures how abruptly a block changes.
 */
using Quellin.Engine;

namespace Quellin.Engine.Tests.Audio;

public class SoftwareMixerTests
{
    private const int Rate = 44100;
    /// <summary>
    /// The ramp length in output samples, which sets both the largest allowed step and the sample
    /// where full level is reached.
    /// </summary>
    private static readonly int Ramp = (int)MathF.Round(SoftwareMixer.RampSeconds * Rate);

    private static ClipSamples Constant(float value, int length, int rate = Rate) =>
        new(Enumerable.Repeat(value, length).ToArray(), rate);

    private static float[] Render(SoftwareMixer mixer, int samples)
    {
        float[] output = new float[samples];
        mixer.Render(output);
        return output;
    }

    /// <summary>
    /// Pass the last sample of the preceding block as before, or a jump on the border between two
    /// blocks is measured from zero instead. The list must not be empty.
    /// </summary>
    private static float LargestStep(IReadOnlyList<float> samples, float before = 0f)
    {
        float largest = Math.Abs(samples[0] - before);
        for (int i = 1; i < samples.Count; i++)
        {
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        }
        return largest;
    }

    [Fact]
    public void A_start_rises_to_full_level_over_the_ramp_from_a_clip_that_begins_far_from_zero()
    {
        var mixer = new SoftwareMixer(Rate);
        mixer.Start("music", Constant(0.8f, Rate), loop: true, gain: 1f);

        float[] output = Render(mixer, 2 * Ramp);

        Assert.InRange(output[0], 0f, 0.8f / Ramp + 1e-6f);
        Assert.True(LargestStep(output) <= 0.8f / Ramp + 1e-6f, $"step {LargestStep(output)}");
        Assert.Equal(0.8f, output[Ramp], 5);
        Assert.Equal(0.8f, output[^1], 5);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("restart")]
    [InlineData("silence")]
    public void A_stop_a_restart_or_a_drop_to_silence_glides_over_the_ramp_instead_of_jumping(string change)
    {
        var mixer = new SoftwareMixer(Rate);
        mixer.Start("music", Constant(0.8f, Rate), loop: true, gain: 1f);
        // Three ramps bring the voice to its full 0.8 first, so the change below starts from a
        // settled level.
        float last = Render(mixer, 3 * Ramp)[^1];

        switch (change)
        {
            case "stop":
                mixer.Stop("music");
                break;
            case "restart":
                mixer.Start("music", Constant(-0.8f, Rate), loop: true, gain: 1f);
                break;
            default:
                mixer.SetGain("music", 0f);
                break;
        }
        float[] after = Render(mixer, 3 * Ramp);

        // The restart sets the bound: going from 0.8 to -0.8 covers 1.6 within one ramp, twice the
        // distance of a stop.
        Assert.True(LargestStep(after, last) <= 2 * 0.8f / Ramp + 1e-4f, $"step {LargestStep(after, last)}");
        float settled = change == "restart" ? -0.8f : 0f;
        Assert.All(after[(Ramp + 1)..], sample => Assert.Equal(settled, sample, 5));
        // A voice at zero gain stays in the mixer and a restart under the same key replaces the
        // old voice; only the stop removes it.
        Assert.Equal(change == "silence" || change == "restart" ? 1 : 0, mixer.VoiceCount);
    }

    [Fact]
    public void A_clip_plays_to_its_end_once_at_its_own_rate_or_wraps_when_looped()
    {
        var mixer = new SoftwareMixer(Rate);
        // At half the output rate, 1000 clip samples fill 2000 output samples. Both voices sum to
        // 0.75 until then, and from sample 2000 only the loop's 0.25 is left.
        mixer.Start("effect", Constant(0.5f, 1000, Rate / 2), loop: false, gain: 1f);
        mixer.Start("loop", Constant(0.25f, 1000, Rate / 2), loop: true, gain: 1f);

        float[] output = Render(mixer, 3000);

        Assert.Equal(0.75f, output[1998], 5);
        Assert.Equal(0.25f, output[2000], 5);
        Assert.Equal(0.25f, output[^1], 5);
        Assert.Equal(1, mixer.VoiceCount);
    }

    [Fact]
    public void The_sum_of_loud_voices_never_passes_the_ceiling_and_a_quiet_one_passes_untouched()
    {
        var mixer = new SoftwareMixer(Rate);
        for (int i = 0; i < 3; i++)
        {
            // Three voices of 0.89 would sum to 2.67, far above the ceiling. Each has its own key,
            // so none replaces another.
            mixer.Start(i, Constant(0.89f, Rate / 10), loop: false, gain: 1f);
        }
        float[] loud = Render(mixer, Rate / 10);
        float[] tail = Render(mixer, Rate);

        Assert.True(loud.Max(MathF.Abs) <= SoftwareMixer.Ceiling + 1e-6f, $"peak {loud.Max(MathF.Abs)}");
        Assert.Equal(SoftwareMixer.Ceiling, loud[Ramp], 3);
        Assert.All(tail, sample => Assert.Equal(0f, sample));

        var fresh = new SoftwareMixer(Rate);
        fresh.Start("quiet", Constant(0.3f, Rate), loop: false, gain: 0.5f);
        float[] quiet = Render(fresh, Rate / 2);
        Assert.All(quiet[Ramp..], sample => Assert.Equal(0.15f, sample, 6));
    }

    [Fact]
    public void The_limiter_drops_at_once_to_the_ceiling_then_recovers_toward_unity()
    {
        var limiter = new PeakLimiter(0.5f, 0.01f, Rate);
        // The first sample passes, 1 is cut to 0.5 by halving the gain, and the next 0.2 comes out
        // just above 0.1 because the gain has barely begun to recover.
        float[] signal = [0.2f, 1f, 0.2f];

        limiter.Process(signal);
        Assert.Equal([0.2f, 0.5f], signal[..2]);
        Assert.InRange(signal[2], 0.1f, 0.101f);

        float[] silence = new float[Rate / 10];
        limiter.Process(silence);
        Assert.InRange(limiter.Gain, 0.9999f, 1f);
    }
}
