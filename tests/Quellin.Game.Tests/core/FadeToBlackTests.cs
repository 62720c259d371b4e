/*
 * Runs FadeToBlack on simulated time and records the clock at each completion the hub reports. A
 * fade is started through the hub and its overlays are read back as children of the component's
 * object.
 */
using Quellin.Content;
using Quellin.Engine;

namespace quellin.Tests;

public sealed class FadeToBlackTests : HostFixture
{
    private readonly FadeToBlack fade;
    private readonly List<double> completions = [];

    public FadeToBlackTests()
    {
        CoreTemplates.Register(Host);
        fade = Add<FadeToBlack>("fade");
        Hub.OnFadeToBlackCompleted += () => completions.Add(Host.Time.Clock);
    }

    [Fact]
    public void The_overlay_is_black_from_the_fourth_step_and_completes_once_at_the_ninth()
    {
        var opacity = new List<float>();
        Hub.TriggerFadeToBlackStart(false);
        // Found before any frame runs, so the overlay is made within the trigger call itself.
        UiGroup group = Overlays().Single().GetComponent<UiGroup>()!;
        // Alpha is read before each tenth of a second, so entry 4 is the value at 0.4 s. It grows
        // by 0.1, 0.2, 0.3 and 0.4 to reach 1, and completion follows at 0.9 s.
        for (int step = 0; step <= 12; step++)
        {
            opacity.Add(MathF.Round(group.Alpha, 3));
            Host.RunFor(0.1f);
        }

        Assert.Equal([0f, 0.1f, 0.3f, 0.6f, 1f, 1f], opacity.Take(6));
        Assert.Equal([0.9], completions.Select(static at => Math.Round(at, 3)));
        Assert.True(Overlays().Single().IsLive);
    }

    [Fact]
    public void An_overlay_to_be_destroyed_goes_in_the_step_of_the_completion()
    {
        Hub.TriggerFadeToBlackStart(true);
        Host.RunUntil(() => completions.Count > 0, 2f);

        Assert.Empty(Overlays());
    }

    [Fact]
    public void Two_overlapping_fades_make_two_overlays_and_complete_twice()
    {
        Hub.TriggerFadeToBlackStart(false);
        Host.RunFor(0.3f);
        Hub.TriggerFadeToBlackStart(false);
        Host.RunFor(2f);

        Assert.Equal(2, Overlays().Count);
        // The second fade starts 0.3 s later and runs its full 0.9 s, ending at 1.2.
        Assert.Equal([0.9, 1.2], completions.Select(static at => Math.Round(at, 3)));
    }

    [Fact]
    public void The_hide_request_sets_the_overlay_back_to_transparent()
    {
        Hub.TriggerFadeToBlackStart(false);
        Host.RunFor(1f);
        // Called directly because the hub's hide trigger does not reach the handlers of its event.
        fade.OnHideFadeToBlack();

        Assert.Equal(0f, Overlays().Single().GetComponent<UiGroup>()!.Alpha);
    }

    /// <summary>
    /// Leaves out children that are already destroyed, so the tests count live overlays only.
    /// </summary>
    private List<SceneObject> Overlays() =>
        fade.Transform.Children.Select(static child => child.Owner).Where(static child => child.IsAlive()).ToList();
}
