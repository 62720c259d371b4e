/*
 * Drives swipes through a GestureScene and checks what FieldDebugOverlay remembers of them and
 * draws. The constructor adds a floor, an enemy manager and the overlay to the scene, switches
 * debug drawing on and steps the host once. Tests then swipe in screen pixels and compare world
 * points, or count the overlay's draw commands by colour, which works only while those colours
 * differ.
 */
using System.Numerics;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>The level's debug overlay over the gesture scene, with a floor and the enemy manager's bounds.</summary>
public sealed class FieldDebugOverlayTests : IDisposable
{
    private readonly GestureScene scene = new();
    private readonly FieldDebugOverlay overlay;
    private readonly Camera camera;

    public FieldDebugOverlayTests()
    {
        camera = scene.Host.MainCamera!;
        Scene main = scene.Host.Scenes.MainScene!;
        SceneObject floor = main.CreateObject("floor");
        floor.Transform.LocalPosition = new Vector3(0f, -6.9f, 0f);
        floor.AddComponent(new BoxCollider2D { Size = new Vector2(40f, 0.3f) });
        SceneObject owner = main.CreateObject("overlay");
        overlay = owner.AddComponent(new FieldDebugOverlay
        {
            Recognizer = scene.Recognizer,
            Manager = owner.AddComponent<EnemyManager>(),
            Floor = floor,
            TargetCamera = camera,
        });
        scene.Host.AddSystem(new DebugDraw { IsEnabled = true });
        scene.Host.Step();
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_last_swipe_taken_keeps_its_path_from_press_to_release_and_other_presses_leave_it()
    {
        Swipe(GestureScene.OnEnemy1, new Vector2(60f, 0f), new Vector2(120f, 0f));
        // Copied, so that the later comparisons are against the path as it was now.
        Vector3[] first = overlay.LastSwipe.ToArray();

        Assert.Equal(3, first.Length);
        Assert.Equal(World(GestureScene.OnEnemy1), first[0]);
        Assert.Equal(World(GestureScene.OnEnemy1 + new Vector2(120f, 0f)), first[^1]);

        scene.Tap(GestureScene.OnEnemy0);
        // This press moves far enough but starts on no enemy, and the tap before it does not move;
        // neither may replace the path.
        Swipe(GestureScene.OnNothing, new Vector2(200f, 0f));
        Assert.Equal(first, overlay.LastSwipe.ToArray());

        Swipe(GestureScene.OnEnemy0, new Vector2(0f, 2f), new Vector2(0f, 90f));
        Assert.Equal(World(GestureScene.OnEnemy0 + new Vector2(0f, 90f)), overlay.LastSwipe[^1]);
    }

    [Fact]
    public void It_outlines_each_active_collider_and_the_spawn_bounds_and_draws_the_floor_line_at_the_floor_top()
    {
        Swipe(GestureScene.OnEnemy1, new Vector2(120f, 0f));
        scene.Host.Find("enemy0")!.SetActive(false);
        scene.Host.Step();
        // Other objects draw into the same list, so only commands owned by the overlay's object
        // are kept.
        DrawCommand[] draws = scene.Host.DrawList.Commands.ToArray().Where(command => command.Owner == overlay.Owner).ToArray();

        int Count(Color color) => draws.Count(command => command.Color == color);
        // With enemy0 inactive, two colliders remain, at four edges each.
        Assert.Equal(4 * 2, Count(overlay.ColliderColor));
        Assert.Equal(4, Count(overlay.BoundsColor));
        Assert.Equal(2 + 1, Count(overlay.SwipeColor));
        DrawCommand floorLine = Assert.Single(draws, command => command.Color == overlay.FloorColor);
        // The floor's centre is at -6.9 and its collider 0.3 high, so its top is -6.9 + 0.15 =
        // -6.75.
        Assert.Equal(camera.WorldToScreen(new Vector3(0f, -6.75f, 0f)).Y, floorLine.Position.Y, 2);
    }

    /// <summary>
    /// Each move is an offset from the press point, not from the move before, so the last one alone
    /// fixes where the swipe ends.
    /// </summary>
    private void Swipe(Vector2 from, params Vector2[] moves)
    {
        scene.Press(from);
        foreach (Vector2 move in moves)
        {
            scene.MoveTo(from + move);
        }
        scene.Release();
    }

    /// <summary>
    /// Depth is set to 0 to match the overlay's points, which lie in that plane.
    /// </summary>
    private Vector3 World(Vector2 pixel) => camera.ScreenToWorld(pixel) with { Z = 0f };
}
