/*
 * Checks how the host's resource store finds things by path and makes objects from templates. The
 * constructor writes a small assets folder, starts a host on it and registers one template, whose
 * factory attaches a recorder that writes to the shared journal. xUnit builds a new instance of
 * the class for each test case, so folder, host and journal start fresh, and Dispose takes them
 * down again.
 */
using System.Numerics;

namespace Quellin.Engine.Tests;

public sealed class ResourceStoreTests : IDisposable
{
    private const string TemplatePath = "effects/star";
    private static readonly Vector3 TemplatePosition = new(1f, 0f, 0f);

    /// <summary>
    /// The random part keeps test runs that overlap from sharing, or deleting, each other's folder.
    /// </summary>
    private readonly string assets = Path.Combine(Path.GetTempPath(), "quellin-assets-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> journal = [];
    private readonly HeadlessHost host;

    public ResourceStoreTests()
    {
        Directory.CreateDirectory(Path.Combine(assets, "data"));
        File.WriteAllText(Path.Combine(assets, "data", "game.json"), "{}");
        host = TestHost.WithMainScene(_ => { }, new HostOptions { AssetsFolder = assets });
        // The factory sets a position other than the origin, so the tests can tell whether an
        // instance kept the template's placement or lost it.
        host.Resources.RegisterTemplate(TemplatePath, () =>
        {
            var star = new SceneObject("star");
            star.Transform.LocalPosition = TemplatePosition;
            star.AddComponent(new HookRecorder(journal));
            return star;
        });
    }

    public void Dispose()
    {
        // The host goes first, while the folder it was given still exists.
        host.Dispose();
        Directory.Delete(assets, recursive: true);
    }

    [Fact]
    public void Text_is_served_by_its_path_without_extension()
    {
        Assert.Equal("{}", host.Resources.LoadText("data/game"));
    }

    /// <summary>
    /// Nothing is stored or registered under the path, so each kind of lookup has to return null
    /// without throwing, and the warning has to contain the path so that the missing item can be
    /// found.
    /// </summary>
    [Theory]
    [InlineData("text")]
    [InlineData("sprite")]
    [InlineData("audio")]
    [InlineData("template")]
    public void A_missing_resource_gives_null_and_a_warning(string kind)
    {
        using var log = new LogCapture();
        const string MissingPath = "data/missing";

        object? resource = kind switch
        {
            "text" => host.Resources.LoadText(MissingPath),
            "sprite" => host.Resources.LoadSprite(MissingPath),
            "audio" => host.Resources.LoadAudio(MissingPath),
            _ => host.Resources.Instantiate(MissingPath),
        };

        Assert.Null(resource);
        Assert.Contains(log.Warnings, static text => text.Contains(MissingPath, StringComparison.Ordinal));
    }

    /// <summary>
    /// The first instance is moved before the second is made: if the two shared any placement, the
    /// second would not be at (1, 0, 0). The journal holds just two created and enabled pairs, so
    /// registering the template fired no hooks of its own.
    /// </summary>
    [Fact]
    public void Each_instance_of_a_template_is_fresh_and_live()
    {
        SceneObject first = host.Resources.Instantiate(TemplatePath)!;
        first.Transform.Position = new Vector3(7f, 7f, 0f);
        SceneObject second = host.Resources.Instantiate(TemplatePath)!;

        Assert.NotSame(first, second);
        Assert.NotSame(first.GetComponent<HookRecorder>(), second.GetComponent<HookRecorder>());
        Assert.Equal(TemplatePosition, second.Transform.Position);
        Assert.Equal(["star:created", "star:enabled", "star:created", "star:enabled"], journal);
        Assert.True(first.IsLive && second.IsLive);
        Assert.Same(host.Scenes.MainScene, second.Scene);
    }

    // The parent sits at (10, 0, 0) with scale 2.
    [Theory]
    [InlineData(false, false, true, 1f, 0f)]
    [InlineData(false, true, true, 3f, 4f)]
    [InlineData(true, false, false, 12f, 0f)]
    [InlineData(true, false, true, 1f, 0f)]
    [InlineData(true, true, true, 3f, 4f)]
    public void A_template_instance_is_placed_at_a_world_position_and_under_a_parent(
        bool withParent, bool atPosition, bool keepWorldPlacement, float expectedX, float expectedY)
    {
        // The template's position is (1, 0, 0). Read as local to this parent it becomes 10 + 2 * 1
        // = 12 in x, the row that does not keep world placement. Kept as a world position it stays
        // at 1, whatever the parent's place and scale.
        SceneObject parent = host.Scenes.MainScene!.CreateObject("holder");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        // A position that is given, here (3, 4, 0), is a world position: the rows that pass it
        // expect the same result with and without the parent.
        SceneObject instance = host.Resources.Instantiate(
            TemplatePath,
            withParent ? parent.Transform : null,
            atPosition ? new Vector3(3f, 4f, 0f) : null,
            keepWorldPlacement)!;

        Assert.Equal(withParent ? parent.Transform : null, instance.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(expectedX, expectedY, 0f), instance.Transform.Position) < 1e-4f);
        Assert.True(instance.IsLive);
    }
}
