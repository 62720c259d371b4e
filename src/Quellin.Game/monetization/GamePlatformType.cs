namespace quellin;

/// <summary>Platform a game id of the ad service belongs to.</summary>
public enum GamePlatformType
{
    None = 0,
    iOS = 1,
    Android = 2,
    Desktop = 3,
}
