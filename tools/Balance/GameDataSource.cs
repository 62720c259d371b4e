using quellin;

namespace Quellin.Balance;

/// <summary>
/// The game data a grid is played over: the shipped file, or another one given for a trial, which is put alone into
/// a private assets folder of its own (removed on dispose) since the game reads its data from the assets.
/// </summary>
internal sealed class GameDataSource : IDisposable
{
    private const string DataFile = "game.json";

    private readonly string? ownFolder;

    private GameDataSource(string assetsFolder, string? ownFolder, GameJSON data)
    {
        AssetsFolder = assetsFolder;
        this.ownFolder = ownFolder;
        Data = data;
    }

    public static string ShippedAssets => Path.Combine(AppContext.BaseDirectory, "assets");

    public string AssetsFolder { get; }

    public GameJSON Data { get; }

    /// <summary>The extra enemy types of the data, the ones a record lists once they are beaten.</summary>
    public IReadOnlyList<string> ExtraEnemyTypes => [.. Data.extraEnemies.Select(static e => e.type)];

    public bool IsBossLevel(int levelIndex, int pass) => (levelIndex + (pass * Data.levels.Length) + 1) % Data.settingsCount == 0;

    public static GameDataSource Shipped()
    {
        string file = Path.Combine(ShippedAssets, "data", DataFile);
        return new GameDataSource(ShippedAssets, null, GameDataFile.Parse(File.ReadAllText(file), file));
    }

    /// <summary>Game data from text; the text is checked as the game checks its file before anything is played.</summary>
    public static GameDataSource FromText(string text, string fileName)
    {
        GameJSON data = GameDataFile.Parse(text, fileName);
        string folder = Directory.CreateTempSubdirectory("quellin-balance-").FullName;
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        using (var stream = new FileStream(Path.Combine(folder, "data", DataFile), FileMode.CreateNew, FileAccess.Write))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(text);
        }
        return new GameDataSource(folder, folder, data);
    }

    public void Dispose()
    {
        if (ownFolder != null && Directory.Exists(ownFolder))
        {
            Directory.Delete(ownFolder, recursive: true);
        }
    }
}
