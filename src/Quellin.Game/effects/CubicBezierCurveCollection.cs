namespace quellin;

[Serializable]
public sealed record CubicBezierCurveCollection(CubicBezierCurve[] curves);
