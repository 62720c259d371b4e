namespace quellin;

/// <summary>
/// Tuning applied to a level: as a difficulty it multiplies speeds and counts, as the pass modifier it is added
/// once per completed pass.
/// </summary>
public struct Modifiers
{
    public float speed;
    public int enemyCount;
    public int creationInterval;
    public int playerHealth;
}
