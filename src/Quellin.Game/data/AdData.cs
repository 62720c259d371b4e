namespace quellin;

/// <summary>Ad settings: test mode, game ids per platform, placements, and the video ad interval in seconds.</summary>
public struct AdData
{
    public bool isTestMode;
    public GameId[] gameIds = [];
    public AdPlacement[] placements = [];
    public int bannerPosition;
    public int videoAdInterval;
    public int adIntervalOffset;

    public AdData()
    {
    }
}
