/*
 * Checks the two kinds of wait a Timer offers: delays counted in tenths of a second and countdowns
 * counted in whole seconds with a tick for each. The tests start them, let the host's clock run
 * and compare the calls list, which holds what was called, in order and often with its time.
 */
using Quellin.Engine;

namespace quellin.Tests;

public sealed class TimerTests : HostFixture
{
    private readonly Timer timer;
    private readonly List<string> calls = [];

    public TimerTests()
    {
        timer = Add<Timer>();
    }

    /// <summary>
    /// The duration is in tenths of a second, so 20 completes at 2.0. Zero and negative durations
    /// complete at once.
    /// </summary>
    [Theory]
    [InlineData(-5, 0.0)]
    [InlineData(0, 0.0)]
    [InlineData(1, 0.1)]
    [InlineData(20, 2.0)]
    public void A_delay_completes_after_its_tenths_of_a_second(int duration, double seconds)
    {
        double? completedAt = null;

        timer.StartTimer(duration, () => completedAt = Host.Time.Clock);
        Host.RunUntil(() => completedAt != null, 5f);

        Assert.Equal(seconds, completedAt!.Value, 3);
    }

    [Fact]
    public void A_delay_of_zero_completes_before_the_start_returns()
    {
        timer.StartTimer(0, () => calls.Add("done"));
        calls.Add("returned");

        // The completion runs inside StartTimer, so a caller must have its state ready before it
        // starts a delay that may be zero.
        Assert.Equal(["done", "returned"], calls);
    }

    [Fact]
    public void Stopping_before_any_start_or_after_completion_does_nothing()
    {
        timer.StopTimer();
        timer.StopCountDown();
        timer.StartTimer(1, () => calls.Add("done"));
        Host.RunFor(0.2f);

        timer.StopTimer();
        Host.RunFor(0.2f);

        Assert.Equal(["done"], calls);
    }

    [Fact]
    public void Of_two_delays_both_complete_and_a_stop_ends_only_the_newer()
    {
        timer.StartTimer(5, () => calls.Add("first"));
        timer.StartTimer(5, () => calls.Add("second"));
        Host.RunFor(1f);
        Assert.Equal(["first", "second"], calls);

        calls.Clear();
        timer.StartTimer(5, () => calls.Add("first"));
        timer.StartTimer(5, () => calls.Add("second"));
        // A new start does not cancel the delay before it, and StopTimer reaches only the latest
        // one; the first then runs to its end and can no longer be stopped this way.
        timer.StopTimer();
        Host.RunFor(1f);
        Assert.Equal(["first"], calls);
    }

    /// <summary>
    /// The first tick comes at once and already shows one less: 3 gives ticks 2, 1 and 0 at seconds
    /// 0, 1 and 2, then completion at 3. Zero or less completes at once without a tick.
    /// </summary>
    [Theory]
    [InlineData(3, "tick 2 @0.0|tick 1 @1.0|tick 0 @2.0|done @3.0")]
    [InlineData(1, "tick 0 @0.0|done @1.0")]
    [InlineData(0, "done @0.0")]
    [InlineData(-2, "done @0.0")]
    public void A_countdown_ticks_the_seconds_still_to_go_and_completes_after_its_seconds(int seconds, string expected)
    {
        timer.StartCountDown(seconds, () => calls.Add($"done @{Host.Time.Clock:0.0}"), left => calls.Add($"tick {left} @{Host.Time.Clock:0.0}"));
        Host.RunFor(seconds + 0.5f);

        Assert.Equal(expected, string.Join('|', calls));
        Assert.True(timer.countDownRoutine.IsEmpty);
    }

    [Fact]
    public void A_countdown_can_be_stopped_while_it_runs()
    {
        timer.StartCountDown(2, () => calls.Add("done"));
        Host.RunFor(1f);
        timer.StopCountDown();
        Host.RunFor(2f);

        Assert.Empty(calls);
    }

    // A spell that starts the next from its own completion, as the armoured kinds do, with or without stopping first.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_delay_started_again_from_its_own_completion_keeps_its_timing(bool stopFirst)
    {
        int rounds = 0;
        void Next()
        {
            calls.Add($"done @{Host.Time.Clock:0.0}");
            if (++rounds < 3)
            {
                if (stopFirst)
                {
                    // This stop is called from inside the completion of the delay it refers to,
                    // and must not harm the delay started next.
                    timer.StopTimer();
                }
                timer.StartTimer(2, Next);
            }
        }
        timer.StartTimer(2, Next);
        Host.RunFor(1f);

        // Each round takes its full 0.2 seconds, with no frame lost or gained between them.
        Assert.Equal("done @0.2|done @0.4|done @0.6", string.Join('|', calls));
    }

    [Fact]
    public void A_stopped_delay_leaves_nothing_behind_for_the_ones_after_it()
    {
        timer.StartTimer(5, () => calls.Add("stopped"));
        timer.StopTimer();
        timer.StartCountDown(1, () => calls.Add($"countdown @{Host.Time.Clock:0.0}"));
        timer.StartTimer(3, () => calls.Add($"delay @{Host.Time.Clock:0.0}"));
        Host.RunFor(2f);

        // Had the stopped delay left a mark, one of the later routines would end early or not at
        // all.
        Assert.Equal(["delay @0.3", "countdown @1.0"], calls);
    }

    [Fact]
    public void Destroying_the_timer_ends_its_routines_without_completion()
    {
        timer.StartTimer(2, () => calls.Add("delay"));
        timer.StartCountDown(1, () => calls.Add("countdown"));
        // Destroying the owner ends both routines silently, so code that waits for a completion
        // does not get one.
        timer.Owner.Destroy();
        Host.RunFor(2f);

        Assert.Empty(calls);
    }
}
