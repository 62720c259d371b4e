namespace quellin;

/// <summary>Store product identifiers; the first non-consumable is the ad removal.</summary>
public struct ProductData
{
    public string[] consumables = [];
    public string[] nonConsumables = [];

    public ProductData()
    {
    }
}
