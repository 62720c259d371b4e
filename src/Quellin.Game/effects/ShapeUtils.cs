using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>Measures lines and curves given by marker objects. A shape with too few or missing markers measures 0.</summary>
public static class ShapeUtils
{
    private const uint CURVE_SUBDIVISIONS = 5;

    /// <summary>True when any of the first <paramref name="length"/> entries is missing, or the array is shorter.</summary>
    public static bool GetHasNullPoints(SceneObject?[]? points, int length)
    {
        if (points == null || points.Length < length)
        {
            return true;
        }
        for (int i = 0; i < length; i++)
        {
            if (!points[i].IsAlive())
            {
                return true;
            }
        }
        return false;
    }

    public static Vector2 Get2dPointFromTransform(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Vector3 position = target.Transform.Position;
        return new Vector2(position.X, position.Y);
    }

    /// <summary>The distance in the plane between the first two markers; depth is ignored.</summary>
    public static float GetLineLength(SceneObject?[]? points)
    {
        if (GetHasNullPoints(points, Line.NUM_POINTS))
        {
            return 0f;
        }
        return Vector2.Distance(Get2dPointFromTransform(points![0]!), Get2dPointFromTransform(points[1]!));
    }

    /// <summary>The curve's length by recursive halving into 32 pieces, in three dimensions.</summary>
    public static float GetCurveLength(CubicBezierCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        SceneObject?[] points = curve.points;
        if (GetHasNullPoints(points, CubicBezierCurve.NUM_POINTS))
        {
            return 0f;
        }
        float length = 0f;
        ArcLengthUtil(
            points[0]!.Transform.Position,
            points[1]!.Transform.Position,
            points[2]!.Transform.Position,
            points[3]!.Transform.Position,
            CURVE_SUBDIVISIONS,
            ref length);
        return length;
    }

    /// <summary>
    /// Adds the length of the curve A, B, C, D to <paramref name="length"/>: halved <paramref name="subdiv"/> more
    /// times, each piece counting the mean of its control polygon and its chord, which bound it from above and below.
    /// </summary>
    [SuppressMessage("Style", "IDE1006", Justification = "A to D are the usual names of a cubic curve's control points.")]
    public static void ArcLengthUtil(Vector3 A, Vector3 B, Vector3 C, Vector3 D, uint subdiv, ref float length)
    {
        if (subdiv > 0)
        {
            Vector3 ab = A + ((B - A) * 0.5f);
            Vector3 bc = B + ((C - B) * 0.5f);
            Vector3 cd = C + ((D - C) * 0.5f);
            Vector3 abc = ab + ((bc - ab) * 0.5f);
            Vector3 bcd = bc + ((cd - bc) * 0.5f);
            Vector3 abcd = abc + ((bcd - abc) * 0.5f);
            ArcLengthUtil(A, ab, abc, abcd, subdiv - 1, ref length);
            ArcLengthUtil(abcd, bcd, cd, D, subdiv - 1, ref length);
            return;
        }
        float polygon = Vector3.Distance(A, B) + Vector3.Distance(B, C) + Vector3.Distance(C, D);
        length += (polygon + Vector3.Distance(A, D)) * 0.5f;
    }
}
