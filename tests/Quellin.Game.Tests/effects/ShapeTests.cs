/*
 * Builds lines and cubic Bezier curves from marker objects and checks the Length they report.
 * Markers turns positions into scene objects, and Create hands that array to a new shape and puts
 * it in the scene. Some tests first drop, destroy or leave out markers, which must bring the
 * length to zero. The length is fixed at creation, so markers have to be prepared before Create is
 * called.
 */
using System.Numerics;
using Quellin.Engine;

namespace quellin.Tests;

public sealed class ShapeTests : HostFixture
{
    private static readonly Vector3[] QuarterCircle = [new(1f, 0f, 0f), new(1f, 0.5523f, 0f), new(0.5523f, 1f, 0f), new(0f, 1f, 0f)];

    /// <summary>
    /// The third row is a straight curve with evenly spaced markers, so its length is sqrt(9 + 16 +
    /// 100) = 11.1803; without depth it would be 5. The quarter circle comes out near pi / 2.
    /// </summary>
    public static TheoryData<Vector3[], float> Curves => new()
    {
        { [new(0f, 0f, 0f), new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f)], 3f },
        { [new(2f, 2f, 0f), new(2f, 2f, 0f), new(2f, 2f, 0f), new(2f, 2f, 0f)], 0f },
        { [new(0f, 0f, 0f), new(1f, 4f / 3f, 10f / 3f), new(2f, 8f / 3f, 20f / 3f), new(3f, 4f, 10f)], 11.1803f },
        { QuarterCircle, 1.5710f },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void A_curve_measures_its_length_in_three_dimensions(Vector3[] markers, float expected)
    {
        CubicBezierCurve curve = Create<CubicBezierCurve>(Markers(markers));

        Assert.Equal(expected, curve.Length, 3);
    }

    [Fact]
    public void A_line_measures_in_the_plane_and_ignores_depth()
    {
        // Only x and y count: sqrt(9 + 16) = 5, where a curve over the same span gives 11.1803.
        Line line = Create<Line>(Markers([Vector3.Zero, new Vector3(3f, 4f, 10f)]));

        Assert.Equal(5f, line.Length, 5);
    }

    public static TheoryData<string, int[]> Incomplete => new()
    {
        { "curve", [0, 1, 3] },
        { "curve", [1, 2, 3] },
        { "curve", [0, 1, 2] },
        { "line", [0] },
        { "line", [1] },
    };

    [Theory]
    [MemberData(nameof(Incomplete))]
    public void A_shape_with_a_missing_marker_measures_zero(string kind, int[] present)
    {
        Vector3[] all = [Vector3.Zero, new(1f, 1f, 0f), new(2f, 0f, 0f), new(3f, 1f, 0f)];
        int count = kind == "line" ? Line.NUM_POINTS : CubicBezierCurve.NUM_POINTS;
        SceneObject?[] markers = Markers(all[..count]);
        // The array keeps its full length and only the absent entries become null, unlike the test
        // below, where the array itself is too short.
        for (int i = 0; i < count; i++)
        {
            if (!present.Contains(i))
            {
                markers[i] = null;
            }
        }

        Shape2D shape = kind == "line" ? Create<Line>(markers) : Create<CubicBezierCurve>(markers);

        Assert.Equal(0f, shape.Length);
    }

    [Fact]
    public void A_shape_with_too_few_markers_measures_zero()
    {
        Assert.Equal(0f, Create<Line>(Markers([Vector3.One])).Length);
        Assert.Equal(0f, Create<CubicBezierCurve>(Markers(QuarterCircle[..3])).Length);
    }

    [Fact]
    public void A_destroyed_marker_counts_as_missing()
    {
        SceneObject?[] markers = Markers(QuarterCircle);
        markers[2]!.Destroy();
        Host.Step();

        // The array still holds a reference to the destroyed object, so this covers a different
        // case from a null entry.
        Assert.Equal(0f, Create<CubicBezierCurve>(markers).Length);
    }

    [Fact]
    public void The_length_is_measured_once_when_the_shape_is_created()
    {
        SceneObject?[] markers = Markers([Vector3.Zero, new Vector3(3f, 4f, 0f)]);
        Line line = Create<Line>(markers);

        // Measuring again after this move would give 50.
        markers[1]!.Transform.Position = new Vector3(30f, 40f, 0f);

        Assert.Equal(5f, line.Length, 5);
    }

    private SceneObject?[] Markers(Vector3[] positions)
    {
        var markers = new SceneObject?[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            markers[i] = Scene.CreateObject($"marker{i}");
            markers[i]!.Transform.Position = positions[i];
        }
        return markers;
    }

    private T Create<T>(SceneObject?[] markers) where T : Shape2D, new()
    {
        var shapeObject = new SceneObject("shape");
        // The points are set before the component joins the object and the object joins the scene,
        // so they are there when the length is measured.
        T shape = shapeObject.AddComponent(new T { points = markers });
        Scene.AddRoot(shapeObject);
        return shape;
    }
}
