using Quellin.Engine;

namespace quellin;

/// <summary>
/// The run-time game model: the game data file's contents together with the user's record. It answers which
/// level is current after the difficulty and pass modifiers, advances the level, and never saves.
/// </summary>
public sealed class GameData
{
    private UserData user = new();
    private readonly int playerHealth;
    private readonly int miniGameHealthModifier;
    private readonly int settingsCount;
    private readonly LevelData gameScene;
    private readonly Modifiers iterationModifiers;
    private readonly Modifiers[] difficultyModifiers;
    private readonly LevelData[] levels;
    private readonly AudioFile[] audioFiles;
    private readonly AdData adData;
    private readonly ProductData productData;
    private readonly ExternalLinks links;
    private readonly EnemyData scarecrow;
    private readonly EnemyData[] extraEnemies;
    private readonly Chance chance;
    private (int index, int pass)? chosen;

    /// <param name="jsonData">The parsed game data file.</param>
    /// <param name="chance">Source of the random enemy picks (the game passes its host's); one of a fixed seed when not given.</param>
    public GameData(GameJSON jsonData, Chance? chance = null)
    {
        this.chance = chance ?? new Chance(0);
        playerHealth = jsonData.playerHealth;
        miniGameHealthModifier = jsonData.miniGameHealthModifier;
        settingsCount = jsonData.settingsCount;
        gameScene = jsonData.gameScene;
        iterationModifiers = jsonData.iterationModifiers;
        difficultyModifiers = jsonData.difficultyModifiers;
        levels = jsonData.levels;
        audioFiles = jsonData.audioFiles;
        adData = jsonData.adData;
        productData = jsonData.productData;
        links = jsonData.links;
        scarecrow = jsonData.scarecrow;
        extraEnemies = jsonData.extraEnemies;
    }

    public UserData User => user;

    public AudioData Audio => new() { Files = audioFiles };

    public LevelData GameScene => gameScene;

    /// <summary>The current level with the difficulty and pass modifiers applied; the stored record is not changed.</summary>
    public LevelData CurrentLevelData
    {
        get
        {
            LevelData level = levels[Position.Index];
            level.enemies.count = getModifiedEnemyCount(level.enemies.count);
            level.enemies.minSpeed = getModifiedSpeed(level.enemies.minSpeed);
            level.enemies.maxSpeed = getModifiedSpeed(level.enemies.maxSpeed);
            level.creationInterval = getModifiedCreationInterval(level.creationInterval);
            level.playerHealth = getModifiedPlayerHealth(playerHealth);
            return level;
        }
    }

    /// <summary>The enemy record of a random level that is not in a boss position, unmodified.</summary>
    public EnemyData RandomEnemy => levels[getRandomNonBossEnemyIndex()].enemies;

    /// <summary>The level played: an earlier level chosen on the map, otherwise the saved one.</summary>
    public LevelPosition Position => chosen is { } level ? positionAt(level.index, level.pass) : SavedPosition;

    /// <summary>Where the player stands, whatever the record holds: a record written with a longer list reads as its nearest level.</summary>
    public LevelPosition SavedPosition => positionAt(storedLevelIndex, storedPass);

    /// <summary>Whether an earlier level is being played again; its win does not move the saved position.</summary>
    public bool IsReplay => chosen != null;

    public int LevelCount => levels.Length;

    public bool IsBossLevel => Position.IsBoss;

    public int CurrentLevelIndex => Position.Index;

    public int SettingsCount => settingsCount;

    /// <summary>The health every level adds once the mini-game has been won.</summary>
    public int MiniGameHealthModifier => miniGameHealthModifier;

    /// <summary>The 1-based level number counted across all passes through the level list.</summary>
    public int CurrentLevel => Position.Number;

    public AdData AdData => adData;

    public ProductData Products => productData;

    public ExternalLinks Links => links;

    public EnemyData ScarecrowData => scarecrow;

    public EnemyData[] ExtraEnemyData => extraEnemies;

    /// <summary>The extra enemies not yet beaten, in the file's order; a new list each time.</summary>
    public List<EnemyData> UnbeatenExtraEnemies
    {
        get
        {
            List<string> completed = ExtraEnemiesCompleted;
            var unbeaten = new List<EnemyData>();
            foreach (EnemyData extra in extraEnemies)
            {
                if (!completed.Contains(extra.type))
                {
                    unbeaten.Add(extra);
                }
            }
            return unbeaten;
        }
    }

    /// <summary>The difficulty played: a saved value outside the list is read as the nearest one.</summary>
    public int Difficulty
    {
        get => Math.Clamp(user.CurrentDifficulty, 0, difficultyModifiers.Length - 1);
        set => user.CurrentDifficulty = value;
    }

    public bool IsMusicOn
    {
        get => user.IsMusicOn;
        set => user.IsMusicOn = value;
    }

    public bool IsFxOn
    {
        get => user.IsFxOn;
        set => user.IsFxOn = value;
    }

    public bool IsIncludeInstructions
    {
        get => user.IsIncludeInstructions;
        set => user.IsIncludeInstructions = value;
    }

    public bool IsWonMiniGame
    {
        get => user.IsWonMiniGame;
        set => user.IsWonMiniGame = value;
    }

    public bool IsGameRated
    {
        get => user.IsGameRated;
        set => user.IsGameRated = value;
    }

    public bool IsAdFree
    {
        get => user.IsAdFree;
        set => user.IsAdFree = value;
    }

    /// <summary>The beaten extra enemies; a new list, not stored in the record, when the record holds none.</summary>
    public List<string> ExtraEnemiesCompleted
    {
        get => user.ExtraEnemiesCompleted ?? [];
        set => user.ExtraEnemiesCompleted = value;
    }

    // A record written with a longer level or difficulty list reads as the nearest entry instead of failing.
    private int storedLevelIndex => Math.Clamp(user.CurrentLevelIndex, 0, levels.Length - 1);

    private int storedPass => Math.Clamp(user.Iteration, 0, LevelBounds.MAX_PASS);

    private int pass => Position.Pass;

    private Modifiers difficulty => difficultyModifiers[Difficulty];

    public void SetUserData(UserData userData)
    {
        ArgumentNullException.ThrowIfNull(userData);
        user = userData;
    }

    /// <summary>Plays the level at <paramref name="index"/> of pass <paramref name="pass"/> instead of the saved one,
    /// when it lies before the saved one; the saved level itself is played as it is.</summary>
    public void Choose(int index, int pass)
    {
        LevelPosition saved = SavedPosition;
        bool isEarlier = index >= 0 && index < levels.Length && pass >= 0 && (pass < saved.Pass || (pass == saved.Pass && index < saved.Index));
        chosen = isEarlier ? (index, pass) : null;
    }

    /// <summary>Back to the saved level.</summary>
    public void ChooseSaved() => chosen = null;

    /// <summary>The level at <paramref name="index"/> of pass <paramref name="pass"/>, as the game numbers and shows it.</summary>
    public LevelPosition PositionAt(int index, int pass) => positionAt(Math.Clamp(index, 0, levels.Length - 1), Math.Clamp(pass, 0, LevelBounds.MAX_PASS));

    /// <summary>The enemy kind of the level at <paramref name="index"/> of the list.</summary>
    public string EnemyTypeAt(int index) => levels[Math.Clamp(index, 0, levels.Length - 1)].enemies.type;

    /// <summary>Moves on from the level the player stands at to the next; at the end of the list starts the next pass and returns
    /// false. On the last level of the last pass counted the player stays where they are.</summary>
    public bool IncrementLevel()
    {
        int index = storedLevelIndex;
        int played = storedPass;
        if (index < levels.Length - 1)
        {
            (user.CurrentLevelIndex, user.Iteration) = (index + 1, played);
            return true;
        }
        if (played < LevelBounds.MAX_PASS)
        {
            (user.CurrentLevelIndex, user.Iteration) = (0, played + 1);
        }
        return false;
    }

    public string GetRateAppLink(string store) => getAppStoreLink(links.rateApp, store);

    private static string getAppStoreLink(AppStoreLink[] links, string store)
    {
        string url = "";
        foreach (AppStoreLink link in links)
        {
            if (link.store == store)
            {
                url = link.url;
            }
        }
        return url;
    }

    private LevelPosition positionAt(int index, int pass)
    {
        int number = index + (pass * levels.Length) + 1;
        return new LevelPosition(index, pass, number, number % settingsCount == 0, levels[index].setting, index % settingsCount);
    }

    private int getRandomNonBossEnemyIndex()
    {
        int position = chance.Range(0, settingsCount - 1);
        int group = chance.Range(0, Math.Abs(levels.Length / settingsCount));
        return position + (group * settingsCount);
    }

    private int getModifiedEnemyCount(int original)
    {
        int product = original * difficulty.enemyCount;
        return Math.Clamp((int)MathF.Round((float)product) + (pass * iterationModifiers.enemyCount), 0, LevelBounds.MAX_ENEMY_COUNT);
    }

    private float getModifiedSpeed(float original) =>
        Math.Clamp((iterationModifiers.speed * pass) + (difficulty.speed * original), 0f, LevelBounds.MAX_ENEMY_SPEED);

    private int getModifiedCreationInterval(int original)
    {
        int interval = original - difficulty.creationInterval - (pass * iterationModifiers.creationInterval);
        return Math.Max(0, interval);
    }

    private int getModifiedPlayerHealth(int original)
    {
        int extraEnemiesBeaten = user.ExtraEnemiesCompleted?.Count ?? 0;
        int miniGameBonus = user.IsWonMiniGame ? miniGameHealthModifier : 0;
        return original + extraEnemiesBeaten + miniGameBonus + (pass * iterationModifiers.playerHealth);
    }
}
