using System.Globalization;

namespace Quellin.ArtGen;

/// <summary>
/// Writes <c>images/frames.tsv</c>: for each image cut down to its visible pixels or not written at world size,
/// where the kept part sits in the whole picture, the whole picture's size, whether it wants mipmaps and its pixels
/// per world unit. A run of some images keeps the lines of the others.
/// </summary>
internal static class FrameList
{
    public const string FileName = "images/frames.tsv";

    private const string Header = "# path\tx\ty\tframe width\tframe height\tmipmaps\tpixels per unit";

    /// <summary>Pixels per world unit of the layout.</summary>
    private const float LayoutPixelsPerUnit = 200f;

    public static void Write(string root, IEnumerable<AssetEntry> entries)
    {
        string file = Path.Combine(root, FileName);
        var lines = new SortedDictionary<string, string>(StringComparer.Ordinal);
        if (File.Exists(file))
        {
            foreach (string line in File.ReadLines(file).Where(static l => !l.StartsWith('#') && l.Contains('\t')))
            {
                lines[line[..line.IndexOf('\t')]] = line;
            }
        }
        foreach (AssetEntry entry in entries)
        {
            if (entry.Kept is not { } kept)
            {
                continue;
            }
            bool trimmed = kept.Width != entry.Width || kept.Height != entry.Height;
            bool mipmaps = DrawnScale.Mipmapped(entry.Path);
            float scale = entry.Scale;
            if (!trimmed && !mipmaps && scale == DrawnScale.World)
            {
                lines.Remove(entry.Path);
                continue;
            }
            lines[entry.Path] = string.Join('\t', entry.Path, Number(kept.Left), Number(kept.Top), Number(entry.Width), Number(entry.Height), mipmaps ? "1" : "0",
                (LayoutPixelsPerUnit * scale).ToString("0.###", CultureInfo.InvariantCulture));
        }
        File.WriteAllLines(file, [Header, .. lines.Values]);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
