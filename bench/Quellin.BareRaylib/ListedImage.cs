namespace Quellin.BareRaylib;

/// <summary>An image file to load, and the size it is drawn at (0 when not given: the file's own).</summary>
internal readonly record struct ListedImage(string File, int Width, int Height)
{
    /// <summary>A line of a texture list: the path, then optionally a tab, the width, a tab and the height.</summary>
    public static ListedImage Parse(string line)
    {
        string[] fields = line.Split('\t');
        return fields.Length >= 3 && int.TryParse(fields[1], out int width) && int.TryParse(fields[2], out int height)
            ? new ListedImage(fields[0], width, height)
            : new ListedImage(fields[0], 0, 0);
    }
}
