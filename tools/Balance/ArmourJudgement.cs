using quellin;

namespace Quellin.Balance;

/// <summary>
/// How one player treats armoured enemies. Seeing an armour closed, they make up their mind once whether to wait for
/// it to open; and for each enemy, once, whether they time their gestures to its rhythm, so as to begin none that its
/// opening would not outlast. Once hurt or balked by striking closed armour, they wait for armour to open for the
/// rest of the level, as a person does after the first sting.
/// </summary>
internal sealed class ArmourJudgement
{
    private readonly PlayerProfile profile;
    private readonly PersonRandom random;
    private readonly ArmourWatch watch = new();
    private readonly Dictionary<Enemy, bool> waitsOut = [];
    private readonly Dictionary<Enemy, bool> timesRhythm = [];
    private bool learnt;

    public ArmourJudgement(PlayerProfile profile, PersonRandom random)
    {
        this.profile = profile;
        this.random = random;
    }

    /// <summary>Looks at the field; call once per frame.</summary>
    public void Observe(IReadOnlyList<Enemy> enemies, double now)
    {
        watch.Observe(enemies, now);
        foreach (Enemy enemy in enemies)
        {
            if (!EnemySight.IsClosed(enemy))
            {
                waitsOut.Remove(enemy);
            }
        }
        if (timesRhythm.Count > enemies.Count)
        {
            foreach (Enemy gone in timesRhythm.Keys.Where(e => !enemies.Contains(e)).ToList())
            {
                timesRhythm.Remove(gone);
                waitsOut.Remove(gone);
            }
        }
    }

    /// <summary>Whether the player leaves the enemy alone for now, given the seconds their gesture would take to land.</summary>
    public bool HoldsOff(Enemy enemy, double secondsToLand, double now)
    {
        if (EnemySight.IsClosed(enemy))
        {
            return learnt || Decided(waitsOut, enemy, profile.ArmourPatience);
        }
        return watch.OpenFor(enemy, now) < secondsToLand && Decided(timesRhythm, enemy, profile.RhythmSense);
    }

    /// <summary>The player has begun a gesture on the enemy; striking closed armour teaches them to wait from now on.</summary>
    public void Struck(Enemy enemy) => learnt |= EnemySight.IsClosed(enemy);

    private bool Decided(Dictionary<Enemy, bool> decisions, Enemy enemy, double chance)
    {
        if (!decisions.TryGetValue(enemy, out bool decided))
        {
            decided = random.Chance(chance);
            decisions[enemy] = decided;
        }
        return decided;
    }
}
