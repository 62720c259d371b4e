/*
 * Checks what the host does when a component's hook, routine or click handler throws. Build makes
 * a scene with a FailingComponent and a neighbour that journals its own hooks, and PlayFrames
 * drives it far enough to reach each failure point. With fail-fast off the host must count and log
 * the exception and carry on; with it on, the exception must reach the caller.
 */
using System.Numerics;
using Quellin.Engine.Tests.Ui;
using Quellin.Tests.Shared;

namespace Quellin.Engine.Tests;

public sealed class HookFailureTests
{
    /// <summary>
    /// Must equal the frames PlayFrames runs: two plain ones and three for the tap.
    /// </summary>
    private const int Frames = 5;

    /// <summary>
    /// Each entry is a name FailingComponent passes to FailIf; any other string would never throw.
    /// </summary>
    public static TheoryData<string> Failures => ["start", "frame", "physics", "contact", "routine", "click"];

    [Theory]
    [MemberData(nameof(Failures))]
    [ExpectsCaughtFailures]
    public void A_failure_is_counted_logged_and_the_frame_goes_on_when_fail_fast_is_off(string failIn)
    {
        var journal = new List<string>();
        using var log = new LogCapture();
        using HeadlessHost host = Build(failIn, journal, new HostOptions { FailFast = false });

        PlayFrames(host);

        // Frame and physics hooks fail every time they run: five frames hold four steps of 0.02 s.
        Assert.Equal(failIn switch { "frame" => Frames, "physics" => 4, _ => 1 }, host.HookFailures);
        Assert.Contains(log.Lines, static line => line.Level == LogLevel.Error && line.Text.Contains("failed on purpose", StringComparison.Ordinal));
        // The neighbour's frame hook must run in all frames, including those in which the failing
        // object threw.
        Assert.Equal(Frames, journal.Count(static entry => entry == "other:frame"));
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_headless_host_given_options_fails_fast_and_counts_the_failure(string failIn)
    {
        using HeadlessHost host = Build(failIn, [], new HostOptions { RandomSeed = 7 });

        // Only PlayFrames is wrapped, since building the scene runs none of the failing hooks;
        // even the start hook waits for the first frame.
        var thrown = Assert.Throws<InvalidOperationException>(() => PlayFrames(host));

        Assert.Equal($"{failIn} failed on purpose", thrown.Message);
        // The first exception ends the stepping, so even a hook that fails every frame counts
        // once.
        Assert.Equal(1, host.HookFailures);
    }

    private static HeadlessHost Build(string failIn, List<string> journal, HostOptions options) =>
        TestHost.WithMainScene(
            scene =>
            {
                // The tap in PlayFrames lands on this element's centre; moving one without the
                // other would lose the click case.
                SceneObject failing = UiScene.Element(UiScene.Canvas(scene), "failing", new Vector2(300, 300), new Vector2(200, 100));
                failing.AddComponent<UiImage>();
                failing.AddComponent<UiButton>();
                failing.AddComponent(new BoxCollider2D());
                failing.AddComponent<Body2D>();
                failing.AddComponent(new FailingComponent { FailIn = failIn });
                SceneObject other = scene.CreateObject("other");
                other.AddComponent(new BoxCollider2D());
                other.AddComponent(new HookRecorder(journal));
                // Half a unit apart, the two colliders overlap from the beginning, which brings
                // about the single contact failure.
                other.Transform.Position = failing.Transform.Position + new Vector3(0.5f, 0f, 0f);
            },
            options);

    // Two frames, then a tap of the button that takes three.
    private static void PlayFrames(HeadlessHost host)
    {
        host.StepFrames(2);
        host.Tap(new Vector2(300, 300));
    }
}
