/*
 * Checks how sprites are scaled and placed against the camera's view. The base class supplies the
 * scene, the camera and square test sprites; the view is VIEW_WIDTH wide and 10 units high.
 * GetScaledSize returns a scale and leaves the object at scale one, while ResizeSpriteToScreen
 * writes the scale to the object and PositionSpriteToScreen moves it.
 */
using System.Numerics;
using Quellin.Engine;

namespace quellin.Tests;

public sealed class SpriteUtilsTests : BackgroundScene
{
    /// <summary>
    /// The view is 17.778 x 10 and the sprite 10 x 10, so the plain ratios are 1.7778 and 1.
    /// Keeping the aspect ratio gives y the width's 1.7778 too, and an x multiplier of 2 doubles x
    /// to 3.5556.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 1f, 1.7778f, 1.7778f)]
    [InlineData(false, 1f, 1f, 1.7778f, 1f)]
    [InlineData(false, 2f, 1f, 3.5556f, 1f)]
    public void The_scaled_size_fits_a_sprite_to_the_view(bool isPreserveAspectRatio, float xMultiplier, float yMultiplier, float expectedX, float expectedY)
    {
        SceneObject sprite = SpriteObject(Square(10f));
        // A starting scale of 3 must not leak into the result, and the last assertion shows that
        // the call resets it to one.
        sprite.Transform.LocalScale = new Vector3(3f, 3f, 3f);

        Vector2 scale = SpriteUtils.GetScaledSize(sprite, Camera, isPreserveAspectRatio, xMultiplier, yMultiplier);

        Assert.Equal(expectedX, scale.X, 4);
        Assert.Equal(expectedY, scale.Y, 4);
        Assert.Equal(Vector3.One, sprite.Transform.LocalScale);
    }

    [Fact]
    public void An_object_without_a_sprite_keeps_scale_one()
    {
        Assert.Equal(Vector2.One, SpriteUtils.GetScaledSize(SpriteObject(null), Camera, true, 1f, 1f));
    }

    [Fact]
    public void Resizing_stretches_the_sprite_to_fill_the_view_with_depth_scale_zero()
    {
        SceneObject sprite = SpriteObject(Square(10f));

        SpriteUtils.ResizeSpriteToScreen(sprite, Camera, false, 1f, 1f);

        Assert.Equal(VIEW_WIDTH / 10f, sprite.Transform.LocalScale.X, 4);
        Assert.Equal(1f, sprite.Transform.LocalScale.Y, 4);
        Assert.Equal(0f, sprite.Transform.LocalScale.Z);
    }

    /// <summary>
    /// Viewport y is 0 for the TOP names and 1 for the BOTTOM names. The undefined value 42 ends at
    /// the same point as TOP_LEFT.
    /// </summary>
    [Theory]
    [InlineData(ScreenPositioning.TOP_LEFT, 0f, 0f)]
    [InlineData(ScreenPositioning.TOP_CENTER, 0.5f, 0f)]
    [InlineData(ScreenPositioning.TOP_RIGHT, 1f, 0f)]
    [InlineData(ScreenPositioning.CENTER_LEFT, 0f, 0.5f)]
    [InlineData(ScreenPositioning.CENTER, 0.5f, 0.5f)]
    [InlineData(ScreenPositioning.CENTRE_RIGHT, 1f, 0.5f)]
    [InlineData(ScreenPositioning.BOTTOM_LEFT, 0f, 1f)]
    [InlineData(ScreenPositioning.BOTTOM_CENTER, 0.5f, 1f)]
    [InlineData(ScreenPositioning.BOTTOM_RIGHT, 1f, 1f)]
    [InlineData((ScreenPositioning)42, 0f, 0f)]
    public void An_object_goes_to_the_named_point_of_the_view_wherever_the_camera_stands(ScreenPositioning position, float viewportX, float viewportY)
    {
        // TOP_RIGHT (1, 0), for example, gives x = 0.5 * 17.778 = 8.889 and y = -0.5 * 10 = -5.
        var expectedAtOrigin = new Vector3((viewportX - 0.5f) * VIEW_WIDTH, (viewportY - 0.5f) * 10f, 0f);
        SceneObject wall = SpriteObject(null);

        SpriteUtils.PositionSpriteToScreen(wall, Camera, position);
        AssertNear(expectedAtOrigin, wall.Transform.Position);

        Camera.Transform.Position = new Vector3(35f, -2f, -10f);
        SpriteUtils.PositionSpriteToScreen(wall, Camera, position);
        // The whole camera position is added, depth included, so the object ends at z -10.
        AssertNear(expectedAtOrigin + new Vector3(35f, -2f, -10f), wall.Transform.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private SceneObject SpriteObject(Sprite? sprite)
    {
        SceneObject sceneObject = Scene.CreateObject("sprite");
        sceneObject.AddComponent(new SpriteRenderer { Sprite = sprite });
        return sceneObject;
    }
}
