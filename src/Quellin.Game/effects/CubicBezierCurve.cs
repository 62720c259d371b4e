namespace quellin;

/// <summary>A cubic Bézier curve on four markers: start P0, handles P1 and P2, end P3. Its length counts depth.</summary>
public sealed class CubicBezierCurve : Shape2D
{
    public const int NUM_POINTS = 4;

    protected override void OnCreated() => length = ShapeUtils.GetCurveLength(this);
}
