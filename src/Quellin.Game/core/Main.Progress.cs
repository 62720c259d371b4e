namespace quellin;

/// <summary>The stars kept beside the user record, and the choice of an earlier level to play again from the map.</summary>
public partial class Main
{
    private LevelPosition? levelAfterSplash;

    /// <summary>progress.json: the best stars of each level; read once the user record has loaded.</summary>
    public ProgressStore? Progress { get; private set; }

    /// <summary>Where the player stands, whichever level is played.</summary>
    public LevelPosition SavedPosition => data.SavedPosition;

    /// <summary>Plays the level at <paramref name="index"/> of pass <paramref name="pass"/> next: an earlier one is
    /// played again without moving the saved level; the saved one is an ordinary Play.</summary>
    public void PlayLevel(int index, int pass)
    {
        data.Choose(index, pass);
        eventCenter?.TriggerChangeScene(SceneType.Level, false);
    }

    /// <summary>Keeps the stars of a won level when they beat its best; returns the best before, 0 for none.</summary>
    public int RecordStars(LevelPosition level, int stars) => Progress?.Record(level, stars) ?? 0;

    /// <summary>Plays the level numbered <paramref name="number"/>, as the game shows it, straight after the splash;
    /// returns why not when the player has not reached it.</summary>
    public string? PlayAfterSplash(int number)
    {
        LevelPosition saved = data.SavedPosition;
        if (number < 1)
        {
            return $"There is no level {number}: the levels start at 1.";
        }
        if (number > saved.Number)
        {
            return $"Level {number} is not reached yet: the player stands at level {saved.Number}.";
        }
        levelAfterSplash = data.PositionAt((number - 1) % data.LevelCount, (number - 1) / data.LevelCount);
        return null;
    }

    private SceneType afterSplash(SceneType type)
    {
        if (levelAfterSplash is not { } level || currentScene != SceneType.Splash)
        {
            return type;
        }
        levelAfterSplash = null;
        data.Choose(level.Index, level.Pass);
        return SceneType.Level;
    }

    private void loadProgress() => Progress = ProgressStore.Load(host.App.DataFolder, data.SavedPosition, data.LevelCount);
}
