namespace quellin;

/// <summary>The stars a won level earns, kept as the level's best when they beat it, and shown beside the ribbon.</summary>
public partial class LevelScene
{
    public StarsDisplay? StarsDisplay;

    private LevelPosition playedPosition;
    private bool isNewBest;

    /// <summary>The level this scene plays, as it was when the scene was set up.</summary>
    public LevelPosition Played => playedPosition;

    /// <summary>The stars of the level's win, 0 until it is won.</summary>
    public int Stars { get; private set; }

    private int rateWin()
    {
        Stars = StarRating.For(playerHealth, initPlayerHealth);
        // A first win has no best to beat.
        int before = main!.RecordStars(playedPosition, Stars);
        isNewBest = before > 0 && Stars > before;
        return Stars;
    }
}
