using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>The straight-line drift that moving enemies share.</summary>
internal static class EnemyMovement
{
    /// <summary>The point straight below (or above) the enemy at the height of the named scene object.</summary>
    public static Vector2 TargetBelow(Enemy enemy, string targetName)
    {
        Vector3 position = enemy.Transform.Position;
        SceneObject? marker = enemy.Host.Find(targetName);
        if (marker == null)
        {
            Log.Warning($"Enemy '{enemy.Name}' finds no '{targetName}' to move to; it stays where it is.");
            return new Vector2(position.X, position.Y);
        }
        return new Vector2(position.X, marker.Transform.Position.Y);
    }

    /// <summary>Whether moving enemies hold still: while the game is paused.</summary>
    public static bool IsHeld(Main? main) => main != null && main.IsPaused;

    /// <summary>One frame of drift toward the target at the given speed; returns the distance allowed this frame.</summary>
    public static float Drift(Transform transform, Vector2 target, float speed, float delta)
    {
        float step = speed * delta;
        moveToward(transform, target, step);
        return step;
    }

    /// <summary>Moves the world position toward the target by at most the step, landing on it when closer; z becomes 0.</summary>
    private static void moveToward(Transform transform, Vector2 target, float step)
    {
        Vector3 position = transform.Position;
        var current = new Vector2(position.X, position.Y);
        Vector2 toTarget = target - current;
        float distance = toTarget.Length();
        Vector2 next = distance <= step || distance == 0f ? target : current + (toTarget / distance * step);
        transform.Position = new Vector3(next, 0f);
    }
}
