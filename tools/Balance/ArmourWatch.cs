using Quellin.Engine;
using quellin;

namespace Quellin.Balance;

/// <summary>
/// What a player who knows the armoured kinds' rhythm keeps in mind: when each armour last opened, and so how long
/// it will stay open. The open times are the kinds' own.
/// </summary>
internal sealed class ArmourWatch
{
    private const double Tenth = 0.1;

    private readonly Dictionary<Enemy, (bool Closed, double Since, bool IsFirst)> seen = [];

    /// <summary>Looks at the field; call once per frame.</summary>
    public void Observe(IReadOnlyList<Enemy> enemies, double now)
    {
        foreach (Enemy enemy in enemies)
        {
            if (!enemy.IsAlive() || OpenSeconds(enemy, isFirst: false) == null)
            {
                continue;
            }
            bool closed = EnemySight.IsClosed(enemy);
            if (!seen.TryGetValue(enemy, out var phase))
            {
                seen[enemy] = (closed, now, true);
            }
            else if (phase.Closed != closed)
            {
                seen[enemy] = (closed, now, false);
            }
        }
        if (seen.Count > enemies.Count)
        {
            foreach (Enemy gone in seen.Keys.Where(static e => !e.IsAlive()).ToList())
            {
                seen.Remove(gone);
            }
        }
    }

    /// <summary>Seconds the enemy's armour will stay open from now: endless for a kind without armour, 0 while closed.</summary>
    public double OpenFor(Enemy enemy, double now)
    {
        if (!seen.TryGetValue(enemy, out var phase) || OpenSeconds(enemy, phase.IsFirst) is not double open)
        {
            return double.PositiveInfinity;
        }
        return phase.Closed ? 0.0 : open - (now - phase.Since);
    }

    private static double? OpenSeconds(Enemy enemy, bool isFirst) => enemy switch
    {
        Shell => (isFirst ? Shell.INIT_SHELL_DELAY : Shell.SHELL_INTERVAL) * Tenth,
        Shield => (isFirst ? Shield.INIT_SHELL_DELAY : Shield.SHELL_INTERVAL) * Tenth,
        Spike => isFirst ? Spike.INIT_ARMED_DELAY * Tenth : Spike.ARMED_INTERVAL,
        Blade => (isFirst ? Blade.INIT_ARMED_DELAY : Blade.ARMED_INTERVAL) * Tenth,
        _ => null,
    };
}
