/*
 * Draws the same picture twice, once whole and once as a cut-out with a Frame that says where it
 * sat, and compares the two. Expected takes the bounds the whole picture was drawn with and works
 * out the part the cut should cover, so the tests do not depend on where the whole one lands.
 * World sprites are checked with flips and pivots, interface images with and without their aspect
 * preserved. A last test covers which sprites count as being in view.
 */
using System.Numerics;
using Quellin.Engine.Tests.Ui;

namespace Quellin.Engine.Tests.Rendering;

/// <summary>A picture stored without its empty border draws exactly where that part of the whole picture would.</summary>
public class TrimmedSpriteTests
{
    private static readonly Texture Whole = new("whole.png", 100, 100);
    private static readonly Texture Cut = new("cut.png", 40, 20);
    /// <summary>
    /// The cut's offset from the left and top of the whole picture, then the whole picture's size.
    /// The cut's own 40 by 20 pixels come from its texture.
    /// </summary>
    private static readonly PixelRect CutFrame = new(10, 30, 100, 100);

    // The cut part spans x 10 to 50 and y 30 to 50 from the top-left: 0.1 to 0.5 across, 0.5 to 0.7 up from the bottom.
    private static ScreenRect Expected(ScreenRect whole, bool flipX)
    {
        Vector2 size = whole.Max - whole.Min;
        // Flipping mirrors the span 0.1 to 0.5 about the middle of the whole picture into 0.5 to
        // 0.9, so the left edge becomes 1 - 0.5.
        float left = flipX ? 1f - 0.5f : 0.1f;
        var min = new Vector2(whole.Min.X + (left * size.X), whole.Min.Y + (0.5f * size.Y));
        return new ScreenRect(min, min + (new Vector2(0.4f, 0.2f) * size));
    }

    /// <summary>
    /// Allows a thousandth of a pixel at each corner for float rounding.
    /// </summary>
    private static void AssertClose(ScreenRect expected, ScreenRect actual)
    {
        Assert.True(Vector2.Distance(expected.Min, actual.Min) < 1e-3f && Vector2.Distance(expected.Max, actual.Max) < 1e-3f, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(false, 0.5f, 0.5f)]
    [InlineData(true, 0.5f, 0.5f)]
    [InlineData(false, 0.2f, 0.9f)]
    [InlineData(true, 0.2f, 0.9f)]
    public void A_world_sprite_keeps_its_place_size_and_pivot(bool flipX, float pivotX, float pivotY)
    {
        // Both sprites get the same pivot, a fraction of the whole picture. Were it taken as a
        // fraction of the cut's 40 by 20 pixels, the cut would shift, which the uneven 0.2 and 0.9
        // rows bring out along with the flip.
        var pivot = new Vector2(pivotX, pivotY);
        using HeadlessHost host = UiScene.Host(
            scene =>
            {
                scene.CreateObject("camera").AddComponent(new Camera { OrthographicSize = 4.8f });
                foreach ((string name, Sprite sprite) in new[]
                {
                    ("whole", new Sprite("whole", Whole, new PixelRect(0, 0, 100, 100)) { Pivot = pivot }),
                    ("cut", new Sprite("cut", Cut, new PixelRect(0, 0, 40, 20)) { Pivot = pivot, Frame = CutFrame }),
                })
                {
                    SceneObject item = scene.CreateObject(name);
                    item.Transform.LocalPosition = new Vector3(0.5f, -0.25f, 0f);
                    item.Transform.LocalScale = new Vector3(1.5f, 2f, 1f);
                    item.AddComponent(new SpriteRenderer { Sprite = sprite, FlipX = flipX });
                }
            },
            width: 540,
            height: 960);

        host.Step();

        ScreenRect whole = host.DrawList.Find("whole")!.Value.Bounds;
        DrawCommand cut = host.DrawList.Find("cut")!.Value;
        AssertClose(Expected(whole, flipX), cut.Bounds);
        // Position is the point the pivot sits on, so it must be the same for both although their
        // bounds differ.
        Assert.Equal(host.DrawList.Find("whole")!.Value.Position, cut.Position);
    }

    /// <summary>
    /// With the aspect preserved, the square picture takes 200 by 200 of the 300 by 200 rectangle,
    /// from (440, 800) to (640, 1000) in canvas units, and the cut covers (460, 900) to (540, 940).
    /// Fitting the cut by its own 2 to 1 shape would give a wrong, larger size.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_interface_image_draws_its_part_of_the_rectangle(bool preserveAspect)
    {
        using HeadlessHost host = UiScene.Host(scene =>
        {
            SceneObject canvas = UiScene.Canvas(scene);
            UiScene.Element(canvas, "whole", new Vector2(540, 900), new Vector2(300, 200))
                .AddComponent(new UiImage { Sprite = Sprite.Whole("whole", Whole), PreserveAspect = preserveAspect });
            UiScene.Element(canvas, "cut", new Vector2(540, 900), new Vector2(300, 200))
                .AddComponent(new UiImage { Sprite = new Sprite("cut", Cut, new PixelRect(0, 0, 40, 20)) { Frame = CutFrame }, PreserveAspect = preserveAspect });
        });

        host.Step();

        AssertClose(Expected(host.DrawList.Find("whole")!.Value.Bounds, flipX: false), host.DrawList.Find("cut")!.Value.Bounds);
    }

    /// <summary>
    /// The view ends at x 5.4 and y -9.6, and the square reaches 0.5 from its centre. At x 5.8 its
    /// left edge is at 5.3, inside; at 6 it is at 5.5, outside. Turned by 45 degrees it reaches
    /// about 0.707, so at 6 a corner comes to 5.29, inside, but at 6.2 only to 5.49.
    /// </summary>
    [Theory]
    [InlineData(5.8f, 0f, 0f, true)]    // its left edge just inside the right side of the view
    [InlineData(6f, 0f, 0f, false)]     // wholly past the right side
    [InlineData(0f, -10f, 0f, true)]    // its top just inside the bottom
    [InlineData(0f, -10.2f, 0f, false)]
    [InlineData(6f, 0f, 45f, true)]     // turned, a corner reaches back in
    [InlineData(6.2f, 0f, 45f, false)]
    public void Only_sprites_that_reach_into_the_view_are_drawn(float x, float y, float rotation, bool drawn)
    {
        // A 1-unit square in a view 10.8 x 19.2 units about the origin.
        using HeadlessHost host = UiScene.Host(scene =>
        {
            scene.CreateObject("camera").AddComponent(new Camera { OrthographicSize = 9.6f });
            SceneObject item = scene.CreateObject("square");
            item.Transform.LocalPosition = new Vector3(x, y, 0f);
            item.Transform.LocalRotationZ = rotation;
            item.AddComponent(new SpriteRenderer { Sprite = Sprite.Whole("square", Whole) });
        });

        host.Step();

        Assert.Equal(drawn, host.DrawList.Find("square") != null);
    }
}
