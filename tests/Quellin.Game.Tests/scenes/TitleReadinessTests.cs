/*
 * Checks, frame by frame during a launch, that the title's play key never appears without its
 * background and works at once.
 */
using Quellin.Content;
using Quellin.Engine;

namespace quellin.Tests;

public sealed class TitleReadinessTests : MenuFixture
{
    [Fact]
    public void The_keys_show_only_over_the_background_and_a_press_on_their_first_frame_is_taken()
    {
        Launch(ReturningUser());

        Assert.True(Host.RunUntil(() =>
        {
            bool isKeyShown = Host.Find(TitleSceneContent.PlayButton) is { ActiveInHierarchy: true };
            Assert.False(isKeyShown && Host.Find(BackgroundTemplates.BackgroundObjectName + "/" + Main.CurrentLevelData.setting + "-" + BackgroundTemplates.Layers[0]) == null,
                "a key is shown before the background");
            return isKeyShown;
        }, 5f));
        // RunUntilShown would step one frame more, so the wait above stops on the key's first
        // visible frame and the tap follows directly.
        Host.Tap(TitleSceneContent.PlayButton);

        Assert.True(RunUntilShown(SceneType.Level));
    }
}
