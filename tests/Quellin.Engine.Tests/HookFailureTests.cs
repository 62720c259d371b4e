using System.Numerics;
using Quellin.Tests.Shared;

namespace Quellin.Engine.Tests;

public sealed class HookFailureTests
{
    [Theory]
    [InlineData("start")]
    [InlineData("frame")]
    [InlineData("physics")]
    [InlineData("contact")]
    [ExpectsCaughtFailures]
    public void A_failing_hook_is_logged_and_the_frame_goes_on(string hook)
    {
        var journal = new List<string>();
        using var log = new LogCapture();
        using HeadlessHost host = TestHost.WithMainScene(
            scene =>
            {
                SceneObject failing = scene.CreateObject("failing");
                failing.AddComponent(new BoxCollider2D());
                failing.AddComponent<Body2D>();
                failing.AddComponent(new FailingComponent { FailIn = hook });
                SceneObject other = scene.CreateObject("other");
                other.AddComponent(new BoxCollider2D());
                other.AddComponent(new HookRecorder(journal));
                other.Transform.Position = new Vector3(0.5f, 0f, 0f);
            },
            new HostOptions { FailFast = false });

        host.StepFrames(3);

        Assert.True(host.HookFailures > 0);
        Assert.Contains(log.Lines, static line => line.Level == LogLevel.Error && line.Text.Contains("failed on purpose", StringComparison.Ordinal));
        Assert.Equal(3, journal.Count(static entry => entry == "other:frame"));
    }
}
