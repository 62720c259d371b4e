using Quellin.Engine;
using quellin;

namespace Quellin.Balance;

/// <summary>What a player who has read the instructions sees of an enemy: the gesture it wants and whether its armour is closed.</summary>
internal static class EnemySight
{
    // Further than the whole field is high, in world units.
    private const float BomberFirst = 1000f;

    /// <summary>The gesture that helps against the enemy now, or null when none does (it is busy spawning or splitting).</summary>
    public static InputType? WantedGesture(Enemy enemy) => enemy switch
    {
        // Any gesture sets these two off; a tap is what a player tries.
        Mother mother => mother.isSpawning || mother.isSpawned ? null : InputType.TAP_1,
        Twin twin when !twin.isSplit => twin.isSplitting ? null : InputType.TAP_1,
        _ => enemy.inputType is InputType.TAP_1 or InputType.DOUBLE_TAP_1 or InputType.LONG_PRESS_1
            or InputType.SWIPE_1 or InputType.SWIPE_H or InputType.SWIPE_V ? enemy.inputType : null,
    };

    /// <summary>True while a shell, shield, spikes or blades are up.</summary>
    public static bool IsClosed(Enemy enemy) => enemy switch
    {
        Shell shell => shell.isShellEnabled,
        Shield shield => shield.isShieldEnabled,
        Spike spike => spike.isArmed,
        Blade blade => blade.isArmed,
        _ => false,
    };

    public static bool IsInPlay(Enemy enemy) => enemy.IsAlive() && !enemy.isKilled && enemy.health > 0;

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
            if (enemy is Bat or Scarecrow || !IsInPlay(enemy) || WantedGesture(enemy) == null || !isWorthStriking(enemy))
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
