namespace quellin;

/// <summary>One level: its background set, the enemy it sends, and the tenths of a second between two enemies.</summary>
public struct LevelData
{
    public string setting = "";
    public EnemyData enemies = new();
    public int creationInterval;

    /// <summary>Carried in every level record; a level's health comes from the root record instead.</summary>
    public int playerHealth;

    public LevelData()
    {
    }
}
