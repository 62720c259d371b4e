/*
 * Checks the window rectangles that UiRect computes from anchors, offsets, pivot and scale.
 * Elements are placed in canvas units measured against a 1080 by 1920 reference window, and each
 * test steps the host once so that the layout is computed before ScreenRect is read.
 */
using System.Numerics;
using Quellin.Engine;

namespace Quellin.Engine.Tests.Ui;

public class UiLayoutTests
{
    /// <summary>
    /// Each row gives the placement, the window size and the expected corners. At 540 by 960,
    /// offsets and sizes are halved: the centred 200 by 100 element becomes 100 by 50 around (270,
    /// 480), so it runs from (220, 455) to (320, 505). In the top-right row the offset (-10, -20)
    /// becomes (-5, -10), which puts the upper corner at (535, 950) and, with a size of 50 by 25,
    /// the lower one at (485, 925).
    /// </summary>
    public static TheoryData<string, Action<UiRect>, int, int, Vector2, Vector2> Anchors => new()
    {
        { "centre, reference window", r => r.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100)), 1080, 1920, new Vector2(440, 910), new Vector2(640, 1010) },
        { "centre, half-size window", r => r.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100)), 540, 960, new Vector2(220, 455), new Vector2(320, 505) },
        { "top-right corner, pivot at its corner", r => r.At(Vector2.One, new Vector2(-10, -20), new Vector2(100, 50), Vector2.One), 540, 960, new Vector2(485, 925), new Vector2(535, 950) },
        { "stretched with a margin", r => { r.AnchorMin = Vector2.Zero; r.AnchorMax = Vector2.One; r.OffsetMin = new Vector2(20, 20); r.OffsetMax = new Vector2(-20, -20); }, 540, 960, new Vector2(10, 10), new Vector2(530, 950) },
        { "stretched in a wider window keeps the full width", r => r.Fill(), 1200, 1920, Vector2.Zero, new Vector2(1200, 1920) },
        { "bottom band", r => { r.AnchorMin = Vector2.Zero; r.AnchorMax = new Vector2(1, 0); r.OffsetMin = Vector2.Zero; r.OffsetMax = new Vector2(0, 200); }, 540, 960, Vector2.Zero, new Vector2(540, 100) },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void Rectangles_follow_their_anchors_and_the_live_window_size(string why, Action<UiRect> place, int width, int height, Vector2 min, Vector2 max)
    {
        ArgumentNullException.ThrowIfNull(place);
        UiRect? rect = null;
        using HeadlessHost host = UiScene.Host(scene =>
        {
            SceneObject element = SceneObject.Create("element", UiScene.Canvas(scene).Transform);
            rect = element.AddComponent<UiRect>();
            place(rect);
        });
        // The size changes after the scene is built, so the layout has to use the window size of
        // the frame, not that of creation.
        host.ScreenWidth = width;
        host.ScreenHeight = height;

        host.Step();

        // Comparing by hand lets a failure name the row and show the actual rectangle.
        Assert.True(new ScreenRect(min, max) == rect!.ScreenRect, $"{why}: {rect.ScreenRect}");
    }

    [Fact]
    public void Local_scale_shrinks_an_element_and_its_children_about_its_pivot()
    {
        using HeadlessHost host = UiScene.Host(scene =>
        {
            SceneObject panel = UiScene.Element(UiScene.Canvas(scene), "panel", new Vector2(500, 500), new Vector2(400, 400));
            panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            UiScene.Element(panel, "corner", new Vector2(50, 50), new Vector2(100, 100));
        });

        host.Step();

        // Unscaled, the panel would run from 300 to 700 on both axes; halved about its centre
        // pivot at 500, it runs from 400 to 600.
        Assert.Equal(new ScreenRect(new Vector2(400, 400), new Vector2(600, 600)), host.Find("panel")!.GetComponent<UiRect>()!.ScreenRect);
        // The child covers 0 to 100 in the panel's own units, which the panel's scale turns into
        // 50 window units from its lower corner at 400.
        Assert.Equal(new ScreenRect(new Vector2(400, 400), new Vector2(450, 450)), host.Find("corner")!.GetComponent<UiRect>()!.ScreenRect);
    }
}
