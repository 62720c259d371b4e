namespace Quellin.Engine;

/// <summary>
/// Keeps a folder of recordings within its limits: the newest (by name, which starts with the UTC time) first, up to
/// a number of runs and a number of bytes in all. The recording being written is never deleted, and counts.
/// </summary>
public static class RecordingShelf
{
    /// <summary>Deletes the oldest recordings ending in <paramref name="extension"/> until at most
    /// <paramref name="runs"/> are left, of at most <paramref name="bytes"/> in all.</summary>
    public static void Prune(string folder, string extension, int runs, long bytes, string? current = null)
    {
        List<FileInfo> all = [.. new DirectoryInfo(folder).EnumerateFiles("*" + extension).OrderByDescending(static f => f.Name, StringComparer.Ordinal)];
        FileInfo? live = current == null ? null : all.Find(f => f.FullName == Path.GetFullPath(current));
        int kept = live == null ? 0 : 1;
        long total = live?.Length ?? 0;
        foreach (FileInfo file in all)
        {
            if (file == live)
            {
                continue;
            }
            total += file.Length;
            kept++;
            if (kept > runs || total > bytes)
            {
                file.Delete();
            }
        }
    }
}
