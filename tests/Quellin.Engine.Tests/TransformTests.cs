/*
 * Checks how re-parenting changes a transform's placement, that cycles are refused, and that
 * joining a live scene runs the creation hooks. Placed builds detached objects with a known
 * position, rotation and scale, and AssertNear compares vectors with a tolerance, because
 * rotations leave small rounding errors.
 */
using System.Numerics;

namespace Quellin.Engine.Tests;

public sealed class TransformTests
{
    // The parent sits at (10, 5) turned by 90 degrees and scaled by 2; the child starts at the root
    // at (1, 2) turned by 30 degrees.
    [Theory]
    [InlineData(true, 1f, 2f, 30f, 1f, -1.5f, 4.5f)]
    [InlineData(false, 6f, 7f, 120f, 2f, 1f, 2f)]
    public void Re_parenting_keeps_either_the_world_or_the_local_placement(
        bool keepWorldPlacement, float worldX, float worldY, float worldRotation, float worldScale, float localX, float localY)
    {
        SceneObject parent = Placed("parent", new Vector3(10f, 5f, 0f), 90f, 2f);
        SceneObject child = Placed("child", new Vector3(1f, 2f, 0f), 30f, 1f);

        // Keeping the world placement: (1, 2) minus (10, 5) is (-9, -3), turned back by 90 degrees
        // (-3, 9), halved (-1.5, 4.5). Keeping the local one: (1, 2) doubled is (2, 4), turned
        // (-4, 2), plus (10, 5) gives (6, 7), with rotation 30 + 90 = 120 and scale 2.
        child.Transform.SetParent(parent.Transform, keepWorldPlacement);

        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.Equal([child.Transform], parent.Transform.Children);
        AssertNear(new Vector3(worldX, worldY, 0f), child.Transform.Position);
        AssertNear(new Vector3(localX, localY, 0f), child.Transform.LocalPosition);
        Assert.Equal(worldRotation, child.Transform.RotationZ, 3);
        AssertNear(new Vector3(worldScale, worldScale, 1f), child.Transform.LossyScale);

        // Detaching with the world placement kept must change nothing visible, whichever way the
        // child was attached.
        Vector3 worldBefore = child.Transform.Position;
        child.Transform.SetParent(null, keepWorldPlacement: true);
        Assert.Null(child.Transform.Parent);
        Assert.Empty(parent.Transform.Children);
        AssertNear(worldBefore, child.Transform.Position);
        Assert.Equal(worldRotation, child.Transform.RotationZ, 3);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        SceneObject top = Placed("top", Vector3.Zero, 0f, 1f);
        SceneObject below = SceneObject.Create("below", top.Transform);

        // The refusal must come before any change, so top still has no parent afterwards.
        Assert.Throws<InvalidOperationException>(() => top.Transform.SetParent(below.Transform));
        Assert.Null(top.Transform.Parent);
    }

    [Fact]
    public void An_object_moved_into_a_live_scene_is_created_there()
    {
        var journal = new List<string>();
        using HeadlessHost host = TestHost.WithMainScene(scene => scene.CreateObject("holder"));
        SceneObject detached = new("detached");
        detached.AddComponent(new HookRecorder(journal));
        // Adding a component to a detached object runs no hooks; they wait until the object enters
        // a live scene.
        Assert.Empty(journal);

        detached.Transform.SetParent(host.Find("holder")!.Transform);

        Assert.Equal(["detached:created", "detached:enabled"], journal);
        Assert.Same(detached, host.Find("holder/detached"));
    }

    /// <summary>
    /// The object has no parent, so the local values set here are its world values too.
    /// </summary>
    private static SceneObject Placed(string name, Vector3 position, float rotation, float scale)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.LocalPosition = position;
        sceneObject.Transform.LocalRotationZ = rotation;
        sceneObject.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return sceneObject;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
