/*
 * Checks the two ends of a scene change: SceneController, which loads and unloads a sub scene and
 * reports through a callback, and VostrelScene, which only raises the request on the hub. The
 * constructor registers a Level scene with one object, and the tests run the host until the
 * expected reports have arrived.
 */
using Quellin.Engine;

namespace quellin.Tests;

public sealed class SceneFlowTests : HostFixture
{
    private readonly SceneController controller;
    private readonly List<bool> reports = [];

    public SceneFlowTests()
    {
        controller = Add<SceneController>("root");
        Host.Scenes.Register("Level", static scene => scene.CreateObject("LevelScene").AddComponent<VostrelScene>());
    }

    [Fact]
    public void A_sub_scene_that_loads_within_one_frame_reports_once_through_the_callback()
    {
        controller.LoadSubScene(SceneType.Level, reports.Add);
        Assert.True(Host.RunUntil(() => reports.Count > 0, 1f));
        // Runs on after the first report, so that a second one would be caught.
        Host.StepFrames(3);

        Assert.Equal([true], reports);
        Assert.NotNull(Host.Scenes.GetLoaded("Level"));
        Assert.NotNull(Host.Find("LevelScene"));
    }

    [Fact]
    public void Unloading_and_loading_the_level_again_gives_a_new_controller_object()
    {
        controller.LoadSubScene(SceneType.Level, reports.Add);
        Host.RunUntil(() => reports.Count == 1, 1f);
        SceneObject first = Host.Find("LevelScene")!;

        // The new load starts from the callback of the unload, so the old scene is gone before the
        // same name is loaded again. Only the loads add to reports, which makes 2 the sign of the
        // second load.
        controller.UnloadSubScene(SceneType.Level, _ => controller.LoadSubScene(SceneType.Level, reports.Add));
        Host.RunUntil(() => reports.Count == 2, 1f);

        SceneObject? second = Host.Find("LevelScene");
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.False(first.IsAlive());
    }

    [Fact]
    public void GotoScene_raises_the_change_request_on_the_hub()
    {
        var requests = new List<(SceneType, bool)>();
        Hub.OnChangeScene += (type, isFadedOut) => requests.Add((type, isFadedOut));

        Add<VostrelScene>("GameScene").GotoScene(SceneType.Settings, true);

        Assert.Equal([(SceneType.Settings, true)], requests);
    }
}
