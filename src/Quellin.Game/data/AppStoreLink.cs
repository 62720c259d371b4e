namespace quellin;

/// <summary>The page of the game in one store.</summary>
public struct AppStoreLink
{
    public string store = "";
    public string url = "";

    public AppStoreLink()
    {
    }
}
