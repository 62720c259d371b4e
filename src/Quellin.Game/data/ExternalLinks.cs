namespace quellin;

/// <summary>Links the game opens: feedback, credits and the store pages for rating.</summary>
public struct ExternalLinks
{
    public string feedback = "";
    public string credits = "";
    public AppStoreLink[] rateApp = [];

    public ExternalLinks()
    {
    }
}
