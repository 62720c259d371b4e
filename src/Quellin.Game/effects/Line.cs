namespace quellin;

/// <summary>A straight segment between two markers, measured in the plane.</summary>
public sealed class Line : Shape2D
{
    public const int NUM_POINTS = 2;

    protected override void OnCreated() => length = ShapeUtils.GetLineLength(points);
}
