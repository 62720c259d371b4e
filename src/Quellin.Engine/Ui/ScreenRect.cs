/*
 * Derives size, center and a hit test from two corners; points lying exactly on an edge count as
 * inside.
 */
using System.Numerics;

namespace Quellin.Engine;

/// <summary>A rectangle in screen pixels, y up.</summary>
public readonly record struct ScreenRect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) * 0.5f;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}
