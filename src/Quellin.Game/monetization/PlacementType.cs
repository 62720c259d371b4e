namespace quellin;

/// <summary>The kind of an ad placement; the argument of every ad request and ad event.</summary>
public enum PlacementType
{
    None = 0,
    BannerAd = 1,
    VideoAd = 2,
    RewardedAd = 3,
}
