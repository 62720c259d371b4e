namespace quellin;

/// <summary>How well a won level went: 3 stars for ending with at least the health it started with (bonus health
/// counts), 2 for keeping half or more, 1 otherwise.</summary>
public static class StarRating
{
    public static int For(int endHealth, int startHealth) =>
        endHealth >= startHealth ? 3 : 2 * endHealth >= startHealth ? 2 : 1;
}
