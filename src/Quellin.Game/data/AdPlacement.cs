namespace quellin;

/// <summary>An ad placement at the ad service and whether it has an ad ready.</summary>
public struct AdPlacement
{
    public string id = "";
    public PlacementType type;
    public bool isReady;

    public AdPlacement()
    {
    }
}
