/*
 * Groups curves in one record, whose equality compares the array's reference, not its contents.
 */
using System.Diagnostics.CodeAnalysis;

namespace quellin;

[Serializable]
[SuppressMessage("Style", "IDE1006", Justification = "The shapes' data names this field curves.")]
public sealed record CubicBezierCurveCollection(CubicBezierCurve[] curves);
