namespace quellin;

/// <summary>The ad service's game identifier for one platform.</summary>
public struct GameId
{
    public string id = "";
    public GamePlatformType type;

    public GameId()
    {
    }
}
