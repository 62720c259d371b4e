/*
 * Drives the health display without a screen and checks its two texts, its four animator booleans
 * and the bonus label. The constructor puts an animator, a timer, an animation player and the
 * display on one widget, and wires in the text objects. Each test calls the display directly, then
 * runs host time to see timed changes end. xUnit builds a new instance for each test, so no flag
 * or text carries over from one test to the next.
 */
using Quellin.Engine;

namespace quellin.Tests;

public sealed class PlayerHealthUITests : HostFixture
{
    private const string IDLE = PlayerHealthUI.IDLE_PARAM;
    private const string HURT = PlayerHealthUI.HURT_PARAM;
    private const string LOW = PlayerHealthUI.HEALTH_LOW_PARAM;
    private const string BONUS = PlayerHealthUI.BONUS_RECEIVED_PARAM;

    private readonly PlayerHealthUI display;
    private readonly Animator emblem;
    private readonly UiText bonus;

    public PlayerHealthUITests()
    {
        SceneObject widget = Scene.CreateObject("player-health");
        // The tests read only the four booleans, so a single state without transitions is enough.
        emblem = widget.AddComponent(new Animator { Controller = new AnimatorController().Bool(IDLE).Bool(HURT).Bool(LOW).Bool(BONUS).State("any", null) });
        widget.AddComponent<Timer>();
        widget.AddComponent<AnimationPlayer>();
        bonus = SceneObject.Create("bonus", widget.Transform).AddComponent<UiText>();
        // Starts hidden, so the bonus test finding it active shows that the display turned it on.
        bonus.Owner.SetActive(false);
        display = widget.AddComponent(new PlayerHealthUI
        {
            PlayerHealthText = Scene.CreateObject("health").AddComponent<UiText>(),
            PlayerHealthShadowText = Scene.CreateObject("health-shadow").AddComponent<UiText>(),
            BonusAmountText = bonus,
        });
    }

    [Fact]
    public void The_intro_turns_idle_after_a_second_and_the_first_value_plays_no_hurt()
    {
        display.UpdateHealth(5);
        // Reads at 0.95 s and again at 1.05 s pin the switch to idle within a tenth of a second.
        Host.RunFor(0.95f);
        Assert.False(emblem.GetBool(IDLE));
        Host.RunFor(0.1f);

        Assert.True(emblem.GetBool(IDLE));
        Assert.False(emblem.GetBool(HURT));
        Assert.Equal("5", display.PlayerHealthText!.Text);
        Assert.Equal("5", display.PlayerHealthShadowText!.Text);
    }

    /// <summary>
    /// 3 to 2 hurts but is not yet low, 2 to 1 and 3 to 0 do both, and 3 to 3 is no drop, so it
    /// sets neither.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true, false)]
    [InlineData(2, 1, true, true)]
    [InlineData(3, 0, true, true)]
    [InlineData(3, 3, false, false)]
    public void A_drop_plays_the_hurt_animation_for_a_second_and_the_first_low_value_starts_the_low_animation(int from, int to, bool hurt, bool low)
    {
        display.UpdateHealth(from);

        display.UpdateHealth(to);

        Assert.Equal(to.ToString(System.Globalization.CultureInfo.InvariantCulture), display.PlayerHealthText!.Text);
        Assert.Equal(hurt, emblem.GetBool(HURT));
        Assert.Equal(low, emblem.GetBool(LOW));
        Host.RunFor(1.02f);
        Assert.False(emblem.GetBool(HURT));
        display.GameOver();
        Assert.False(emblem.GetBool(LOW));
    }

    [Fact]
    public void From_1_to_0_the_low_animation_stops_and_a_rise_above_1_keeps_it_running()
    {
        display.UpdateHealth(1);
        Assert.True(emblem.GetBool(LOW));
        display.UpdateHealth(2);
        Assert.True(emblem.GetBool(LOW));
        display.UpdateHealth(1);
        // Low is already on here and 0 turns it off, whereas a direct fall from 3 to 0 turns it
        // on: the outcome depends on the earlier values, not on 0 alone.
        display.UpdateHealth(0);
        Assert.False(emblem.GetBool(LOW));
    }

    [Fact]
    public void A_bonus_shows_its_label_for_two_seconds_and_a_second_one_shows_its_amount_but_ends_on_the_first_schedule()
    {
        display.UpdateHealth(1);
        display.UpdateHealth(2);
        display.PlayBonusHealthAnimation(1);
        Assert.True(bonus.Owner.ActiveSelf);
        Assert.Equal("+1", bonus.Text);
        Assert.True(emblem.GetBool(BONUS));
        Assert.True(emblem.GetBool(LOW));

        Host.RunFor(1f);
        display.PlayBonusHealthAnimation(3);
        Assert.Equal("+3", bonus.Text);
        // This ends 2.02 s after the first bonus but only 1.02 s after the second. Had the second
        // call restarted the two seconds, the label would still be visible.
        Host.RunFor(1.02f);

        Assert.False(bonus.Owner.ActiveSelf);
        Assert.False(emblem.GetBool(BONUS));
    }

    [Fact]
    public void A_negative_value_changes_nothing()
    {
        display.UpdateHealth(2);

        // -1 is below 2, so it would count as a drop if negative values were not ignored.
        display.UpdateHealth(-1);

        Assert.Equal("2", display.PlayerHealthText!.Text);
        Assert.False(emblem.GetBool(HURT));
    }
}
