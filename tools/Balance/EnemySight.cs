using Quellin.Engine;
using quellin;

namespace Quellin.Balance;

/// <summary>What a player who has read the instructions sees of an enemy: the gesture it wants and whether its armour is closed.</summary>
internal static class EnemySight
{
    // Further than the whole field is high, in world units.
    private const float BomberFirst = 1000f;

    /// <summary>The gesture that helps against the enemy now, or null when none does (it is busy spawning or splitting).</summary>
    public static InputType? WantedGesture(Enemy enemy) =>
        enemy.IsChangingShape ? null
        // When any gesture sets it off, a tap is what a player tries.
        : enemy.TakesAnyGesture ? InputType.TAP_1
        : enemy.Gesture is InputType.TAP_1 or InputType.DOUBLE_TAP_1 or InputType.LONG_PRESS_1
            or InputType.SWIPE_1 or InputType.SWIPE_H or InputType.SWIPE_V ? enemy.Gesture : null;

    /// <summary>True while a shell, shield, spikes or blades are up.</summary>
    public static bool IsClosed(Enemy enemy) => !enemy.CanBeHurt;

    /// <summary>
    /// The enemy a player looks at: the one nearest the target line among those a gesture helps and the player would strike,
    /// bombers before the rest. Bats stop above the line and the scarecrow never comes down, so they are left alone.
    /// </summary>
    public static Enemy? MostPressing(IReadOnlyList<Enemy> enemies, float floorY, Func<Enemy, bool> isWorthStriking)
    {
        Enemy? nearest = null;
        float nearestHeight = float.MaxValue;
        foreach (Enemy enemy in enemies)
        {
            if (enemy is Bat or Scarecrow || !enemy.IsInPlay || WantedGesture(enemy) == null || !isWorthStriking(enemy))
            {
                continue;
            }
            float height = enemy.Transform.Position.Y - floorY;
            if (enemy is Bomber)
            {
                // A bomber drops a child faster than a player can strike them, so it goes first.
                height -= BomberFirst;
            }
            if (height < nearestHeight)
            {
                nearest = enemy;
                nearestHeight = height;
            }
        }
        return nearest;
    }
}
