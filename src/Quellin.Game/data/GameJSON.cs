namespace quellin;

/// <summary>The root record of the game data file: all tuning and content of the game.</summary>
public struct GameJSON
{
    public int playerHealth;
    public int miniGameHealthModifier;
    public int settingsCount;
    public Modifiers iterationModifiers;
    public Modifiers[] difficultyModifiers = [];
    public LevelData gameScene = new();
    public LevelData[] levels = [];
    public AudioFile[] audioFiles = [];
    public AdData adData = new();
    public ProductData productData = new();
    public ExternalLinks links = new();
    public EnemyData scarecrow = new();
    public EnemyData[] extraEnemies = [];

    public GameJSON()
    {
    }
}
