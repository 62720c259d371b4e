namespace quellin;

/// <summary>
/// How far a user record can push a level, whatever its file says: a flipped bit must not give a level of millions of
/// enemies or of enemies too fast to see. Values beyond are clamped where they are used; the record keeps them until
/// a win moves on from the level they read as.
/// </summary>
public static class LevelBounds
{
    /// <summary>The most passes the level arithmetic counts; twenty thousand levels at 20 a pass.</summary>
    public const int MAX_PASS = 1000;

    public const int MAX_ENEMY_COUNT = 2500;

    /// <summary>World units a second: an enemy still takes about a second to cross the field.</summary>
    public const float MAX_ENEMY_SPEED = 12f;
}
