namespace quellin;

/// <summary>One enemy kind as the game data file gives it: template, health, speed range, scale and gesture.</summary>
public struct EnemyData
{
    public int count;
    public string type = "";
    public int health;
    public float minSpeed;
    public float maxSpeed;
    public float scale;
    public InputType inputType;
    public int level;

    public EnemyData()
    {
    }
}
