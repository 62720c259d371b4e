/*
 * Runs an animator on an interface image and reads the result from the draw list. Setting the Bool
 * moves the controller from Still, which has no clip, to Pulse on the next step, so the bounds are
 * taken once before and once after.
 */
using System.Numerics;
using Quellin.Engine;

namespace Quellin.Engine.Tests.Ui;

public class UiAnimationTests
{
    [Fact]
    public void A_state_machine_drives_the_alpha_scale_and_offset_of_an_interface_image()
    {
        // Each channel has a single key at time 0, so the result does not depend on how far the
        // clip has played.
        AnimationClip pulse = new AnimationClip(1f, loop: true)
            .Key(AnimationChannel.Alpha, 0f, 0.5f)
            .ScaleKey(0f, 2f)
            .Key(AnimationChannel.OffsetX, 0f, 100f);
        var controller = new AnimatorController().Bool("Big").State("Still", null).State("Pulse", pulse).Transition("Still", "Pulse", AnimatorCondition.IsTrue("Big"));
        Animator? animator = null;
        using HeadlessHost host = UiScene.Host(scene =>
        {
            SceneObject badge = UiScene.Element(UiScene.Canvas(scene), "badge", new Vector2(500, 500), new Vector2(100, 100));
            badge.AddComponent<UiImage>();
            animator = badge.AddComponent(new Animator { Controller = controller });
        });
        host.Step();
        ScreenRect before = host.DrawList.Find("badge")!.Value.Bounds;

        animator!.SetBool("Big", true);
        host.Step();

        DrawCommand after = host.DrawList.Find("badge")!.Value;
        Assert.Equal(new ScreenRect(new Vector2(450, 450), new Vector2(550, 550)), before);
        // Scale 2 makes the 100 wide image 200 wide, and the offset moves its centre from (500,
        // 500) to (600, 500), hence 500 to 700 across and 400 to 600 up.
        Assert.Equal(new ScreenRect(new Vector2(500, 400), new Vector2(700, 600)), after.Bounds);
        Assert.Equal(0.5f, after.Color.A);
    }
}
