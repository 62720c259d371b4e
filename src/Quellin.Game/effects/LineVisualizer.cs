using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>Shows a <see cref="Line"/>, its two markers and the segment between them, in the debug overlay.</summary>
public sealed class LineVisualizer : Component, IDebugDrawable
{
    /// <summary>Radius of the marker dots, in world units.</summary>
    public float pointSize = 0.05f;

    public Color pointColor = Color.White;

    public Color lineColor = new(1f, 0f, 0f);

    /// <summary>The line to show; the one on the same object when left empty.</summary>
    public Line? line;

    public void DrawDebug(DebugDraw draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        line ??= GetComponent<Line>();
        SceneObject?[]? points = line?.points;
        if (points == null || points.Length != Line.NUM_POINTS || ShapeUtils.GetHasNullPoints(points, Line.NUM_POINTS))
        {
            return;
        }
        Vector3 start = inPlane(points[0]!);
        Vector3 end = inPlane(points[1]!);
        draw.Point(start, pointSize, pointColor);
        draw.Point(end, pointSize, pointColor);
        draw.Line(start, end, lineColor);
    }

    private static Vector3 inPlane(SceneObject marker) => new(ShapeUtils.Get2dPointFromTransform(marker), 0f);
}
