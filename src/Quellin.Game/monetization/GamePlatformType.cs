namespace quellin;

/// <summary>The platform an ad service game id belongs to.</summary>
public enum GamePlatformType
{
    None = 0,
    iOS = 1,
    Android = 2,
    Desktop = 3,
}
