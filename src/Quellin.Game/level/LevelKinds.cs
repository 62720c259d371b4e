namespace quellin;

/// <summary>
/// The enemy kinds the enemy manager may place in the level played: the level's own, the extra enemies not yet
/// beaten, and, where it mixes in another level's enemies, every level's. The children a kind spawns come on top.
/// </summary>
public static class LevelKinds
{
    /// <summary>Whether a level's enemies are now and then a random other level's: past the first pass, on a level that is no boss's, above the first difficulty.</summary>
    public static bool HasRandomEnemies(bool isBossLevel, int pass, int difficulty) => !isBossLevel && pass >= 1 && difficulty > 0;

    /// <summary>The kinds, as enemy template names, that the level <paramref name="main"/> plays may place.</summary>
    public static IEnumerable<string> Placed(Main main)
    {
        ArgumentNullException.ThrowIfNull(main);
        GameData data = main.Data;
        LevelPosition position = main.Position;
        IEnumerable<string> own = HasRandomEnemies(position.IsBoss, position.Pass, main.Difficulty)
            ? Enumerable.Range(0, data.LevelCount).Select(data.EnemyTypeAt)
            : [data.EnemyTypeAt(position.Index)];
        return own.Concat(data.UnbeatenExtraEnemies.Select(static extra => extra.type)).Distinct(StringComparer.Ordinal);
    }
}
