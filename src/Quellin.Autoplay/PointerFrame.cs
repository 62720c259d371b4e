using System.Numerics;

namespace Quellin.Autoplay;

/// <summary>The pointer for one frame: held or not, and where, in pixels (x right, y up).</summary>
internal readonly record struct PointerFrame(bool Held, Vector2 Position)
{
    public static PointerFrame Down(Vector2 position) => new(true, position);

    public static PointerFrame Up(Vector2 position) => new(false, position);
}
