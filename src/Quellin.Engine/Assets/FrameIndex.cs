using System.Globalization;

namespace Quellin.Engine;

/// <summary>
/// The <c>images/frames.tsv</c> list beside the images: for a picture stored cut down to its visible pixels, where
/// the stored part sits in the whole picture and how large that is; whether the picture wants mipmaps; and its
/// pixels per world unit. A line is the resource path, x, y, frame width, frame height, 1 or 0 and the pixels per
/// unit, separated by tabs; lines starting with # are comments. A line that does not read is reported and skipped.
/// </summary>
public sealed class FrameIndex
{
    public const string FileName = "images/frames.tsv";

    private readonly Dictionary<string, FrameEntry> entries = new(StringComparer.Ordinal);

    public int Count => entries.Count;

    public static FrameIndex Parse(IEnumerable<string> lines, string source)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var index = new FrameIndex();
        int number = 0;
        foreach (string line in lines)
        {
            number++;
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            if (Read(line) is { } entry)
            {
                index.entries[entry.Path] = entry;
            }
            else
            {
                Log.Warning($"{source} line {number} does not read as path, x, y, width, height, mipmaps, pixels per unit; it is skipped.");
            }
        }
        return index;
    }

    public FrameEntry? Find(string path) => entries.TryGetValue(path, out FrameEntry entry) ? entry : null;

    private static FrameEntry? Read(string line)
    {
        string[] fields = line.Split('\t');
        if (fields.Length != 7 || fields[0].Length == 0)
        {
            return null;
        }
        Span<int> numbers = stackalloc int[4];
        for (int i = 0; i < numbers.Length; i++)
        {
            if (!int.TryParse(fields[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return null;
            }
        }
        if (numbers[2] <= 0 || numbers[3] <= 0 || fields[5] is not ("0" or "1")
            || !float.TryParse(fields[6], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float pixelsPerUnit)
            || !float.IsFinite(pixelsPerUnit) || pixelsPerUnit <= 0f)
        {
            return null;
        }
        return new FrameEntry(fields[0], new PixelRect(numbers[0], numbers[1], numbers[2], numbers[3]), fields[5] == "1", pixelsPerUnit);
    }
}
