namespace quellin;

/// <summary>The stars kept beside the user record, and the choice of an earlier level to play again from the map.</summary>
public partial class Main
{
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

    private void loadProgress() => Progress = ProgressStore.Load(host.App.DataFolder, data.SavedPosition, data.LevelCount);
}
