using Microsoft.Win32.SafeHandles;

namespace Quellin.Engine;

/// <summary>
/// Reads and writes the player's files so that nothing planted in the data folder can be turned against them:
/// no link is followed, nothing but a regular file is read, and a read never waits. A write goes to a fresh file of
/// its own under a unique name, is flushed, renamed over the target and the folder flushed, so that a failed or
/// interrupted write leaves the old file whole.
/// </summary>
public static class SafeFile
{
    /// <summary>What a temporary file's name adds to the target's name, before its unique part.</summary>
    public const string TempMark = ".tmp-";

    private const int MaxErrno = 4096;

    /// <summary>Reads the whole file at <paramref name="path"/> when it is a regular file of at most <paramref name="maxBytes"/>.</summary>
    public static FileRead ReadAll(string path, int maxBytes)
    {
        using SafeFileHandle handle = OperatingSystem.IsLinux()
            ? OpenExisting(path, NativeFile.O_RDONLY, out FileRead failure)
            : PortableFile.Open(path, FileMode.Open, FileAccess.Read, out failure);
        if (handle.IsInvalid)
        {
            return failure;
        }
        if (OperatingSystem.IsLinux() && !NativeFile.TryLock(handle, NativeFile.LOCK_SH, out int errno))
        {
            return FileRead.Failed(FileReadKind.Unreadable, errno == NativeFile.EAGAIN ? "another program holds a lock on it" : NativeFile.Describe(errno));
        }
        try
        {
            using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            var bytes = new MemoryStream();
            byte[] chunk = new byte[4096];
            int read;
            while ((read = stream.Read(chunk)) > 0)
            {
                if (bytes.Length + read > maxBytes)
                {
                    return FileRead.Failed(FileReadKind.TooLarge, $"it is larger than {maxBytes} bytes");
                }
                bytes.Write(chunk, 0, read);
            }
            return new FileRead(FileReadKind.Read, bytes.ToArray(), "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileRead.Failed(FileReadKind.Unreadable, e.Message);
        }
    }

    /// <summary>Replaces the file at <paramref name="path"/> with what <paramref name="write"/> puts into a fresh stream.</summary>
    /// <exception cref="IOException">The file could not be written; the old one is as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void Write(string path, Action<Stream> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        // A new Guid's random bits come from the system's random source, without loading the crypto library.
        string temp = path + TempMark + Guid.NewGuid().ToString("N")[..16];
        try
        {
            var options = new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                Share = FileShare.None,
            };
            using (var stream = new FileStream(temp, options))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(temp);
            throw;
        }
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>Why a file operation failed, in the system's own short words ("No space left on device") when it gives them.</summary>
    public static string Reason(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        // On Linux and macOS the runtime puts the system's error number into an I/O error.
        return !OperatingSystem.IsWindows() && e is IOException && e.HResult is > 0 and < MaxErrno ? NativeFile.Describe(e.HResult) : e.Message;
    }

    /// <summary>Writes the folder's entries to disk, so that a rename in it survives a power cut. Done on Linux, whose C
    /// calls for it are the ones this program knows; elsewhere the file's own flush is what there is.</summary>
    /// <exception cref="IOException">The folder could not be opened or flushed.</exception>
    public static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using SafeFileHandle handle = NativeFile.Open(folder, NativeFile.O_RDONLY | NativeFile.O_DIRECTORY, out int errno);
        if (handle.IsInvalid || !NativeFile.Sync(handle))
        {
            throw new IOException($"The folder {folder} could not be flushed: {NativeFile.Describe(errno)}");
        }
    }

    /// <summary>Removes the temporary files that writes to <paramref name="path"/> left behind when they were cut short.</summary>
    public static void RemoveLeftovers(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            foreach (string leftover in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".tmp*"))
            {
                DeleteQuietly(leftover);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The leftover temporary files in {folder} could not be listed: {e.Message}");
        }
    }

    /// <summary>Opens a regular file for appending, creating it when missing; an invalid handle and the reason when it cannot.</summary>
    public static SafeFileHandle OpenAppend(string path, out string problem)
    {
        SafeFileHandle handle = OperatingSystem.IsLinux()
            ? OpenExisting(path, NativeFile.O_WRONLY | NativeFile.O_APPEND | NativeFile.O_CREAT, out FileRead failure)
            : PortableFile.Open(path, FileMode.OpenOrCreate, FileAccess.Write, out failure);
        problem = failure.Problem;
        return handle;
    }

    /// <summary>Opens a regular file without following a link and without waiting on a pipe.</summary>
    private static SafeFileHandle OpenExisting(string path, int flags, out FileRead failure)
    {
        SafeFileHandle handle = NativeFile.Open(path, flags | NativeFile.O_NOFOLLOW | NativeFile.O_NONBLOCK, out int errno);
        failure = default;
        if (handle.IsInvalid)
        {
            failure = errno switch
            {
                NativeFile.ENOENT => FileRead.Failed(FileReadKind.Missing, "there is no such file"),
                NativeFile.ELOOP => FileRead.Failed(FileReadKind.Unreadable, "it is a link, and links are not followed"),
                _ => FileRead.Failed(FileReadKind.Unreadable, NativeFile.Describe(errno)),
            };
            return handle;
        }
        if (!NativeFile.IsRegularFile(handle))
        {
            handle.Dispose();
            failure = FileRead.Failed(FileReadKind.Unreadable, "it is not a regular file");
            return new SafeFileHandle();
        }
        return handle;
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Removed at the next start.
        }
    }
}
