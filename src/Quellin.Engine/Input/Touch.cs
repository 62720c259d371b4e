using System.Numerics;

namespace Quellin.Engine;

/// <summary>One finger on the screen: its id, position in pixels (x right, y up) and phase this frame.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase);
