using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// Shows a <see cref="CubicBezierCurve"/> in the debug overlay: dots along the curve every
/// <see cref="pointFrequency"/> of its parameter, and its two handles.
/// </summary>
public sealed class CubicBezierCurveVisualizer : Component, IDebugDrawable
{
    /// <summary>Step of the curve parameter between dots; 0 or less draws no dots.</summary>
    public float pointFrequency = 0.025f;

    /// <summary>Radius of the dots, in world units.</summary>
    public float pointSize = 0.05f;

    public Color pointColor = Color.White;

    public Color handleColor = new(1f, 0f, 0f);

    /// <summary>The curve to show; the one on the same object when left empty.</summary>
    public CubicBezierCurve? curve;

    public void DrawDebug(DebugDraw draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        curve ??= GetComponent<CubicBezierCurve>();
        SceneObject?[]? points = curve?.points;
        if (points == null || points.Length != CubicBezierCurve.NUM_POINTS || ShapeUtils.GetHasNullPoints(points, CubicBezierCurve.NUM_POINTS))
        {
            return;
        }
        Vector3 p0 = points[0]!.Transform.Position;
        Vector3 p1 = points[1]!.Transform.Position;
        Vector3 p2 = points[2]!.Transform.Position;
        Vector3 p3 = points[3]!.Transform.Position;
        // Counting steps rather than adding them up, so a tiny step cannot stall the parameter.
        for (int step = 0; pointFrequency > 0f && step * pointFrequency < 1f; step++)
        {
            draw.Point(inPlane(pointAt(p0, p1, p2, p3, step * pointFrequency)), pointSize, pointColor);
        }
        draw.Line(inPlane(p0), inPlane(p1), handleColor);
        draw.Line(inPlane(p2), inPlane(p3), handleColor);
    }

    private static Vector3 pointAt(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float u = 1f - t;
        return (u * u * u * p0) + (3f * t * u * u * p1) + (3f * t * t * u * p2) + (t * t * t * p3);
    }

    private static Vector3 inPlane(Vector3 point) => point with { Z = 0f };
}
