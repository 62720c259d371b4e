/*
 * Tests ParallaxController: Init loads the layers for a setting and works out the camera's target
 * as position times view width. Without animation the camera is put there at once; with it, the
 * camera starts one view width short and moves on frame by frame. Layers then follow the camera by
 * their own parallaxAmount. Frames must run before a change of window or camera shows in the
 * results.
 */
using System.Numerics;
using Quellin.Engine;

namespace quellin.Tests;

public sealed class ParallaxTests : BackgroundScene
{
    [Fact]
    public void Without_animation_the_camera_goes_straight_to_its_position()
    {
        Camera.Transform.Position = new Vector3(0f, 1f, -10f);

        Parallax.Init(SETTING, 3, 5, false);

        // Only x is set, to 17.777 * 3 = 53.333; the camera keeps its own y and z.
        Assert.Equal(new Vector3(VIEW_WIDTH * 3f, 1f, -10f), Camera.Transform.Position);
        Assert.Equal(53.333f, CameraX, 3);
    }

    [Fact]
    public void With_animation_the_camera_starts_one_step_short_and_glides_at_its_speed()
    {
        Parallax.Init(SETTING, 3, 5, true);
        double start = Host.Time.Clock;
        Assert.Equal(VIEW_WIDTH * 2f, CameraX, 3);

        Host.RunFor(4f);
        // 8 units in 4 seconds is a speed of 2 units a second, so the one view width of 17.78
        // takes 8.89 seconds, as checked below.
        Assert.Equal((VIEW_WIDTH * 2f) + 8f, CameraX, 1);

        // The exact comparison is deliberate: the glide has to end on the target itself, and the
        // extra second afterwards shows that it does not run past.
        Assert.True(Host.RunUntil(() => CameraX == Parallax.CameraMaxX, 10f));
        Assert.Equal(8.89, Host.Time.Clock - start, 1);
        Host.RunFor(1f);
        Assert.Equal(VIEW_WIDTH * 3f, CameraX, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_window_shape_works_the_camera_target_out_again(bool animate)
    {
        Parallax.Init(SETTING, 3, 5, animate);
        Host.Step();
        // With animation the camera is about two thirds of the way to its target here. The new
        // shape must keep that share, so the glide carries on from the matching place.
        float shareOfTarget = CameraX / Parallax.CameraMaxX;

        Host.ScreenWidth = 1080;
        Host.ScreenHeight = 1920;
        Host.Step();

        // The portrait view is 10 * 1080 / 1920 = 5.625 wide, which moves the target from 53.333
        // to 16.875.
        float portraitWidth = 10f * 1080f / 1920f;
        Assert.Equal(portraitWidth * 3f, Parallax.CameraMaxX, 3);
        Assert.Equal(shareOfTarget, CameraX / Parallax.CameraMaxX, 2);
        if (!animate)
        {
            Assert.Equal(Parallax.CameraMaxX, CameraX, 3);
        }
        Assert.True(Host.RunUntil(() => CameraX == Parallax.CameraMaxX, 10f));
    }

    /// <summary>
    /// One step short of position zero would lie left of the first view, so no start place is set
    /// and the camera stays at 7.
    /// </summary>
    [Fact]
    public void Position_zero_with_animation_leaves_the_camera_where_it_is()
    {
        Camera.Transform.Position = new Vector3(7f, 0f, 0f);

        Parallax.Init(SETTING, 0, 5, true);

        Assert.Equal(7f, CameraX);
        Assert.Equal(0f, Parallax.CameraMaxX);
    }

    /// <summary>
    /// Position 2 is asked for, but with a total of 1 or 0 there is no range to move through, so
    /// the camera stays at x = 0, animated or not.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void With_fewer_than_two_positions_the_camera_stays_at_the_first(int totalPositions, bool animate)
    {
        Parallax.Init(SETTING, 2, totalPositions, animate);
        Host.RunFor(1f);

        Assert.Equal(0f, CameraX);
    }

    [Fact]
    public void The_layers_load_under_the_background_in_order()
    {
        Parallax.Init(SETTING, 0, 5, false);

        SceneObject root = Layers.Owner;
        Assert.Equal([$"{SETTING}-far", $"{SETTING}-near"], root.Transform.Children.Select(child => child.Owner.Name));
    }

    [Fact]
    public void A_missing_layer_template_is_skipped()
    {
        // Init loads the layers, so the list has to be changed before it; of the three names, two
        // have a template.
        Layers.Layers = ["far", "missing", "near"];

        Parallax.Init(SETTING, 1, 5, false);

        Assert.Equal(2, Layers.Owner.Transform.ChildCount);
    }

    [Theory]
    [InlineData("far", 0.5f)]
    [InlineData("near", 0f)]
    public void A_layer_follows_the_camera_by_its_share(string layer, float parallaxAmount)
    {
        Parallax.Init(SETTING, 0, 5, false);
        Host.Step();
        float startX = Layer(layer).Transform.Position.X;

        Camera.Transform.Position = new Vector3(20f, 0f, 0f);
        Host.Step();

        // For a camera move of 20, "far" with a share of 0.5 shifts by 10 and "near" with 0 stays
        // put.
        Assert.Equal(startX + (20f * parallaxAmount), Layer(layer).Transform.Position.X, 4);
    }
}
