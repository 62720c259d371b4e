using System.Globalization;
using Quellin.Engine;

namespace quellin;

/// <summary>Keeps a file that will never load as it is aside under its name, ".damaged-" and the UTC time, keeping the newest few.</summary>
public static class DamagedFile
{
    public const string SUFFIX = ".damaged-";
    public const int KEPT = 3;

    /// <summary>Moves <paramref name="path"/> aside and returns the name it was kept as.</summary>
    /// <exception cref="IOException">The file could not be moved; it is as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static string KeepAside(string path)
    {
        string kept = path + SUFFIX + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        File.Move(path, kept);
        removeOld(path);
        return kept;
    }

    private static void removeOld(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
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
            Log.Warning($"Older damaged copies of {path} could not be removed: {e.Message}");
        }
    }
}
