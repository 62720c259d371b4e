using Microsoft.Win32.SafeHandles;

namespace Quellin.Engine;

/// <summary>
/// Opening the player's files where the C library calls of <see cref="NativeFile"/> do not hold (Windows, macOS):
/// links and folders are refused by a look first, and the system's own sharing rules stand in for the locks.
/// </summary>
internal static class PortableFile
{
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);
    // The runtime reports a lock held elsewhere with these: Windows' sharing and lock violations, the C library's
    // EWOULDBLOCK on macOS and on Linux.
    private const int WouldBlockOnMac = 35;
    private const int WouldBlockOnLinux = 11;

    /// <summary>Opens a regular file; an invalid handle and the reason when it is missing, a link or not a file.</summary>
    public static SafeFileHandle Open(string path, FileMode mode, FileAccess access, out FileRead failure)
    {
        failure = default;
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget != null)
            {
                failure = FileRead.Failed(FileReadKind.Unreadable, "it is a link, and links are not followed");
                return new SafeFileHandle();
            }
            if (Directory.Exists(path))
            {
                failure = FileRead.Failed(FileReadKind.Unreadable, "it is not a regular file");
                return new SafeFileHandle();
            }
            return File.OpenHandle(path, mode, access, FileShare.ReadWrite | FileShare.Delete);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            failure = FileRead.Failed(FileReadKind.Missing, "there is no such file");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = FileRead.Failed(FileReadKind.Unreadable, e.Message);
        }
        return new SafeFileHandle();
    }

    /// <summary>Opens <paramref name="path"/> for this process alone; null when another process has it open.</summary>
    /// <exception cref="IOException">The file cannot be opened for another reason.</exception>
    public static FileStream? OpenAlone(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.HResult is SharingViolation or LockViolation or WouldBlockOnMac or WouldBlockOnLinux)
        {
            return null;
        }
    }
}
