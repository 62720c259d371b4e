/*
 * Getters read the loaded game data directly, so apart from IsPaused these properties can be used
 * only after initData has created it. Setters do not compare old and new values: each assignment
 * saves, even an unchanged one. Saving hands a clone of the user record to the store and puts the
 * record it returns back into the data.
 */
namespace quellin;

/// <summary>
/// The settings and progress façade: every screen reads and changes them here, and the setters of persisted values
/// save the user data at once.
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
        set
        {
            data.User.IsFirstPlay = value;
            saveData();
        }
    }

    public int Difficulty
    {
        get => data.Difficulty;
        set
        {
            data.Difficulty = value;
            saveData();
        }
    }

    public bool IsMusicOn
    {
        get => data.IsMusicOn;
        set
        {
            data.IsMusicOn = value;
            // The handlers run after the value is stored but before it is saved, so they already
            // read the new setting.
            eventCenter?.TriggerAudioGroupToggled(AudioGroupType.Music, value);
            saveData();
        }
    }

    public bool IsFxOn
    {
        get => data.IsFxOn;
        set
        {
            data.IsFxOn = value;
            eventCenter?.TriggerAudioGroupToggled(AudioGroupType.FX, value);
            saveData();
        }
    }

    public bool IsIncludeInstructions
    {
        get => data.IsIncludeInstructions;
        set
        {
            data.IsIncludeInstructions = value;
            saveData();
        }
    }

    public bool IsGameRated
    {
        get => data.IsGameRated;
        set
        {
            data.IsGameRated = value;
            saveData();
        }
    }

    public bool IsWonMiniGame
    {
        get => data.IsWonMiniGame;
        set
        {
            data.IsWonMiniGame = value;
            saveData();
        }
    }

    /// <summary>
    /// Only assigning a list triggers the save; adding to a list obtained from the getter does not.
    /// </summary>
    public List<string> ExtraEnemiesCompleted
    {
        get => data.ExtraEnemiesCompleted;
        set
        {
            data.ExtraEnemiesCompleted = value;
            saveData();
        }
    }
}
