/*
 * Checks how templates become objects in the scene: under a parent found by path, under a given
 * parent at a world position, or through a component they carry. The constructor registers one
 * template, a factory for a spark with a Timer, and the tests load it by its path and inspect the
 * instance.
 */
using System.Numerics;
using Quellin.Engine;

namespace quellin.Tests;

public sealed class ResourceManagerTests : HostFixture
{
    private const string TEMPLATE = "effects/spark";

    public ResourceManagerTests()
    {
        Host.Resources.RegisterTemplate(TEMPLATE, static () =>
        {
            var spark = new SceneObject("spark");
            // The typed Load below looks for this component on the instance.
            spark.AddComponent<Timer>();
            return spark;
        });
    }

    [Fact]
    public void Load_by_parent_path_puts_the_instance_under_the_parent_at_its_position()
    {
        SceneObject holder = Scene.CreateObject("sprite-holder");
        SceneObject effects = SceneObject.Create("effects-holder", holder.Transform);
        holder.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        effects.Transform.LocalPosition = new Vector3(0f, 3f, 0f);

        SceneObject? spark = ResourceManager.Load(TEMPLATE, "sprite-holder/effects-holder");

        Assert.NotNull(spark);
        Assert.Same(effects.Transform, spark.Transform.Parent);
        // The holder is at (1, 2) and its child at (0, 3) within it, so a spark with no offset of
        // its own lands at (1, 5).
        Assert.Equal(new Vector3(1f, 5f, 0f), spark.Transform.Position);
    }

    /// <summary>
    /// A wrong path gives null and not an exception, so callers have to check the result.
    /// </summary>
    [Theory]
    [InlineData(TEMPLATE, "no-such-holder")]
    [InlineData("effects/none", "")]
    public void Load_of_a_missing_template_or_parent_gives_null(string path, string parentPath) =>
        Assert.Null(ResourceManager.Load(path, parentPath));

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void Load_at_a_location_keeps_the_world_position_turns_with_the_parent_and_sets_the_local_scale(float parentRotation)
    {
        SceneObject parent = Scene.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        parent.Transform.LocalRotationZ = parentRotation;

        SceneObject? spark = ResourceManager.Load(TEMPLATE, parent.Transform, new Vector3(4f, 4f, 0f), new Vector3(0.5f, 0.5f, 1f));

        Assert.NotNull(spark);
        Assert.Same(parent.Transform, spark.Transform.Parent);
        // The location is in world space: the spark stays at (4, 4) although its parent is
        // shifted, doubled in size and turned. Converting through the rotation costs some float
        // accuracy, hence the four decimals.
        Assert.Equal(4f, spark.Transform.Position.X, 4);
        Assert.Equal(4f, spark.Transform.Position.Y, 4);
        Assert.Equal(parentRotation, spark.Transform.RotationZ, 3);
        // The scale is local, so the parent's factor of 2 still applies on top of the 0.5.
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), spark.Transform.LocalScale);
    }

    [Fact]
    public void Load_of_a_component_type_gives_the_instance_component()
    {
        Timer? timer = ResourceManager.Load<Timer>(TEMPLATE);

        Assert.NotNull(timer);
        Assert.True(timer.Owner.IsLive);
    }
}
