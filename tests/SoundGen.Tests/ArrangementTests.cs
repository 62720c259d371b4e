/*
 * Checks that an arrangement renders as a seamless loop, refuses unusable tempos and repeats
 * exactly.
 */
namespace Quellin.SoundGen.Tests;

public class ArrangementTests
{
    private const int Rate = 8000;

    [Fact]
    public void A_note_ringing_past_the_end_of_a_loop_is_heard_at_its_start()
    {
        var music = new Arrangement(Rate, 120, bars: 1);
        // The rest fills 3.5 of the bar's 4 beats, so the note starts half a beat before the end
        // and its ringing must wrap.
        music.Part(Instruments.Mallet, 1f).Notes(0, "r/3.5 A4/0.5");

        float[] loop = music.Render();

        Assert.Equal(2 * Rate, loop.Length);
        Assert.True(Signal.Peak(loop.AsSpan(0, 400)) > 0.1f, "the tail of the last note should wrap to the start");
        float largestStep = Enumerable.Range(1, loop.Length - 1).Max(i => Math.Abs(loop[i] - loop[i - 1]));
        Assert.True(Math.Abs(loop[0] - loop[^1]) <= largestStep);
    }

    [Fact]
    public void A_tempo_whose_bar_is_not_a_whole_number_of_samples_is_refused()
    {
        // A bar here would be 240 / 113 * 22050, about 46831.86 samples.
        Assert.Throws<ArgumentException>(() => new Arrangement(22050, 113, bars: 8));
    }

    [Fact]
    public void Rendering_twice_gives_the_same_samples()
    {
        Assert.Equal(SoundEffects.LevelWon(), SoundEffects.LevelWon());
    }
}
