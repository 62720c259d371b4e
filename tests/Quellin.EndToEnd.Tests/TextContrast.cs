using Quellin.Engine;

namespace Quellin.EndToEnd.Tests;

/// <summary>
/// The contrast of the texts a screenshot shows, measured from its pixels: a text's glyph pixels are those within 10%
/// of its colour inside its box; its background is the ring 4 px wide just outside the glyphs' bounds (its median
/// luminance). Words that an animation brings and takes away within a second or two (a bonus's "+1") are left out.
/// </summary>
internal static class TextContrast
{
    public const double LEAST = 4.5;

    private const int RING = 4;
    private const double CLOSE = 0.1 * 255;

    /// <summary>The contrast of every text shown in full (only those under <paramref name="within"/> when given), with its words, the lowest first.</summary>
    public static List<(string Words, double Contrast)> Measure(EngineHost host, PngImage shot, SceneObject? within = null)
    {
        var measured = new List<(string, double)>();
        foreach (UiElement element in host.Ui.Elements)
        {
            if (element is not { Kind: UiElementKind.Text, Component: UiText text } || element.Alpha < 0.99f
                || text.Text.Trim().Length == 0 || text.Owner.Name.EndsWith("-shadow", StringComparison.Ordinal)
                || text.Owner.GetComponent<Animator>() != null || (within != null && !IsUnder(text.Owner, within)))
            {
                continue;
            }
            Color colour = text.Color * text.AnimatedTint;
            if (colour.A < 0.99f)
            {
                continue;
            }
            measured.Add(($"'{text.Text}' ({text.Owner.Name})", Of(shot, element.Rect, colour)));
        }
        return [.. measured.OrderBy(static m => m.Item2)];
    }

    private static bool IsUnder(SceneObject item, SceneObject root)
    {
        for (Transform? at = item.Transform; at != null; at = at.Parent)
        {
            if (at.Owner == root)
            {
                return true;
            }
        }
        return false;
    }

    private static double Of(PngImage shot, ScreenRect box, Color colour)
    {
        (double r, double g, double b) = (colour.R * 255, colour.G * 255, colour.B * 255);
        int left = Math.Max(0, (int)box.Min.X), right = Math.Min(shot.Width - 1, (int)box.Max.X);
        int top = Math.Max(0, shot.Height - (int)box.Max.Y), bottom = Math.Min(shot.Height - 1, shot.Height - (int)box.Min.Y);
        (int minX, int minY, int maxX, int maxY) = (int.MaxValue, int.MaxValue, -1, -1);
        for (int y = top; y <= bottom; y++)
        {
            for (int x = left; x <= right; x++)
            {
                var p = shot[x, y];
                if (Math.Abs(p.R - r) <= CLOSE && Math.Abs(p.G - g) <= CLOSE && Math.Abs(p.B - b) <= CLOSE)
                {
                    (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
                }
            }
        }
        if (maxX < 0)
        {
            return 0;
        }
        var ring = new List<double>();
        for (int y = Math.Max(0, minY - RING); y <= Math.Min(shot.Height - 1, maxY + RING); y++)
        {
            for (int x = Math.Max(0, minX - RING); x <= Math.Min(shot.Width - 1, maxX + RING); x++)
            {
                if (x < minX || x > maxX || y < minY || y > maxY)
                {
                    var p = shot[x, y];
                    ring.Add(Luminance(p.R, p.G, p.B));
                }
            }
        }
        ring.Sort();
        double background = ring[ring.Count / 2];
        double glyph = Luminance(r, g, b);
        return (Math.Max(glyph, background) + 0.05) / (Math.Min(glyph, background) + 0.05);
    }

    private static double Luminance(double r, double g, double b) => (0.2126 * Linear(r)) + (0.7152 * Linear(g)) + (0.0722 * Linear(b));

    private static double Linear(double channel)
    {
        double c = channel / 255;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
