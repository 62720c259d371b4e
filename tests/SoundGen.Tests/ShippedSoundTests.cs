/*
 * Checks the WAV files in the assets folder against the sound catalogue. The theories take
 * resource paths from ShippedSounds.Paths, and each test looks its sound up again by path and
 * decodes the file. Loops are judged by their length in bars and the join of end to start, effects
 * by their length, quiet ends and likeness to a fresh render.
 */
namespace Quellin.SoundGen.Tests;

public class ShippedSoundTests
{
    private const int FullScale = 32767;

    public static TheoryData<string> AllSounds => ShippedSounds.Paths(_ => true);

    public static TheoryData<string> Loops => ShippedSounds.Paths(sound => sound.IsLoop);

    public static TheoryData<string> Effects => ShippedSounds.Paths(sound => !sound.IsLoop);

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Every_sound_is_16_bit_mono_pcm_normalised_to_about_minus_one_dbfs_without_clipping(string path)
    {
        SoundAsset sound = ShippedSounds.Named(path);
        WavContent wav = ShippedSounds.Read(sound);

        Assert.Equal((1, 1, sound.SampleRate, 16), (wav.Format, wav.Channels, wav.SampleRate, wav.BitsPerSample));
        // Widened to int first, because Math.Abs throws on the lowest value of a short.
        int peak = wav.Samples.Max(sample => Math.Abs((int)sample));
        // Decibels relative to full scale: a peak of about 29204 gives -1.0, the middle of the
        // allowed range.
        double peakDb = 20 * Math.Log10(peak / (double)FullScale);
        Assert.InRange(peakDb, -1.2, -0.8);
        Assert.True(peak < FullScale, $"{path} reaches full scale");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_is_whole_bars_long_and_its_seam_is_as_smooth_as_the_music_around_it(string path)
    {
        SoundAsset sound = ShippedSounds.Named(path);
        IReadOnlyList<short> samples = ShippedSounds.Read(sound).Samples;
        int n = samples.Count;

        Assert.Equal(0, n % BarLength(path));
        int seamStep = Math.Abs(samples[0] - samples[n - 1]);
        // The second difference over the last, first and second samples, which shows a kink at the
        // seam even where the step is small.
        int seamCurve = Math.Abs(samples[1] - 2 * samples[0] + samples[n - 1]);
        int largestStep = 0;
        int largestCurve = 0;
        // Finds the largest step and bend within about 400 samples of both ends, so the seam is
        // measured against the music beside it and not against a louder passage elsewhere.
        for (int i = 2; i < 400; i++)
        {
            largestStep = Math.Max(largestStep, Math.Max(Math.Abs(samples[i] - samples[i - 1]), Math.Abs(samples[n - i] - samples[n - i - 1])));
            largestCurve = Math.Max(largestCurve, Math.Max(
                Math.Abs(samples[i] - 2 * samples[i - 1] + samples[i - 2]),
                Math.Abs(samples[n - i] - 2 * samples[n - i - 1] + samples[n - i - 2])));
        }
        Assert.True(seamStep <= largestStep, $"seam step {seamStep} against {largestStep} nearby");
        Assert.True(seamCurve <= largestCurve, $"seam curvature {seamCurve} against {largestCurve} nearby");
    }

    [Fact]
    public void The_title_music_lasts_at_least_thirty_seconds()
    {
        SoundAsset title = ShippedSounds.Named("audio/title_music");

        // The files are mono, so samples divided by the rate are seconds.
        Assert.True(ShippedSounds.Read(title).Samples.Count >= 30 * title.SampleRate);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_short_starts_and_ends_in_silence_and_matches_a_fresh_render(string path)
    {
        SoundAsset sound = ShippedSounds.Named(path);
        IReadOnlyList<short> shipped = ShippedSounds.Read(sound).Samples;
        // Encoding and decoding puts the fresh render through the same 16-bit rounding as the
        // file, so the two can be compared sample by sample.
        IReadOnlyList<short> rendered = WavFile.Decode(WavFile.Encode(sound.Render(), sound.SampleRate)).Samples;

        // From 0.1 to 2.5 seconds: at a rate of 22050 that is 2205 to 55125 samples.
        Assert.InRange(shipped.Count, sound.SampleRate / 10, sound.SampleRate * 5 / 2);
        Assert.InRange(Math.Abs((int)shipped[0]), 0, 2);
        Assert.InRange(Math.Abs((int)shipped[^1]), 0, 2);
        Assert.Equal(shipped.Count, rendered.Count);
        Assert.All(Enumerable.Range(0, shipped.Count), i => Assert.InRange(shipped[i] - rendered[i], -1, 1));
    }

    /// <summary>
    /// A new loop in the catalogue needs its own case here, or its test throws.
    /// </summary>
    private static int BarLength(string path) => path switch
    {
        "audio/title_music" => TitleTheme.Compose().SamplesPerBar,
        _ => throw new ArgumentOutOfRangeException(nameof(path), path, "not a loop"),
    };
}
