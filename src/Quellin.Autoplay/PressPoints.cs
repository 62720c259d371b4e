using System.Numerics;
using Quellin.Engine;

namespace Quellin.Autoplay;

/// <summary>
/// Where on the screen a collider can be pressed so that the recognizer finds that collider and nothing else: a point
/// of its box that no other collider covers, that is on screen and that no interface control takes.
/// </summary>
internal static class PressPoints
{
    private const float Edge = 2f;

    // Tried in order: the middle first, then ever further out, never at the rim where the enemy may move away.
    private static readonly Vector2[] Offsets =
    [
        new(0f, 0f), new(0f, 0.2f), new(0f, -0.2f), new(0.2f, 0f), new(-0.2f, 0f),
        new(0.25f, 0.25f), new(-0.25f, 0.25f), new(0.25f, -0.25f), new(-0.25f, -0.25f),
        new(0f, 0.35f), new(0f, -0.35f), new(0.35f, 0f), new(-0.35f, 0f),
    ];

    public static Vector2? On(EngineHost host, Camera camera, BoxCollider2D target)
    {
        if (!target.IsAlive() || !target.IsActive)
        {
            return null;
        }
        (Vector2 centre, Vector2 size) = target.WorldBox();
        foreach (Vector2 offset in Offsets)
        {
            Vector2 world = centre + (offset * size);
            if (host.Physics.OverlapPoint(world) != target)
            {
                continue;
            }
            Vector2 screen = camera.WorldToScreen(new Vector3(world, 0f));
            if (OnScreen(host, screen) && UiPointer.TopmostTarget(host.Ui.Elements, screen) < 0)
            {
                return screen;
            }
        }
        return null;
    }

    /// <summary>Whether a drag along the line meets no collider but the target and stays on screen.</summary>
    public static bool IsClear(EngineHost host, Camera camera, BoxCollider2D target, Vector2 from, Vector2 to)
    {
        const int Samples = 8;
        for (int i = 1; i <= Samples; i++)
        {
            Vector2 point = Vector2.Lerp(from, to, i / (float)Samples);
            if (!OnScreen(host, point))
            {
                return false;
            }
            Vector3 world = camera.ScreenToWorld(point);
            BoxCollider2D? found = host.Physics.OverlapPoint(new Vector2(world.X, world.Y));
            if (found != null && found != target)
            {
                return false;
            }
        }
        return true;
    }

    private static bool OnScreen(EngineHost host, Vector2 point) =>
        point.X >= Edge && point.Y >= Edge && point.X <= host.ScreenWidth - Edge && point.Y <= host.ScreenHeight - Edge;
}
