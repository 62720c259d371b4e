using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quellin.Engine;

/// <summary>The few C library calls .NET does not offer: opening without following links or blocking, the file's
/// type, advisory locks, and flushing a folder.</summary>
internal static partial class NativeFile
{
    public const int O_RDONLY = 0;
    public const int O_WRONLY = 1;
    public const int O_RDWR = 2;
    public const int O_CREAT = 0x40;
    public const int O_APPEND = 0x400;
    public const int O_NONBLOCK = 0x800;
    public const int O_DIRECTORY = 0x10000;
    public const int O_NOFOLLOW = 0x20000;
    public const int O_CLOEXEC = 0x80000;

    public const int ENOENT = 2;
    public const int EAGAIN = 11;
    public const int ELOOP = 40;

    public const int LOCK_SH = 1;
    public const int LOCK_EX = 2;
    public const int LOCK_NB = 4;

    private const int S_IFMT = 0xF000;
    private const int S_IFREG = 0x8000;
    private const int STAT_SIZE = 256;
    private const uint CREATE_MODE = 0x180; // rw for the owner only

    /// <summary>Opens <paramref name="path"/>; an invalid handle and the errno when it fails.</summary>
    public static SafeFileHandle Open(string path, int flags, out int errno)
    {
        int fd = LibcOpen(path, flags | O_CLOEXEC, CREATE_MODE);
        errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    public static bool IsRegularFile(SafeFileHandle handle)
    {
        Span<byte> stat = stackalloc byte[STAT_SIZE];
        if (fstat(handle, ref MemoryMarshal.GetReference(stat)) != 0)
        {
            return false;
        }
        int mode = BitConverter.ToInt32(stat[ModeOffset..]);
        return (mode & S_IFMT) == S_IFREG;
    }

    /// <summary>Takes a lock without waiting; false with the errno when another holds it.</summary>
    public static bool TryLock(SafeFileHandle handle, int operation, out int errno)
    {
        bool locked = flock(handle, operation | LOCK_NB) == 0;
        errno = locked ? 0 : Marshal.GetLastPInvokeError();
        return locked;
    }

    public static bool Sync(SafeFileHandle handle) => fsync(handle) == 0;

    public static string Describe(int errno) => Marshal.GetPInvokeErrorMessage(errno);

    // Where st_mode sits in struct stat.
    private static int ModeOffset => RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? 16 : 24;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LibcOpen(string path, int flags, uint mode);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fstat(SafeFileHandle fd, ref byte stat);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(SafeFileHandle fd, int operation);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(SafeFileHandle fd);
}
