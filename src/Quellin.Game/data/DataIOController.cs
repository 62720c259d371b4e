using System.Formats.Nrbf;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// Reads and writes one record file. A missing or damaged file gives a new record; a save goes to a fresh temporary
/// file in the same folder first, so a failed or interrupted save never spoils the last good file.
/// </summary>
public static class DataIOController
{
    public const string DECODE_WARNING = "DataIOController: derialization execption encountered: ";

    /// <summary>Far more than any record takes; a larger file is not a record.</summary>
    public const int MAX_FILE_BYTES = 1 << 20;

    /// <summary>Reads the record at <paramref name="url"/> and calls <paramref name="callback"/> once, before returning,
    /// with the record and whether there was no file at all.</summary>
    public static void Load<T>(string url, Action<T, bool> callback) where T : INrbfRecord<T>, new()
    {
        ArgumentNullException.ThrowIfNull(callback);
        RecordRead<T> read = Read<T>(url);
        if (read.Kind == RecordReadKind.Damaged)
        {
            Log.Warning(DECODE_WARNING + read.Problem);
        }
        else if (read.Kind == RecordReadKind.Unreadable)
        {
            Log.Warning($"DataIOController: {url} cannot be read: {read.Problem}");
        }
        callback(read.Value ?? new T(), read.Kind == RecordReadKind.Missing);
    }

    /// <summary>Reads the record at <paramref name="url"/>, telling a file that cannot be read apart from one that does not decode.</summary>
    public static RecordRead<T> Read<T>(string url) where T : INrbfRecord<T>
    {
        FileRead file = SafeFile.ReadAll(url, MAX_FILE_BYTES);
        switch (file.Kind)
        {
            case FileReadKind.Missing:
                return new RecordRead<T>(RecordReadKind.Missing, default, [], file.Problem);
            case FileReadKind.Unreadable:
                return new RecordRead<T>(RecordReadKind.Unreadable, default, [], file.Problem);
            case FileReadKind.TooLarge:
                return new RecordRead<T>(RecordReadKind.Damaged, default, [], file.Problem);
        }
        try
        {
            T value = T.Decode(NrbfDecoder.DecodeClassRecord(new MemoryStream(file.Bytes, writable: false)));
            return new RecordRead<T>(RecordReadKind.Loaded, value, file.Bytes, "");
        }
        catch (Exception e) // whatever is wrong with the bytes, the file is not a record
        {
            return new RecordRead<T>(RecordReadKind.Damaged, default, file.Bytes, $"{e.GetType().Name}: {AppEnvironment.Describe(e.Message)}");
        }
    }

    /// <summary>Writes <paramref name="data"/> to <paramref name="url"/>, then calls <paramref name="callback"/> with it.
    /// A failed write is logged as a warning; the old file stays as it was and the callback is not called.</summary>
    public static void Save<T>(string url, T data, Action<T>? callback = null) where T : INrbfRecord<T>
    {
        try
        {
            SafeFile.Write(url, stream => T.Encode(data, stream));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"DataIOController: the user data could not be saved to {url}: {e.Message}");
            return;
        }
        callback?.Invoke(data);
    }
}
