/*
 * Drives a real recognizer with pointer gestures and counts the pieces the feedback component
 * shows afterwards. The constructor puts the component into the shared gesture scene and turns
 * each hit on "enemy0" into a hurt outcome, while "enemy1" gets none. A test then presses, holds
 * or moves through the scene and looks at the active children of the feedback object by name. The
 * last test uses a whole level instead, where the scarecrow brings its own recognizer.
 */
using System.Numerics;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>
/// The press feedback over the gesture scene, where every gesture hurts "enemy0" (as an enemy manager would tell of an
/// enemy of that gesture) and "enemy1" takes none: what each gesture leaves on screen right after it was taken.
/// </summary>
public sealed class PressFeedbackTests : IDisposable
{
    private readonly GestureScene scene = new();
    private readonly SceneObject feedback;

    public PressFeedbackTests()
    {
        feedback = scene.Host.Scenes.MainScene!.CreateObject("feedback");
        PressFeedback shown = feedback.AddComponent(new PressFeedback { Recognizer = scene.Recognizer, TargetCamera = scene.Host.MainCamera });
        Enemy enemy0 = scene.Host.Find("enemy0")!.AddComponent<Enemy>();
        scene.Host.Step();
        // The outcome is built inside the hit event because it needs the recognizer's current
        // gesture, which must be set while the event is raised; a null there would throw.
        scene.Recognizer.OnHit += (_, target) =>
        {
            if (target.Name == "enemy0")
            {
                shown.OnGestureJudged(new GestureOutcome(scene.Recognizer.CurrentGesture!.Value, enemy0, HitOutcome.Hurt));
            }
        };
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_tap_that_lands_pops_a_ring_and_a_burst_on_the_enemy_hit()
    {
        // The tap lands 0.6 and 0.4 units off the enemy's centre, still inside its 2 x 2 box. The
        // burst is expected at the origin, so it must follow the enemy and not the finger.
        scene.Tap(GestureScene.OnEnemy0 + new Vector2(60f, 40f));

        Assert.Equal((1, 1), (Showing("ring"), Showing("burst")));
        Assert.Equal(Vector2.Zero, Place("burst"));
    }

    [Fact]
    public void A_tap_the_enemy_does_not_count_pops_the_ring_but_no_burst()
    {
        scene.Tap(GestureScene.OnEnemy1);

        Assert.Equal((1, 0), (Showing("ring"), Showing("burst")));
    }

    [Fact]
    public void A_press_on_empty_space_leaves_a_small_ripple_and_the_trail()
    {
        scene.Tap(GestureScene.OnNothing);

        Assert.Equal((1, 0, 1), (Showing("ring"), Showing("burst"), Showing("trail")));
        Assert.Equal(1, Feedback.Ripples);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_on_an_enemy_makes_no_ripple_whether_it_counts_or_not(bool counts)
    {
        scene.Tap(counts ? GestureScene.OnEnemy0 : GestureScene.OnEnemy1);
        scene.Hold(5);

        Assert.Equal(0, Feedback.Ripples);
    }

    [Fact]
    public void A_pointer_held_still_keeps_a_dot_under_it()
    {
        scene.Press(GestureScene.OnNothing);
        // Six rounds of 12 frames cover 1.2 s. Checking after each one catches a dot that fades
        // without being renewed, which a single check at the end could miss.
        for (int i = 0; i < 6; i++)
        {
            scene.Hold(GestureScene.Frames(0.2));
            Assert.True(Showing("trail") > 0, $"no dot after {0.2 * (i + 1):0.0} s held still");
        }
        scene.Release();
    }

    [Fact]
    public void A_double_tap_pops_two_rings_beside_the_one_of_its_first_tap()
    {
        scene.Tap(GestureScene.OnEnemy1);
        // The second press begins 12 frames after the first and is not released, so the count is
        // taken on the very frame of that press: one ring from the first tap and two from the
        // double tap.
        scene.PressAfter(0.2, GestureScene.OnEnemy1);

        Assert.Equal(3, Showing("ring"));
    }

    [Fact]
    public void A_long_press_shows_its_ring_while_held_and_flashes_it_when_taken()
    {
        scene.Press(GestureScene.OnEnemy1);
        // Two holds of 24 frames put the samples at about 0.4 s and 0.8 s, on either side of the
        // moment the long press is taken. The first count must be stored, since the ring is gone
        // by the second.
        scene.Hold(GestureScene.Frames(0.4));
        int heldRing = Showing("hold-ring");
        scene.Hold(GestureScene.Frames(0.4));

        Assert.Equal((1, 0, 1), (heldRing, Showing("hold-ring"), Showing("hold-flash")));
    }

    [Fact]
    public void A_swipe_that_is_taken_leaves_a_streak_along_its_path()
    {
        scene.Press(GestureScene.OnEnemy1);
        scene.MoveTo(GestureScene.OnEnemy1 + new Vector2(120f, 0f));
        scene.Release();
        scene.Host.StepFrames(12);

        // A lower bound is used because the dots of the press itself carry the same name as those
        // of the streak.
        Assert.True(Showing("trail") >= PressFeedback.STREAK_DOTS, $"{Showing("trail")} trail pieces");
    }

    [Fact]
    public void The_two_reports_of_a_double_tap_that_both_hurt_make_one_burst()
    {
        scene.Tap(GestureScene.OnEnemy0);
        scene.PressAfter(0.2, GestureScene.OnEnemy0);

        // The first tap gives one burst and the double tap one more. If each of the double tap's
        // two reports made its own, the count would be 3.
        Assert.Equal(2, Showing("burst"));
    }

    [Fact]
    public void A_hurt_scarecrow_which_hears_its_own_recognizer_bursts_where_it_stands()
    {
        using var world = new LevelWorld(changeUser: user => user.CurrentLevelIndex = LevelScene.TIC_TAC_TOE_LEVEL_INDEX);
        world.Confirm();
        SceneObject scarecrow = world.Host.Find("scarecrow")!;
        SceneObject bursts = world.Host.Find("press-feedback")!;

        world.Host.Tap(world.Host.MainCamera!.WorldToScreen(scarecrow.Transform.Position));

        // Exactly one active burst may exist; none or two fail here, before the position is
        // compared.
        Transform burst = Assert.Single(bursts.Transform.Children, child => child.Owner.Name == "burst" && child.Owner.ActiveSelf);
        Assert.Equal(scarecrow.Transform.Position, burst.Position);
    }

    private PressFeedback Feedback => feedback.GetComponent<PressFeedback>()!;

    /// <summary>
    /// Counts direct children that are switched on, so a piece that is inactive does not count as
    /// showing.
    /// </summary>
    private int Showing(string piece) =>
        feedback.Transform.Children.Count(child => child.Owner.Name == piece && child.Owner.ActiveSelf);

    private Vector2 Place(string piece)
    {
        Vector3 at = feedback.Transform.Children.First(child => child.Owner.Name == piece && child.Owner.ActiveSelf).Position;
        return new Vector2(at.X, at.Y);
    }
}
