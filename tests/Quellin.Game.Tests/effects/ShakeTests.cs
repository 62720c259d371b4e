/*
 * Tests Shake, which moves an object by small random offsets after a player hit and then puts it
 * back. Create places the object at Home, attaches the component and runs a frame; hits are raised
 * through Hub and time passes through Host. The tests cover how long a shake lasts, how far it
 * strays, which object it moves and which place it returns to.
 */
using System.Numerics;
using Quellin.Engine;

namespace quellin.Tests;

public sealed class ShakeTests : HostFixture
{
    /// <summary>
    /// Away from the origin, so returning to the right place cannot be mistaken for a reset to
    /// zero.
    /// </summary>
    private static readonly Vector3 Home = new(1f, 2f, 0f);

    /// <summary>
    /// The default duration of 1 second is divided by the factor, so 2 gives 0.5. A second hit
    /// after 0.5 seconds starts the full second again, hence 1.5 in total.
    /// </summary>
    [Theory]
    [InlineData(1f, null, 1.0)]
    [InlineData(1f, 0.5, 1.5)]
    [InlineData(2f, null, 0.5)]
    public void A_hit_shakes_for_the_duration_run_down_by_the_factor_and_a_second_hit_restarts_it(float decreaseFactor, double? secondHitAfter, double expectedSeconds)
    {
        Shake shake = Create(new Shake { decreaseFactor = decreaseFactor });
        double start = Host.Time.Clock;
        Hub.TriggerPlayerHit(1);
        if (secondHitAfter is double later)
        {
            Host.RunFor((float)later);
            Hub.TriggerPlayerHit(3);
        }

        // Right after the hit the object can still stand at Home, which would satisfy the
        // condition below at once; this frame moves it first.
        Host.Step();
        Assert.True(Host.RunUntil(() => shake.Transform.LocalPosition == Home, 5f));

        Assert.InRange(Host.Time.Clock - start, expectedSeconds, expectedSeconds + 0.05);
    }

    [Fact]
    public void Offsets_stay_within_the_amount_and_the_end_restores_the_place_exactly()
    {
        Shake shake = Create(new Shake());
        Hub.TriggerPlayerHit(1);
        var seen = new HashSet<Vector3>();
        while (shake.IsShaking)
        {
            Host.Step();
            Vector3 position = shake.Transform.LocalPosition;
            // The limit applies to the length of the whole offset, not to x and y separately.
            Assert.InRange(Vector3.Distance(position, Home), 0f, 0.05f);
            seen.Add(position);
        }
        Host.Step();

        Assert.True(seen.Count > 10, "each step should take a fresh offset");
        Assert.Equal(Home, shake.Transform.LocalPosition);
    }

    [Fact]
    public void A_factor_of_zero_never_ends_a_started_shake()
    {
        Shake shake = Create(new Shake { decreaseFactor = 0f });
        Hub.TriggerPlayerHit(1);

        // Five times the default duration: with a factor of zero the remaining time does not run
        // down.
        Host.RunFor(5f);

        Assert.True(shake.IsShaking);
        Assert.NotEqual(Home, shake.Transform.LocalPosition);
    }

    [Fact]
    public void Shake_on_awake_starts_without_a_hit_and_shakes_the_chosen_target()
    {
        SceneObject target = Scene.CreateObject("target");
        target.Transform.LocalPosition = new Vector3(5f, 5f, 0f);
        // No hit is raised. The chosen target moves, while the object that carries the component
        // stays at Home.
        Shake shake = Create(new Shake { target = target, isShakeOnAwake = true });
        Host.Step();

        Assert.NotEqual(new Vector3(5f, 5f, 0f), target.Transform.LocalPosition);
        Assert.Equal(Home, shake.Transform.LocalPosition);
    }

    [Fact]
    public void The_place_to_return_to_is_taken_again_when_the_component_is_enabled()
    {
        Shake shake = Create(new Shake());
        // The object is moved while the component is off. Had the place not been taken again on
        // enabling, the shake would end at Home instead of at -4.
        shake.Enabled = false;
        shake.Transform.LocalPosition = new Vector3(-4f, 0f, 0f);
        shake.Enabled = true;

        Hub.TriggerPlayerHit(1);
        // Longer than the shake's 1 second, so it is over when the position is compared.
        Host.RunFor(1.2f);

        Assert.Equal(new Vector3(-4f, 0f, 0f), shake.Transform.LocalPosition);
    }

    [Fact]
    public void A_destroyed_shake_no_longer_listens_to_hits()
    {
        Shake shake = Create(new Shake());
        shake.Owner.Destroy();
        // Lets the destruction take effect before the hit is raised.
        Host.Step();

        Hub.TriggerPlayerHit(1);

        Assert.False(shake.IsShaking);
    }

    private Shake Create(Shake shake)
    {
        var shaken = new SceneObject("shaken");
        // The place is set before the component is attached and started, because the shake
        // remembers where the object stands then as the place to return to.
        shaken.Transform.LocalPosition = Home;
        shaken.AddComponent(shake);
        Scene.AddRoot(shaken);
        Host.Step();
        return shake;
    }
}
