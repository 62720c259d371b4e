/*
 * Gives JsonSerializer the shape that GameDataFile.Parse fills through GameJsonContext;
 * JsonRequired makes an absent key a JsonException, which Parse rethrows as a
 * GameDataFileException, instead of leaving a default value in place.
 */
using System.Text.Json.Serialization;

namespace quellin;

/// <summary>The root record of the game data file: all tuning and content of the game.</summary>
public struct GameJSON
{
    [JsonRequired]
    public int playerHealth;
    [JsonRequired]
    public int miniGameHealthModifier;
    [JsonRequired]
    public int settingsCount;
    [JsonRequired]
    public Modifiers iterationModifiers;
    [JsonRequired]
    public Modifiers[] difficultyModifiers = [];
    [JsonRequired]
    public LevelData gameScene = new();
    [JsonRequired]
    public LevelData[] levels = [];
    [JsonRequired]
    public AudioFile[] audioFiles = [];
    [JsonRequired]
    public AdData adData = new();
    [JsonRequired]
    public ProductData productData = new();
    [JsonRequired]
    public ExternalLinks links = new();
    [JsonRequired]
    public EnemyData scarecrow = new();
    [JsonRequired]
    public EnemyData[] extraEnemies = [];

    /// <summary>
    /// Needed for the field initializers to run; default(GameJSON) skips them and leaves the arrays
    /// null.
    /// </summary>
    public GameJSON()
    {
    }
}
