using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// One gesture the recognizer took, as a value: what kind, on which object, of which press (a running number), when
/// that press began on the game clock, and where the pointer was (pixels, y up).
/// </summary>
public readonly record struct Gesture(InputType Kind, SceneObject Target, int PressId, double PressBegan, Vector2 At)
{
    /// <summary>A report made without a recognizer behind it: a press of its own (number 0), begun now.</summary>
    public static Gesture Bare(InputType kind, SceneObject target, double now) => new(kind, target, 0, now, Vector2.Zero);
}
