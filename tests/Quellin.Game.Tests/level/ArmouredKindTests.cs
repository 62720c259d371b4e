/*
 * Tests the enemies whose armour goes up and down on a timer: shield, shell, spike and blade.
 * EnemyField spawns an enemy from a record and logs what happens to it and to the player in
 * Events, and the tests advance the host to chosen moments of the cycle. An asked gesture on a
 * raised shield does nothing, while on armed spikes or blades it costs the player 2. The animator
 * parameters are checked next to the state itself, so display and rules have to change together.
 */
using System.Numerics;
using Quellin.Engine;
using static quellin.InputType;

namespace quellin.Tests;

public sealed class ArmouredKindTests : IDisposable
{
    // Where an enemy of body size 1.3 first touches the floor's collider.
    private const float CONTACT_Y = EnemyField.FLOOR_Y + 0.1f + 0.65f;

    private readonly EnemyField field = new();

    public void Dispose() => field.Dispose();

    [Fact]
    public void A_shield_is_open_for_its_first_half_second_then_up_for_two_seconds_and_nothing_reaches_it()
    {
        Shield shield = field.Spawn<Shield>(EnemyField.Record("virus03", health: 3, gesture: SWIPE_V), Vector2.Zero);
        SceneObject piece = shield.Transform.Find(Shield.SHIELD_UI_PATH)!.Owner;
        Assert.False(piece.ActiveSelf);

        // The shield is still open here, so this hit lands and takes health from 3 to 2, the value
        // that must survive the gestures below.
        shield.Hit(SWIPE_V);
        Assert.Equal(["hit"], field.Events);
        field.Host.RunFor(0.48f);
        Assert.False(shield.isShieldEnabled);

        field.Host.RunFor(0.04f);
        Assert.True(shield.isShieldEnabled);
        Assert.True(piece.ActiveSelf);
        Assert.True(EnemyField.Shows(shield, Shield.IS_SHIELDED_PARAM));
        foreach (InputType type in Enum.GetValues<InputType>())
        {
            shield.Hit(type);
        }
        Assert.Equal(["hit"], field.Events);
        Assert.Equal(2, shield.health);
        Assert.Equal(4, shield.damage);

        // The shield went up at 0.5 s and comes down at 2.5 s: the clock now stands at 2.42 s, and
        // 0.1 s later at 2.52 s.
        field.Host.RunFor(1.9f);
        Assert.True(shield.isShieldEnabled);
        field.Host.RunFor(0.1f);
        Assert.False(shield.isShieldEnabled);
        Assert.False(piece.ActiveSelf);
        Assert.False(EnemyField.Shows(shield, Shield.IS_SHIELDED_PARAM));
    }

    [Fact]
    public void A_shell_stays_closed_for_2_0_to_3_9_seconds_in_tenth_second_steps_drawn_anew_each_time()
    {
        Shell shell = field.Spawn<Shell>(EnemyField.Record("virus02"), Vector2.Zero);
        var closedLengths = new List<double>();
        double closedAt = 0;
        bool wasClosed = false;

        // Steps frame by frame and notes the clock at each closing and opening, until 80 closed
        // periods are measured.
        while (closedLengths.Count < 80)
        {
            field.Host.Step();
            Assert.Equal(shell.isShellEnabled, EnemyField.Shows(shell, Shell.IS_SHIELDED_PARAM));
            if (shell.isShellEnabled != wasClosed)
            {
                wasClosed = shell.isShellEnabled;
                if (wasClosed)
                {
                    closedAt = field.Host.Time.Clock;
                }
                else
                {
                    closedLengths.Add(Math.Round(field.Host.Time.Clock - closedAt, 3));
                }
            }
        }

        Assert.All(closedLengths, length => Assert.InRange(length, 2.0, 3.9));
        Assert.All(closedLengths, length => Assert.Equal(Math.Round(length, 1), length, 3));
        // Steps of 0.1 from 2.0 to 3.9 allow 20 lengths; seeing at least 10 of them rules out a
        // fixed or barely varying length.
        Assert.True(closedLengths.Distinct().Count() >= 10, string.Join(", ", closedLengths));
        Assert.Equal(100, shell.damage);
    }

    [Fact]
    public void A_shell_shows_no_hurt_display()
    {
        Shell shell = field.Spawn<Shell>(EnemyField.Record("virus02", health: 2), Vector2.Zero);

        shell.Hit(TAP_1);
        field.Host.Step();

        Assert.Equal(1, shell.health);
        Assert.False(EnemyField.Shows(shell, EnemyUI.IS_HURT_ANIMATION_PARAM));
    }

    /// <summary>
    /// At speed 1 the spike lands after as many seconds as it starts units above contact. At 1 s it
    /// is armed, at 4 s it is in its open phase from 3.1 to 5.1 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 2)]
    [InlineData(4f, 1)]
    public void A_spike_reaching_the_floor_costs_2_while_armed_and_1_while_open(float secondsAway, int damage)
    {
        field.Spawn<Spike>(EnemyField.Record("virus04", speed: 1f), new Vector2(0f, CONTACT_Y + secondsAway));

        field.SecondsUntil("removed enemy0");

        Assert.Equal(["player hit " + damage, "removed enemy0"], field.Events);
    }

    [Theory]
    [InlineData("virus04")]
    [InlineData("virus05")]
    public void A_correct_gesture_on_armed_spikes_or_blades_costs_the_player_2_each_time_even_while_dying(string type)
    {
        // Spawning as Virus lets one test serve both kinds; the type in the record decides the
        // actual class.
        Enemy enemy = field.Spawn<Virus>(EnemyField.Record(type, health: 2, gesture: LONG_PRESS_1, speed: 1f), new Vector2(0f, CONTACT_Y + 1f));
        field.Host.RunFor(0.15f);

        // This is not the asked gesture, so it costs nothing; only the two long presses below
        // appear in the events.
        enemy.Hit(TAP_1);
        enemy.Hit(LONG_PRESS_1);
        enemy.Hit(LONG_PRESS_1);
        Assert.Equal(["player hit 2", "player hit 2"], field.Events);
        Assert.Equal(2, enemy.health);
        Assert.True(EnemyField.Shows(enemy, Spike.IS_ARMED_PARAM));

        field.SecondsUntil("removed enemy0");
        field.Events.Clear();
        // The enemy has already been removed from play, yet its armour still punishes the asked
        // gesture.
        enemy.Hit(LONG_PRESS_1);
        Assert.Equal(["player hit 2"], field.Events);
    }

    [Fact]
    public void A_blade_moves_five_times_as_fast_while_open_as_while_armed()
    {
        Blade blade = field.Spawn<Blade>(EnemyField.Record("virus05", speed: 0.2f), new Vector2(0f, 5f));

        // Runs to an absolute time since the start, then measures the fall over the given seconds.
        // Calls must therefore come in ascending order of time.
        float Travel(float from, float seconds)
        {
            field.Host.RunFor(from - field.Host.Time.SinceStart);
            float start = EnemyField.PositionOf(blade).Y;
            field.Host.RunFor(seconds);
            return start - EnemyField.PositionOf(blade).Y;
        }

        float first = Travel(field.Host.Time.SinceStart, 0.05f);
        float armed = Travel(1f, 2f);
        float open = Travel(3.9f, 1f);

        // Armed speed is 0.2 units a second and open speed 5 * 0.2 = 1. That makes 0.05 in the
        // first 0.05 s, 0.4 in two armed seconds and 1 in one open second.
        Assert.Equal(0.2f * 0.05f * 5f, first, 3);
        Assert.Equal(0.4f, armed, 3);
        Assert.Equal(1f, open, 3);
        Assert.False(EnemyField.Shows(blade, Blade.IS_ARMED_PARAM));
        blade.Hit(TAP_1);
        Assert.Equal(["hit", "killed enemy0"], field.Events);
    }

    [Fact]
    public void A_spike_arms_at_0_1_seconds_and_then_keeps_3_seconds_armed_and_2_seconds_open()
    {
        Spike spike = field.Spawn<Spike>(EnemyField.Record("virus04"), Vector2.Zero);
        (float At, bool IsArmed)[] phases =
            [(0.05f, false), (0.15f, true), (3.05f, true), (3.15f, false), (5.05f, false), (5.15f, true), (8.05f, true), (8.15f, false)];

        foreach ((float at, bool isArmed) in phases)
        {
            field.Host.RunFor(at - (float)field.Host.Time.SinceStart);
            Assert.True(isArmed == spike.isArmed, $"at {at} s the spike should {(isArmed ? "" : "not ")}be armed");
            Assert.Equal(isArmed, EnemyField.Shows(spike, Spike.IS_ARMED_PARAM));
            Assert.Equal(isArmed ? Spike.SPIKE_DAMAGE : Spike.BASE_DAMAGE, spike.damage);
        }
    }

    [Theory]
    [InlineData("virus04")]
    [InlineData("virus05")]
    public void A_spike_or_blade_killed_while_open_never_arms_again(string type)
    {
        Enemy enemy = field.Spawn<Virus>(EnemyField.Record(type, gesture: SWIPE_H), Vector2.Zero);
        enemy.Hit(SWIPE_H);
        Assert.Equal(["hit", "killed enemy0"], field.Events);

        // Runs well past the 0.1 s mark at which a living spike arms.
        field.Host.RunFor(0.5f);

        Assert.False(EnemyField.Shows(enemy, Spike.IS_ARMED_PARAM));
        enemy.Hit(SWIPE_H);
        Assert.Equal(["hit", "killed enemy0"], field.Events);
    }

    [Fact]
    public void An_armour_cycle_never_closes_again_after_the_enemy_was_killed_while_open()
    {
        Shield shield = field.Spawn<Shield>(EnemyField.Record("virus03"), Vector2.Zero);

        shield.Hit(TAP_1);
        // A living shield would be up at this point, between 0.5 and 2.5 s.
        field.Host.RunFor(0.9f);

        Assert.False(shield.isShieldEnabled);
        Assert.False(shield.Transform.Find(Shield.SHIELD_UI_PATH)!.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData("virus02")]
    [InlineData("virus03")]
    [InlineData("virus04")]
    [InlineData("virus05")]
    public void From_outside_an_armoured_enemy_can_be_hurt_exactly_while_its_armour_is_down(string type)
    {
        Enemy enemy = field.Spawn<Virus>(EnemyField.Record(type, gesture: SWIPE_H), Vector2.Zero);
        var seen = new HashSet<bool>();

        while (field.Host.Time.SinceStart < 8.0)
        {
            field.Host.Step();
            bool isArmourUp = enemy switch
            {
                Shell shell => shell.isShellEnabled,
                Shield shield => shield.isShieldEnabled,
                ArmedVirus armed => armed.isArmed,
                _ => throw new InvalidOperationException(type + " is not armoured"),
            };
            Assert.Equal(!isArmourUp, enemy.CanBeHurt);
            seen.Add(isArmourUp);
        }

        // Both states must have occurred, or the comparison in the loop would have covered only
        // one side.
        Assert.Equal(2, seen.Count);
        Assert.Equal((SWIPE_H, true, false), (enemy.Gesture, enemy.IsInPlay, enemy.TakesAnyGesture));
    }

    [Theory]
    [InlineData("virus02")]
    [InlineData("virus03")]
    [InlineData("virus04")]
    [InlineData("virus05")]
    public void Every_change_of_armour_after_the_first_is_warned_of_during_the_half_second_before_it(string type)
    {
        Enemy enemy = field.Spawn<Virus>(EnemyField.Record(type), Vector2.Zero);
        string parameter = enemy is Spike or Blade ? Spike.IS_ARMED_PARAM : Shield.IS_SHIELDED_PARAM;
        var changes = new List<double>();
        var warnings = new List<(double From, double To)>();
        bool wasProtected = false;
        // A negative value means that no warning is running; otherwise it is the clock time of the
        // warning's first frame.
        double warnedFrom = -1;

        while (field.Host.Time.Clock < 12)
        {
            field.Host.Step();
            double now = field.Host.Time.Clock;
            bool isWarning = EnemyField.Shows(enemy, ArmourPhases.IS_WARNING_PARAM);
            if (isWarning && warnedFrom < 0)
            {
                warnedFrom = now;
            }
            if (EnemyField.Shows(enemy, parameter) != wasProtected)
            {
                wasProtected = !wasProtected;
                changes.Add(now);
                // The warning has to end in the very frame of the change, not a frame later.
                Assert.False(isWarning, $"still warning after the change at {now:F2}");
                if (warnedFrom >= 0)
                {
                    warnings.Add((warnedFrom, now));
                    warnedFrom = -1;
                }
            }
        }

        Assert.True(changes.Count >= 4, string.Join(", ", changes));
        // The first change is left out because it comes without a warning; the others must each
        // close one.
        Assert.Equal(changes.Skip(1), warnings.Select(warning => warning.To));
        // The tolerance of 0.02 s is slightly more than one frame of 1/60 s.
        Assert.All(warnings, warning => Assert.Equal(0.5, warning.To - warning.From, 0.02));
    }

    /// <summary>
    /// The spike pressed at 0.05 s is armed by 0.8 s but was open at the press, so the hit counts.
    /// The shield pressed at 2.3 s is down by 2.7 s but was up at the press, so nothing happens.
    /// </summary>
    [Theory]
    [InlineData("virus04", 0.05, 0.8, "hit")]
    [InlineData("virus04", 0.5, 0.8, "player hit 2")]
    [InlineData("virus04", 3.0, 3.2, "player hit 2")]
    [InlineData("virus05", 0.05, 0.8, "hit")]
    [InlineData("virus03", 0.3, 1.0, "hit")]
    [InlineData("virus03", 2.3, 2.7, "")]
    [InlineData("virus03", 2.6, 2.8, "hit")]
    public void A_gesture_is_judged_by_the_armour_when_its_press_began(string type, double pressBegan, float reportedAt, string outcome)
    {
        Enemy enemy = field.Spawn<Virus>(EnemyField.Record(type, health: 2, gesture: LONG_PRESS_1), Vector2.Zero);
        field.Host.RunFor(reportedAt - field.Host.Time.SinceStart);

        // Clock minus reportedAt is the clock at the start of the run; adding pressBegan turns the
        // row's offset into the clock time that Hit expects.
        enemy.Hit(LONG_PRESS_1, field.Host.Time.Clock - reportedAt + pressBegan);

        Assert.Equal(outcome.Length == 0 ? [] : [outcome], field.Events);
    }
}
