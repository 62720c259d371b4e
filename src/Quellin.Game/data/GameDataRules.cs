/*
 * Checks a parsed game data file before play and describes the first fault as text that gives its
 * place in the file, such as levels[3].enemies.count. FindFault looks only at the file's own
 * values, going from the counts of the lists to the health arithmetic and then to each enemy
 * record. FindMissingTemplate is a separate pass because it also needs the resource store. Both
 * return null when nothing is wrong and stop at the first fault, so a file with several shows them
 * one at a time as they are corrected. Nothing here changes the data or keeps state between calls.
 */
using Quellin.Engine;

namespace quellin;

/// <summary>What a parsed game data file must hold for the game to run on it; each fault is named by its place in the file.</summary>
internal static class GameDataRules
{
    private const int MIN_SETTINGS_COUNT = 2;
    private const int MIN_DIFFICULTIES = 2;
    private static readonly string[] RateStores = ["apple", "google"];

    /// <summary>The first fault of the file's own contents, or null.</summary>
    public static string? FindFault(GameJSON root)
    {
        if (root.levels.Length == 0)
        {
            return "levels is empty; the game needs at least one level";
        }
        if (root.settingsCount < MIN_SETTINGS_COUNT)
        {
            return $"settingsCount is {root.settingsCount}; it must be {MIN_SETTINGS_COUNT} or more, since each group of levels ends in a boss level";
        }
        // settingsCount is already known to be 2 or more here, so a list that passes holds at
        // least two levels; a length equal to settingsCount is enough.
        if (root.levels.Length < root.settingsCount)
        {
            return $"levels holds {entries(root.levels.Length)}; it needs at least settingsCount ({root.settingsCount})";
        }
        if (root.difficultyModifiers.Length < MIN_DIFFICULTIES)
        {
            return $"difficultyModifiers holds {entries(root.difficultyModifiers.Length)}; the game needs at least {MIN_DIFFICULTIES} difficulties";
        }
        foreach (string store in RateStores)
        {
            // The store name must match exactly, case included: an entry for "Apple" does not
            // count as "apple".
            if (!Array.Exists(root.links.rateApp, link => link.store == store))
            {
                return $"links.rateApp has no entry for the store \"{store}\"";
            }
        }
        // The records are examined only when the health check returns null, so a health fault
        // hides any record fault.
        return findHealthFault(root) ?? findRecordFault(root);
    }

    /// <summary>The first enemy type of the levels or the extra enemies that has no template in <paramref name="resources"/>, or null.</summary>
    public static string? FindMissingTemplate(GameJSON root, ResourceStore resources)
    {
        for (int i = 0; i < root.levels.Length; i++)
        {
            // The lookup uses the type just as the file spells it, appended to the template path;
            // Describe is applied only to the text of the message.
            if (!resources.HasTemplate(EnemyFactory.TEMPLATE_PATH + root.levels[i].enemies.type))
            {
                return noTemplate($"levels[{i}].enemies.type", root.levels[i].enemies.type);
            }
        }
        for (int i = 0; i < root.extraEnemies.Length; i++)
        {
            if (!resources.HasTemplate(EnemyFactory.TEMPLATE_PATH + root.extraEnemies[i].type))
            {
                return noTemplate($"extraEnemies[{i}].type", root.extraEnemies[i].type);
            }
        }
        return null;
    }

    // A level that starts with no health is lost before it is played, while the level number still goes up.
    private static string? findHealthFault(GameJSON root)
    {
        if (root.playerHealth < 1)
        {
            return $"playerHealth is {root.playerHealth}; it must be 1 or more";
        }
        // Held as a long so that the negation and the product below cannot overflow for a modifier
        // near the lowest int.
        long perPass = root.iterationModifiers.playerHealth;
        if (perPass >= 0)
        {
            return null;
        }
        // Division rounded up gives the first pass whose health is 0 or less. With playerHealth 10
        // and -3 a pass, (10 + 3 - 1) / 3 = 4: pass 3 still starts with 1, pass 4 with -2.
        long firstEmptyPass = (root.playerHealth - perPass - 1) / -perPass;
        // MAX_PASS itself must be playable: at -1 a pass, a playerHealth of 1001 leaves 1 at pass
        // 1000 and is accepted, while 1000 leaves 0 and is a fault.
        return firstEmptyPass > LevelBounds.MAX_PASS
            ? null
            : $"iterationModifiers.playerHealth is {perPass}: after {firstEmptyPass} passes the player would start a level with"
                + $" {root.playerHealth + (firstEmptyPass * perPass)} health (playerHealth {root.playerHealth}); it must stay 1 or more"
                + $" up to pass {LevelBounds.MAX_PASS}";
    }

    // The title scene's record (count 0) and the scarecrow (which stands still) are not checked: they are not levels.
    private static string? findRecordFault(GameJSON root)
    {
        for (int i = 0; i < root.levels.Length; i++)
        {
            string? fault = findEnemyFault($"levels[{i}].enemies", root.levels[i].enemies);
            if (fault != null)
            {
                return fault;
            }
            // Zero is accepted; only a negative interval is a fault.
            if (root.levels[i].creationInterval < 0)
            {
                return $"levels[{i}].creationInterval is {root.levels[i].creationInterval}; it must be 0 or more";
            }
        }
        for (int i = 0; i < root.extraEnemies.Length; i++)
        {
            string? fault = findEnemyFault($"extraEnemies[{i}]", root.extraEnemies[i]);
            if (fault != null)
            {
                return fault;
            }
        }
        return null;
    }

    private static string? findEnemyFault(string place, EnemyData enemy)
    {
        if (enemy.count < 1)
        {
            return $"{place}.count is {enemy.count}; it must be 1 or more";
        }
        if (enemy.health < 1)
        {
            return $"{place}.health is {enemy.health}; it must be 1 or more";
        }
        // Written as a negated comparison so that NaN, which compares false with everything, is
        // refused too.
        if (!(enemy.minSpeed > 0f))
        {
            return $"{place}.minSpeed is {number(enemy.minSpeed)}; it must be above 0";
        }
        // Equal speeds are accepted, and a NaN maxSpeed fails the comparison and is reported.
        return enemy.maxSpeed >= enemy.minSpeed
            ? null
            : $"{place}.maxSpeed is {number(enemy.maxSpeed)}; it must be minSpeed ({number(enemy.minSpeed)}) or more";
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so 0.5 reads as it does in the JSON whatever
    /// the player's locale.
    /// </summary>
    private static string number(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string entries(int count) => count == 1 ? "1 entry" : $"{count} entries";

    private static string noTemplate(string place, string type) =>
        $"{place} is \"{AppEnvironment.Describe(type)}\", and there is no enemy template {EnemyFactory.TEMPLATE_PATH}{AppEnvironment.Describe(type)}";
}
