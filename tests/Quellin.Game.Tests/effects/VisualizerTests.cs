/*
 * Counts the draw commands that the shape visualizers issue through the debug overlay. The
 * constructor sets up a camera and registers the overlay with the host; both tests then attach a
 * visualizer to a shape and read the host's draw list. DrawsOf keeps only commands owned by the
 * shape's object, so other drawing does not disturb the counts.
 */
using System.Numerics;
using Quellin.Engine;

namespace quellin.Tests;

public sealed class VisualizerTests : HostFixture
{
    private readonly DebugDraw overlay = new() { ToggleKey = Key.F3 };

    public VisualizerTests()
    {
        Scene.CreateObject("camera").AddComponent(new Camera { OrthographicSize = 5f });
        Host.AddSystem(overlay);
    }

    [Fact]
    public void A_line_shows_its_markers_and_segment_only_while_the_overlay_is_on()
    {
        SceneObject shown = Shape(new Line(), Markers(2));
        shown.AddComponent<LineVisualizer>();
        Host.Step();
        Assert.Empty(DrawsOf(shown));

        Host.PressKey(Key.F3);
        DrawCommand[] draws = DrawsOf(shown);
        Assert.Equal(3, draws.Length);
        // Orthographic size 5 makes the view 10 units high. The markers lie at (0, 0) and (1, 1),
        // so the segment is 1.4142 units long, or 141.42 pixels on a screen 1000 pixels high. It
        // is drawn after the two markers, hence index 2.
        float pixelsPerUnit = Host.ScreenHeight / 10f;
        Assert.Equal(Vector2.Distance(Vector2.Zero, new Vector2(1f, 1f)) * pixelsPerUnit, draws[2].Size.X, 2);
        Assert.Equal(new Color(1f, 0f, 0f), draws[2].Color);

        Host.PressKey(Key.F3);
        Assert.Empty(DrawsOf(shown));
    }

    /// <summary>
    /// A step of 0.025 gives 1 / 0.025 = 40 dots plus 2 handles. A step of 0 leaves just the
    /// handles, and a marker count other than four draws nothing.
    /// </summary>
    [Theory]
    [InlineData(4, 0.025f, 40 + 2)]
    [InlineData(4, 0f, 2)]
    [InlineData(3, 0.025f, 0)]
    [InlineData(5, 0.025f, 0)]
    public void A_curve_shows_dots_along_it_and_its_handles_when_it_has_four_markers(int markerCount, float pointFrequency, int expectedDraws)
    {
        SceneObject shown = Shape(new CubicBezierCurve(), Markers(markerCount));
        shown.AddComponent(new CubicBezierCurveVisualizer { pointFrequency = pointFrequency });
        overlay.IsEnabled = true;

        Host.Step();

        Assert.Equal(expectedDraws, DrawsOf(shown).Length);
    }

    private DrawCommand[] DrawsOf(SceneObject owner) => Host.DrawList.Commands.ToArray().Where(command => command.Owner == owner).ToArray();

    private SceneObject?[] Markers(int count)
    {
        var markers = new SceneObject?[count];
        for (int i = 0; i < count; i++)
        {
            markers[i] = Scene.CreateObject($"marker{i}");
            markers[i]!.Transform.Position = new Vector3(i, i, 0f);
        }
        return markers;
    }

    private SceneObject Shape(Shape2D shape, SceneObject?[] markers)
    {
        shape.points = markers;
        SceneObject shapeObject = Scene.CreateObject("shape");
        shapeObject.AddComponent(shape);
        return shapeObject;
    }
}
