/*
 * Tests AnimationPlayer on an object that also carries an Animator and a Timer. The constructor
 * builds that object and steps the host once, so a test begins in "idle", the first state added.
 * Play is then asked for "jump", and the tests read the animator's CurrentState while the
 * simulated clock runs. A last test leaves the Timer out to show that the immediate jump does not
 * need it.
 */
using Quellin.Engine;

namespace quellin.Tests;

public sealed class AnimationPlayerTests : HostFixture
{
    private readonly Animator animator;
    private readonly AnimationPlayer player;

    public AnimationPlayerTests()
    {
        SceneObject animated = Scene.CreateObject("animated");
        animator = animated.AddComponent(new Animator
        {
            Controller = new AnimatorController().Bool("isHurt").Int("count").Float("speed").State("idle", null).State("jump", null),
        });
        animated.AddComponent<Timer>();
        player = animated.AddComponent<AnimationPlayer>();
        Host.Step();
    }

    [Fact]
    public void Parameters_are_set_at_once()
    {
        player.SetParameter("isHurt", string.Empty, true, true, null);
        player.SetParameter("count", 3);
        player.SetParameter("speed", 1.5f);

        Assert.True(animator.GetBool("isHurt"));
        Assert.Equal(3, animator.GetInt("count"));
        Assert.Equal(1.5f, animator.GetFloat("speed"));
    }

    [Fact]
    public void Play_without_delay_jumps_at_once_and_again_after_the_delay()
    {
        player.Play("jump", false);
        Assert.Equal("jump", animator.CurrentState);

        // Going back to idle makes the second jump visible: it has not come 0.15 seconds later,
        // but has by 0.25.
        animator.Play("idle");
        Host.RunFor(0.15f);
        Assert.Equal("idle", animator.CurrentState);
        Host.RunFor(0.1f);
        Assert.Equal("jump", animator.CurrentState);
    }

    /// <summary>
    /// The wait is delayTime * delayIncrement cut down to whole tenths: 1 * 0.25 gives 0.25, of
    /// which 0.2 is waited, while 2 * 0.5 waits the full 1.0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2f, 0.2)]
    [InlineData(1f, 0.25f, 0.2)]
    [InlineData(2f, 0.5f, 1.0)]
    public void Play_with_delay_jumps_only_after_whole_tenths_of_delay_time_times_increment(float delayTime, float delayIncrement, double expectedSeconds)
    {
        player.delayTime = delayTime;
        player.delayIncrement = delayIncrement;
        double start = Host.Time.Clock;

        player.Play("jump", true);
        Assert.Equal("idle", animator.CurrentState);

        Assert.True(Host.RunUntil(() => animator.CurrentState == "jump", 3f));
        Assert.Equal(expectedSeconds, Host.Time.Clock - start, 1);
    }

    [Fact]
    public void Without_a_timer_only_the_immediate_jump_happens()
    {
        SceneObject bare = Scene.CreateObject("bare");
        Animator bareAnimator = bare.AddComponent(new Animator { Controller = new AnimatorController().State("idle", null).State("jump", null) });
        AnimationPlayer barePlayer = bare.AddComponent<AnimationPlayer>();

        // No frame is run for this object, so the state has to change within the call itself.
        barePlayer.Play("jump", false);

        Assert.Equal("jump", bareAnimator.CurrentState);
    }
}
