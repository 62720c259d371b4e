/*
 * Loads the mini-game level and compares the scarecrow's collider box with the camera's left and
 * right edges in world units, over several window sizes and once at the host's default size.
 */
using System.Numerics;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>The scarecrow stays whole on screen, so it can be tapped, in every window shape a player may give.</summary>
public sealed class ScarecrowPlaceTests
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(360, 640)]
    [InlineData(360, 840)]
    [InlineData(300, 900)]
    [InlineData(1280, 720)]
    [InlineData(2400, 1000)]
    public void The_scarecrow_is_inside_the_view(int width, int height)
    {
        using var world = new LevelWorld(changeUser: user => user.CurrentLevelIndex = LevelScene.TIC_TAC_TOE_LEVEL_INDEX);
        world.Host.ScreenWidth = width;
        world.Host.ScreenHeight = height;
        // The new size is set after the level has loaded, so some frames must run before the
        // camera and the scarecrow are measured.
        world.Host.StepFrames(3);

        SceneObject scarecrow = world.Host.Find("scarecrow")!;
        Camera camera = world.Host.MainCamera!;
        (Vector2 center, Vector2 size) = scarecrow.GetComponent<BoxCollider2D>()!.WorldBox();
        float left = camera.Transform.Position.X - camera.HalfWidth;
        float right = camera.Transform.Position.X + camera.HalfWidth;

        // Both edges of the box are checked, since its centre could be in view with half of it cut
        // off.
        Assert.InRange(center.X - (size.X / 2f), left, right);
        Assert.InRange(center.X + (size.X / 2f), left, right);
    }

    [Fact]
    public void In_the_shape_it_was_made_for_the_scarecrow_keeps_its_place()
    {
        using var world = new LevelWorld(changeUser: user => user.CurrentLevelIndex = LevelScene.TIC_TAC_TOE_LEVEL_INDEX);
        world.Host.StepFrames(3);

        // The distance is taken from the camera and not from the world's origin, so it pins the
        // place on screen.
        Assert.Equal(-3.9f, world.Host.Find("scarecrow")!.Transform.Position.X - world.Host.MainCamera!.Transform.Position.X, 3);
    }
}
