namespace Quellin.Engine;

/// <summary>
/// Packs pictures into pages in shelves, tallest first, on the shelf width that leaves the least empty page (never on
/// more pages than the full page width takes). Each picture keeps a gap of <see cref="Gap"/> pixels to its neighbours
/// and the page's edge, where its own edge pixels are repeated so that filtering reads what it would read at the edge
/// of a file of its own. The gap is wide enough for that at half the stored size, the smallest a page is decoded at.
/// </summary>
internal static class AtlasPacker
{
    public const int Gap = 4;

    /// <summary>How finely the shelf widths tried step, in pixels.</summary>
    private const int WidthStep = 8;

    /// <summary>Parts grouped by page, with each page's size; a picture larger than a page is left out.</summary>
    public static List<(int Width, int Height, List<AtlasPart> Parts)> Pack(IEnumerable<(string File, int Width, int Height)> pictures, int pageSize)
    {
        List<(string File, int Width, int Height)> fitting = TallestFirst(pictures, pageSize);
        List<(int Width, int Height, List<AtlasPart> Parts)> best = Shelves(fitting, pageSize, pageSize);
        int widest = 0;
        foreach ((string _, int width, int _) in fitting)
        {
            widest = Math.Max(widest, width + (2 * Gap));
        }
        for (int shelfWidth = widest; shelfWidth < pageSize; shelfWidth += WidthStep)
        {
            List<(int Width, int Height, List<AtlasPart> Parts)> packed = Shelves(fitting, shelfWidth, pageSize);
            if (packed.Count <= best.Count && Area(packed) < Area(best))
            {
                best = packed;
            }
        }
        return best;
    }

    private static List<(int Width, int Height, List<AtlasPart> Parts)> Shelves(List<(string File, int Width, int Height)> pictures, int shelfWidth, int pageSize)
    {
        var pages = new List<(int Width, int Height, List<AtlasPart> Parts)>();
        List<AtlasPart>? parts = null;
        int x = 0, y = 0, shelf = 0, right = 0, bottom = 0;
        foreach ((string file, int width, int height) in pictures)
        {
            if (parts != null && x + width + (2 * Gap) > shelfWidth)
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

    private static long Area(List<(int Width, int Height, List<AtlasPart> Parts)> pages)
    {
        long area = 0;
        foreach ((int width, int height, List<AtlasPart> _) in pages)
        {
            area += (long)width * height;
        }
        return area;
    }

    // Sorted by index: the runtime's sort over whole numbers is precompiled, where one over these tuples would be
    // compiled while the first frame waits.
    private static List<(string File, int Width, int Height)> TallestFirst(IEnumerable<(string File, int Width, int Height)> pictures, int pageSize)
    {
        var all = new List<(string File, int Width, int Height)>();
        foreach ((string file, int width, int height) in pictures)
        {
            if (width + (2 * Gap) <= pageSize && height + (2 * Gap) <= pageSize)
            {
                all.Add((file, width, height));
            }
        }
        int[] order = new int[all.Count];
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }
        Array.Sort(order, (a, b) => all[a].Height != all[b].Height ? all[b].Height.CompareTo(all[a].Height) : string.CompareOrdinal(all[a].File, all[b].File));
        var sorted = new List<(string File, int Width, int Height)>(all.Count);
        foreach (int i in order)
        {
            sorted.Add(all[i]);
        }
        return sorted;
    }
}
