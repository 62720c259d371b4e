using System.Numerics;

namespace Quellin.Balance;

/// <summary>The simulated player's pointer for one frame: held or not, and where, in pixels (x right, y up).</summary>
internal readonly record struct HandFrame(bool Held, Vector2 Position)
{
    public static HandFrame Down(Vector2 position) => new(true, position);

    public static HandFrame Up(Vector2 position) => new(false, position);
}
