using System.Globalization;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// A file that does not decode is moved aside as its name plus ".damaged-" and the UTC time, instead of being written
/// over, so it can still be looked at; only the newest few of each file are kept.
/// </summary>
public static class DamagedCopy
{
    public const string SUFFIX = ".damaged-";
    public const int KEPT = 3;

    /// <summary>Moves the file at <paramref name="path"/> aside and returns the path it was kept as. Throws an
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be moved.</summary>
    public static string KeepAside(string path)
    {
        string kept = path + SUFFIX + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        File.Move(path, kept);
        removeOld(path);
        return kept;
    }

    // The names sort by time; the folder's listing order is no order at all.
    private static void removeOld(string path)
    {
        string folder = Path.GetDirectoryName(path)!;
        try
        {
            string[] damaged = Directory.GetFiles(folder, Path.GetFileName(path) + SUFFIX + "*");
            Array.Sort(damaged, StringComparer.Ordinal);
            for (int i = 0; i < damaged.Length - KEPT; i++)
            {
                File.Delete(damaged[i]);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Older damaged copies of {Path.GetFileName(path)} in {folder} could not be removed: {e.Message}");
        }
    }
}
