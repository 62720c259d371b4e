using System.Formats.Nrbf;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// Reads and writes one record file. A missing or damaged file gives a new record; a save goes to a temporary
/// file in the same folder first, so a failed or interrupted save never spoils the last good file.
/// </summary>
public static class DataIOController
{
    public const string DECODE_WARNING = "DataIOController: derialization execption encountered: ";
    public const string TEMP_SUFFIX = ".tmp";

    /// <summary>Reads the record at <paramref name="url"/> and calls <paramref name="callback"/> once, before returning,
    /// with the record and whether there was no file at all.</summary>
    public static void Load<T>(string url, Action<T, bool> callback) where T : INrbfRecord<T>, new()
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!File.Exists(url))
        {
            callback(new T(), true);
            return;
        }
        T value;
        try
        {
            using var stream = new FileStream(url, FileMode.Open, FileAccess.Read, FileShare.Read);
            value = T.Decode(NrbfDecoder.DecodeClassRecord(stream));
        }
        catch (Exception e) // whatever is wrong with the file, the player gets a fresh record and the game goes on
        {
            Log.Warning(DECODE_WARNING + $"{e.GetType().Name}: {e.Message}");
            value = new T();
        }
        callback(value, false);
    }

    /// <summary>Writes <paramref name="data"/> to <paramref name="url"/>, then calls <paramref name="callback"/> with it.
    /// A failed write is logged as a warning; the old file stays as it was and the callback is not called.</summary>
    public static void Save<T>(string url, T data, Action<T>? callback = null) where T : INrbfRecord<T>
    {
        string temp = url + TEMP_SUFFIX;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                T.Encode(data, stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, url, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"DataIOController: the user data could not be saved to {url}: {e.Message}");
            deleteQuietly(temp);
            return;
        }
        callback?.Invoke(data);
    }

    private static void deleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next save replaces a leftover temporary file.
        }
    }
}
