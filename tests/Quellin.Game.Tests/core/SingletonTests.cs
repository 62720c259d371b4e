/*
 * Checks that Singleton finds a component in the running scene, remembers it, searches again after
 * it is destroyed and keeps the hosts apart.
 */
namespace quellin.Tests;

public sealed class SingletonTests : HostFixture
{
    [Fact]
    public void Instance_is_empty_before_an_object_loads_and_finds_it_afterwards()
    {
        Assert.Null(Singleton<Probe>.Instance);

        Probe probe = Add<Probe>();

        Assert.Same(probe, Singleton<Probe>.Instance);
    }

    [Fact]
    public void Instance_searches_again_once_the_remembered_object_is_destroyed()
    {
        Probe first = Add<Probe>("first");
        Assert.Same(first, Singleton<Probe>.Instance);

        first.Owner.Destroy();
        // The step lets the destruction take effect before the lookup.
        Host.Step();
        Assert.Null(Singleton<Probe>.Instance);

        Probe second = Add<Probe>("second");
        Assert.Same(second, Singleton<Probe>.Instance);
    }

    [Fact]
    public void Each_host_remembers_its_own_instance()
    {
        Probe mine = Add<Probe>("mine");
        Assert.Same(mine, Singleton<Probe>.Instance);

        using var other = new Quellin.Engine.HeadlessHost();
        other.Scenes.Register(TEST_SCENE, static scene => scene.CreateObject("theirs").AddComponent<Probe>());
        other.Scenes.LoadMain(TEST_SCENE);
        Probe? theirs = Singleton<Probe>.Instance;
        // Loading the second host made its object the answer; stepping the first one makes that
        // host current again.
        Host.Step();

        Assert.Equal("theirs", theirs?.Name);
        Assert.Same(mine, Singleton<Probe>.Instance);
    }

    /// <summary>
    /// A private type of its own, so no other component in the scene can answer the search.
    /// </summary>
    private sealed class Probe : Quellin.Engine.Component
    {
    }
}
