using Quellin.Engine;
using quellin;

namespace Quellin.Autoplay;

/// <summary>
/// Watches the armoured kinds change between their open and protected phases, so that a gesture is only begun on
/// one that will stay open until the gesture has landed: a protected shell or shield ignores it, and armed spikes
/// or blades turn it against the player.
/// </summary>
internal sealed class PhaseWatch
{
    private const double Tenth = 0.1;

    private readonly Dictionary<Enemy, Phase> phases = [];
    private readonly List<Enemy> gone = [];

    /// <summary>Notes the phase of every enemy in the field; call once per frame.</summary>
    public void Observe(IReadOnlyList<Enemy> enemies, double now)
    {
        foreach (Enemy enemy in enemies)
        {
            bool? protectedNow = enemy.IsAlive() ? ProtectedNow(enemy) : null;
            if (protectedNow is not bool isProtected)
            {
                continue;
            }
            if (!phases.TryGetValue(enemy, out Phase phase))
            {
                phases[enemy] = new Phase(isProtected, now, IsFirst: true);
            }
            else if (phase.IsProtected != isProtected)
            {
                phases[enemy] = new Phase(isProtected, now, IsFirst: false);
            }
        }
        if (phases.Count > enemies.Count)
        {
            // Plain loops over the dictionary itself, which the precompiled image holds, rather than a query
            // over its keys, which would be compiled in play.
            foreach ((Enemy enemy, Phase _) in phases)
            {
                if (!enemy.IsAlive())
                {
                    gone.Add(enemy);
                }
            }
            foreach (Enemy enemy in gone)
            {
                phases.Remove(enemy);
            }
            gone.Clear();
        }
    }

    /// <summary>Whether the enemy takes a gesture that lands <paramref name="seconds"/> from now.</summary>
    public bool StaysOpenFor(Enemy enemy, double seconds, double now)
    {
        if (ProtectedNow(enemy) == null)
        {
            return true;
        }
        if (!phases.TryGetValue(enemy, out Phase phase) || phase.IsProtected)
        {
            return false;
        }
        double open = phase.IsFirst ? FirstOpenSeconds(enemy) : OpenSeconds(enemy);
        return open - (now - phase.Since) >= seconds;
    }

    /// <summary>True or false for the armoured kinds, null for every kind that has no protected phase.</summary>
    public static bool? ProtectedNow(Enemy enemy) => enemy is Shell or Shield or ArmedVirus ? !enemy.CanBeHurt : null;

    private static double FirstOpenSeconds(Enemy enemy) => enemy switch
    {
        Shell => Shell.INIT_SHELL_DELAY * Tenth,
        Shield => Shield.INIT_SHELL_DELAY * Tenth,
        Spike => Spike.INIT_ARMED_DELAY * Tenth,
        _ => Blade.INIT_ARMED_DELAY * Tenth,
    };

    private static double OpenSeconds(Enemy enemy) => enemy switch
    {
        Shell => Shell.SHELL_INTERVAL * Tenth,
        Shield => Shield.SHELL_INTERVAL * Tenth,
        Spike => Spike.ARMED_INTERVAL,
        _ => Blade.ARMED_INTERVAL * Tenth,
    };

    private readonly record struct Phase(bool IsProtected, double Since, bool IsFirst);
}
