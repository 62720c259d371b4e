using System.Formats.Nrbf;

namespace quellin;

/// <summary>
/// The player's settings and progress, kept in the user data file. The model and the application root share
/// one instance; a clone shares its list with the original.
/// </summary>
public sealed class UserData : INrbfRecord<UserData>
{
    public bool IsFirstPlay = true;
    public int Iteration;
    public int CurrentLevelIndex;
    public int CurrentDifficulty = 1;
    public bool IsMusicOn = true;
    public bool IsFxOn = true;
    public bool IsIncludeInstructions = true;
    public bool IsWonMiniGame;
    public bool IsGameRated;
    public bool IsAdFree;
    public long TimeLastStarted;
    public long TimeLastAdStarted;

    /// <summary>Types of the extra enemies beaten, in the order beaten; null when a file held no list.</summary>
    public List<string>? ExtraEnemiesCompleted = [];

    public UserData()
    {
    }

    public UserData(bool isFirstPlay, int level, int currentDifficulty, bool isMusicOn, bool isFxOn, bool isIncludeInstructions,
        bool isWonMiniGame, bool isGameRated, bool isAdFree, int iteration, long lastStarted, long lastAdStarted,
        List<string>? extraEnemiesCompleted)
    {
        IsFirstPlay = isFirstPlay;
        CurrentLevelIndex = level;
        CurrentDifficulty = currentDifficulty;
        IsMusicOn = isMusicOn;
        IsFxOn = isFxOn;
        IsIncludeInstructions = isIncludeInstructions;
        IsWonMiniGame = isWonMiniGame;
        IsGameRated = isGameRated;
        IsAdFree = isAdFree;
        Iteration = iteration;
        TimeLastStarted = lastStarted;
        TimeLastAdStarted = lastAdStarted;
        ExtraEnemiesCompleted = extraEnemiesCompleted ?? [];
    }

    /// <summary>A copy of every field; the list is the original's own.</summary>
    public static UserData Clone(UserData original)
    {
        ArgumentNullException.ThrowIfNull(original);
        return (UserData)original.MemberwiseClone();
    }

    static UserData INrbfRecord<UserData>.Decode(ClassRecord root) => UserDataFormat.Decode(root);

    static void INrbfRecord<UserData>.Encode(UserData value, Stream output) => UserDataFormat.Encode(value, output);
}
