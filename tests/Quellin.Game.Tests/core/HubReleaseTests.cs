using Quellin.Engine;

namespace quellin.Tests;

/// <summary>
/// The hub lives as long as the host, so whatever listens to it must let go when it is gone: an old level would
/// otherwise hear the next level's hits and kills, and an old board could announce a win on the next one.
/// </summary>
public sealed class HubReleaseTests
{
    public static TheoryData<string> Listeners =>
        ["level scene", "board", "application root", "sound handler", "ad controller", "ad placement", "fade overlay"];

    [Theory]
    [MemberData(nameof(Listeners))]
    public void Once_a_listener_is_gone_no_hub_event_reaches_its_handlers(string listener)
    {
        using var world = new LevelWorld();
        Component live = Make(world, listener);
        Assert.NotEmpty(HubHandlers.Of(live));

        Leave(world, live);

        Assert.False(live.Owner.IsAlive(), $"the {listener} is still there");
        Assert.Empty(HubHandlers.Of(live));
    }

    private static Component Make(LevelWorld world, string listener)
    {
        HeadlessHost host = world.Host;
        switch (listener)
        {
            case "level scene":
                return world.Level;
            case "board":
                world.Confirm();
                EventCenter.Instance.TriggerShowTicTacToe();
                host.StepFrames(2);
                return host.FindComponent<TicTacToe>()!;
            case "application root":
                return LevelWorld.Main;
            case "sound handler":
                return LevelWorld.Main.GetComponent<AudioEventHandler>()!;
            case "ad controller":
                return LevelWorld.Main.GetComponent<AdMobAdController>()!;
            case "ad placement":
                LevelWorld.Main.GetComponent<AdMobAdController>()!.ShowAd(PlacementType.VideoAd);
                host.StepFrames(2);
                return host.FindComponent<AdMobAdPlacement>()!;
            default:
                FadeToBlack fade = host.Scenes.MainScene!.CreateObject("fade").AddComponent<FadeToBlack>();
                EventCenter.Instance.TriggerFadeToBlackStart(false);
                host.StepFrames(2);
                return fade;
        }
    }

    // Each goes the way it goes in play: the level and its board with the level's scene, an ad when it is hidden,
    // the root and its siblings with the root object.
    private static void Leave(LevelWorld world, Component live)
    {
        HeadlessHost host = world.Host;
        if (live is LevelScene or TicTacToe)
        {
            EventCenter.Instance.TriggerChangeScene(SceneType.Game, false);
            Assert.True(host.RunUntil(() => world.Screens.Contains(SceneType.Game), 2f));
            return;
        }
        if (live is AdMobAdPlacement)
        {
            LevelWorld.Main.GetComponent<AdMobAdController>()!.HideAll();
        }
        else
        {
            EventCenter.Instance.TriggerChangeScene(SceneType.Game, false);
            Assert.True(host.RunUntil(() => world.Screens.Contains(SceneType.Game), 2f));
            live.Owner.Destroy();
        }
        host.StepFrames(2);
    }
}
