namespace quellin;

/// <summary>
/// The settings and progress façade: every screen reads and changes them here, and the setters of persisted values
/// write the live record, which the game model holds, and save it at once.
/// </summary>
public partial class Main
{
    /// <summary>
    /// Kept in memory only, and set back to false by each scene change that Main accepts.
    /// </summary>
    public bool IsPaused
    {
        get => isPaused;
        set => isPaused = value;
    }

    public bool IsFirstPlay
    {
        get => data.User.IsFirstPlay;
        set => keep(user => user.IsFirstPlay = value);
    }

    public int Difficulty
    {
        get => data.Difficulty;
        set => keep(user => user.CurrentDifficulty = value);
    }

    public bool IsMusicOn
    {
        get => data.IsMusicOn;
        set => keep(user =>
        {
            user.IsMusicOn = value;
            eventCenter?.TriggerAudioGroupToggled(AudioGroupType.Music, value);
        });
    }

    public bool IsFxOn
    {
        get => data.IsFxOn;
        set => keep(user =>
        {
            user.IsFxOn = value;
            eventCenter?.TriggerAudioGroupToggled(AudioGroupType.FX, value);
        });
    }

    public bool IsIncludeInstructions
    {
        get => data.IsIncludeInstructions;
        set => keep(user => user.IsIncludeInstructions = value);
    }

    public bool IsGameRated
    {
        get => data.IsGameRated;
        set => keep(user => user.IsGameRated = value);
    }

    public bool IsWonMiniGame
    {
        get => data.IsWonMiniGame;
        set => keep(user => user.IsWonMiniGame = value);
    }

    public List<string> ExtraEnemiesCompleted
    {
        get => data.ExtraEnemiesCompleted;
        set => keep(user => user.ExtraEnemiesCompleted = value);
    }

    // Every persisted value goes the same way: into the live record, then to the file.
    private void keep(Action<UserData> change)
    {
        change(data.User);
        saveData();
    }
}
