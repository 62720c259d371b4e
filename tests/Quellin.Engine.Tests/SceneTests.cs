/*
 * Covers the life of sub-scenes and the lookup of objects and components in them. Most tests start
 * from LoadedSubScene, which gives a main scene holding a camera plus the tree made by
 * BuildSubScene. Loading and unloading are requests that a later host.Step completes, so the tests
 * check the state before that step as well as after it. Lookups go through the host, by name, path
 * or component type, or through a transform, relative to one object.
 */
namespace Quellin.Engine.Tests;

public sealed class SceneTests
{
    private const string SubScene = "sub";
    /// <summary>
    /// Has to match the names that BuildSubScene gives its objects.
    /// </summary>
    private const string EnemyPath = "sprite-holder/enemy-holder/enemy1";

    /// <summary>
    /// With true, the first Step runs the requester's hook, and the load it asks for is still open
    /// when that step returns. Both cases therefore reach the shared assertions with an open
    /// operation and need exactly one more step.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sub_scene_load_is_done_on_a_later_frame(bool requestedInsideFrame)
    {
        SceneRequester? requester = null;
        using HeadlessHost host = TestHost.WithMainScene(scene =>
        {
            if (requestedInsideFrame)
            {
                requester = scene.CreateObject("requester").AddComponent(new SceneRequester { SceneName = SubScene });
            }
        });
        host.Scenes.Register(SubScene, BuildSubScene);
        SceneOperation operation;
        if (requestedInsideFrame)
        {
            host.Step();
            operation = requester!.Operation!;
            Assert.False(requester.DoneInsideRequest);
        }
        else
        {
            operation = host.Scenes.LoadAdditive(SubScene);
        }

        Assert.False(operation.IsDone);
        Assert.Null(host.Find("enemy1"));
        host.Step();
        Assert.True(operation.IsDone);
        Assert.NotNull(host.Scenes.GetLoaded(SubScene));
        Assert.NotNull(host.Find("enemy1"));
    }

    [Fact]
    public void A_sub_scene_unload_is_done_on_a_later_frame_and_destroys_its_objects()
    {
        using HeadlessHost host = LoadedSubScene();
        // The reference is taken before the unload, because the host no longer finds the object
        // once it is destroyed.
        SceneObject enemy = host.Find("enemy1")!;

        SceneOperation operation = host.Scenes.Unload(SubScene);
        Assert.False(operation.IsDone);
        Assert.True(enemy.IsAlive());
        host.Step();

        Assert.True(operation.IsDone);
        Assert.False(enemy.IsAlive());
        Assert.Null(host.Scenes.GetLoaded(SubScene));
        Assert.NotNull(host.Scenes.MainScene);
        // The destroyed object still refers to its old scene, which now reports itself as not
        // loaded.
        Assert.False(enemy.Scene!.IsLoaded);
    }

    /// <summary>
    /// A refusal is a logged warning, not an exception, so the test steps once more to show that
    /// nothing was queued either.
    /// </summary>
    [Theory]
    [InlineData(TestHost.MainSceneName)]
    [InlineData("never-loaded")]
    public void Unloading_the_main_scene_or_a_scene_not_loaded_is_refused_and_changes_nothing(string name)
    {
        using var log = new LogCapture();
        using HeadlessHost host = LoadedSubScene();

        host.Scenes.Unload(name);
        host.Step();

        Assert.True(host.Scenes.MainScene!.IsLoaded);
        Assert.NotNull(host.Find("camera"));
        Assert.NotNull(host.Find("enemy1"));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Text == $"Scene '{name}' cannot be unloaded: it is not a loaded sub-scene.");
    }

    [Fact]
    public void An_object_moved_to_the_root_of_another_scene_leaves_its_parent_and_outlives_its_old_scene()
    {
        using HeadlessHost host = LoadedSubScene();
        SceneObject enemy = host.Find("enemy1")!;
        Scene main = host.Scenes.MainScene!;

        // The move comes before the unload request, so the enemy already belongs to the main scene
        // when the step destroys what is left in the sub-scene.
        main.AddRoot(enemy);
        host.Scenes.Unload(SubScene);
        host.Step();

        Assert.Null(enemy.Transform.Parent);
        Assert.Same(main, enemy.Scene);
        Assert.Contains(enemy, main.Roots);
        Assert.True(enemy.IsAlive());
        Assert.Same(enemy, host.Find("enemy1"));
    }

    /// <summary>
    /// A path may begin at an object of any depth, as "enemy-holder/enemy1" does, but each further
    /// part must name a direct child: "sprite-holder/enemy1" skips a level and gives null. The
    /// enemy3 cases give null because that object is inactive.
    /// </summary>
    [Theory]
    [InlineData("enemy1", "enemy1")]
    [InlineData("enemy-holder", "enemy-holder")]
    [InlineData("sprite-holder/enemy-holder", "enemy-holder")]
    [InlineData(EnemyPath, "enemy1")]
    [InlineData("enemy-holder/enemy1", "enemy1")]
    [InlineData("sprite-holder/enemy1", null)]
    [InlineData("sprite-holder/enemy-holder/enemy1/more", null)]
    [InlineData("enemy3", null)]
    [InlineData("enemy-holder/enemy3", null)]
    [InlineData("nothing", null)]
    public void Objects_are_found_by_name_or_path(string nameOrPath, string? expected)
    {
        using HeadlessHost host = LoadedSubScene();

        Assert.Equal(expected, host.Find(nameOrPath)?.Name);
    }

    /// <summary>
    /// Here the first part must already be a direct child of the starting object. A bare "enemy1"
    /// from sprite-holder gives null, although host.Find accepts the same name from anywhere.
    /// </summary>
    [Theory]
    [InlineData("sprite-holder", "enemy-holder/enemy1", "enemy1")]
    [InlineData("sprite-holder", "enemy-holder", "enemy-holder")]
    [InlineData("enemy-holder", "enemy1", "enemy1")]
    [InlineData("enemy-holder", "sprite-holder", null)]
    [InlineData("sprite-holder", "enemy1", null)]
    public void Objects_are_found_by_a_path_relative_to_an_object(string from, string path, string? expected)
    {
        using HeadlessHost host = LoadedSubScene();

        Assert.Equal(expected, host.Find(from)!.Transform.Find(path)?.Owner.Name);
    }

    /// <summary>
    /// The enemy3 object has a Marker too, but it is inactive and so is left out of the list.
    /// </summary>
    [Fact]
    public void Components_are_found_by_type()
    {
        using HeadlessHost host = LoadedSubScene();
        var markers = new List<Marker>();
        host.FindComponents(markers);

        Assert.Equal("enemy1", host.FindComponent<Marker>()?.Name);
        Assert.Equal(["enemy1", "enemy2"], markers.Select(static m => m.Name));
    }

    [Theory]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    [InlineData("object destroyed")]
    [InlineData("parent destroyed")]
    [InlineData("scene unloaded")]
    public void Inactive_and_destroyed_objects_are_never_found(string how)
    {
        using HeadlessHost host = LoadedSubScene();
        // Object, parent and marker are fetched while all are active, since the lookups under test
        // would refuse them afterwards.
        SceneObject enemy = host.Find(EnemyPath)!;
        SceneObject holder = host.Find("enemy-holder")!;
        Marker marker = enemy.GetComponent<Marker>()!;
        switch (how)
        {
            case "object inactive":
                enemy.SetActive(false);
                break;
            case "parent inactive":
                holder.SetActive(false);
                break;
            case "object destroyed":
                enemy.Destroy();
                break;
            case "parent destroyed":
                holder.Destroy();
                break;
            // Handles "scene unloaded", whose effect only comes with the Step below.
            default:
                host.Scenes.Unload(SubScene);
                break;
        }
        host.Step();
        var markers = new List<Marker>();
        host.FindComponents(markers);

        Assert.Null(host.Find("enemy1"));
        Assert.Null(host.Find(EnemyPath));
        // This compares with one marker instead of expecting null, because enemy2 may still be
        // found: with only enemy1 inactive, its sibling's marker is a valid result.
        Assert.NotSame(marker, host.FindComponent<Marker>());
        Assert.DoesNotContain(marker, markers);
        // Deactivating hides an object from lookups but keeps it alive with its components. For
        // "parent inactive" this is false, so enemy and marker must be alive and GetComponent must
        // still return the marker; the three destroying cases expect the opposite.
        bool destroyed = how != "object inactive" && how != "parent inactive";
        Assert.Equal(!destroyed, enemy.IsAlive());
        Assert.Equal(!destroyed, marker.IsAlive());
        Assert.Equal(destroyed, enemy.GetComponent<Marker>() == null);
    }

    /// <summary>
    /// The Step completes the load; without it the sub-scene's objects could not be found yet. The
    /// caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessHost LoadedSubScene()
    {
        HeadlessHost host = TestHost.WithMainScene(scene => scene.CreateObject("camera"));
        host.Scenes.Register(SubScene, BuildSubScene);
        host.Scenes.LoadAdditive(SubScene);
        host.Step();
        return host;
    }

    // sprite-holder / enemy-holder / enemy1, enemy2 and an inactive enemy3, each with a Marker.
    private static void BuildSubScene(Scene scene)
    {
        SceneObject spriteHolder = scene.CreateObject("sprite-holder");
        SceneObject enemyHolder = SceneObject.Create("enemy-holder", spriteHolder.Transform);
        // The cast gives the collection expression a type, which foreach cannot infer by itself.
        foreach (string name in (string[])["enemy1", "enemy2", "enemy3"])
        {
            SceneObject.Create(name, enemyHolder.Transform).AddComponent<Marker>();
        }
        // Deactivated only after it has its Marker, so the component lookups have an inactive one
        // to skip.
        enemyHolder.Transform.Find("enemy3")!.Owner.SetActive(false);
    }
}
