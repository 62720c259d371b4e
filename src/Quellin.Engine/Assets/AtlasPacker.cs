namespace Quellin.Engine;

/// <summary>
/// Packs pictures into pages in shelves, tallest first. Each picture keeps a gap of <see cref="Gap"/> pixels to its
/// neighbours and the page's edge, where its own edge pixels are repeated so that filtering reads what it would read
/// at the edge of a file of its own. The gap is wide enough for that at half the stored size, the smallest a page is
/// decoded at.
/// </summary>
internal static class AtlasPacker
{
    public const int Gap = 4;

    /// <summary>Parts grouped by page, with each page's size; a picture larger than a page is left out.</summary>
    public static List<(int Width, int Height, List<AtlasPart> Parts)> Pack(IEnumerable<(string File, int Width, int Height)> pictures, int pageSize)
    {
        var pages = new List<(int Width, int Height, List<AtlasPart> Parts)>();
        List<AtlasPart>? parts = null;
        int x = 0, y = 0, shelf = 0, right = 0, bottom = 0;
        foreach ((string file, int width, int height) in TallestFirst(pictures))
        {
            if (width + (2 * Gap) > pageSize || height + (2 * Gap) > pageSize)
            {
                continue;
            }
            if (parts != null && x + width + (2 * Gap) > pageSize)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            if (parts == null || y + height + (2 * Gap) > pageSize)
            {
                if (parts != null)
                {
                    pages.Add((right, bottom, parts));
                }
                parts = [];
                x = y = shelf = right = bottom = 0;
            }
            parts.Add(new AtlasPart(file, x + Gap, y + Gap, width, height));
            x += width + Gap;
            right = Math.Max(right, x + Gap);
            bottom = Math.Max(bottom, y + height + (2 * Gap));
            shelf = Math.Max(shelf, height + Gap);
        }
        if (parts != null)
        {
            pages.Add((right, bottom, parts));
        }
        return pages;
    }

    // Sorted by index: the runtime's sort over whole numbers is precompiled, where one over these tuples would be
    // compiled while the first frame waits.
    private static IEnumerable<(string File, int Width, int Height)> TallestFirst(IEnumerable<(string File, int Width, int Height)> pictures)
    {
        var all = new List<(string File, int Width, int Height)>(pictures);
        int[] order = new int[all.Count];
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }
        Array.Sort(order, (a, b) => all[a].Height != all[b].Height ? all[b].Height.CompareTo(all[a].Height) : string.CompareOrdinal(all[a].File, all[b].File));
        foreach (int i in order)
        {
            yield return all[i];
        }
    }
}
