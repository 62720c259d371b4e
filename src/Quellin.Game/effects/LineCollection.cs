/*
 * Groups lines in one record; two are equal only when they share the same array.
 */
using System.Diagnostics.CodeAnalysis;

namespace quellin;

[Serializable]
[SuppressMessage("Style", "IDE1006", Justification = "The shapes' data names this field lines.")]
public sealed record LineCollection(Line[] lines);
