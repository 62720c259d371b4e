using Microsoft.Win32.SafeHandles;

namespace Quellin.Engine;

/// <summary>
/// An exclusive lock on a data folder for the life of the process, so that two copies of the game never write over
/// each other's files. The lock is the kernel's and goes with the process, so a copy that crashed blocks nobody.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "quellin.lock";

    private readonly IDisposable handle;

    private DataFolderLock(IDisposable handle) => this.handle = handle;

    /// <summary>Locks <paramref name="folder"/>, which must exist; null when another process holds it.</summary>
    /// <exception cref="IOException">The lock file cannot be opened.</exception>
    public static DataFolderLock? TryAcquire(string folder)
    {
        string path = Path.Combine(folder, FileName);
        if (!OperatingSystem.IsLinux())
        {
            FileStream? alone = PortableFile.OpenAlone(path);
            return alone == null ? null : new DataFolderLock(alone);
        }
        SafeFileHandle handle = NativeFile.Open(path, NativeFile.O_RDWR | NativeFile.O_CREAT | NativeFile.O_NOFOLLOW | NativeFile.O_NONBLOCK, out int errno);
        if (handle.IsInvalid)
        {
            throw new IOException($"The lock file {AppEnvironment.Describe(path)} cannot be opened: {NativeFile.Describe(errno)}");
        }
        if (NativeFile.TryLock(handle, NativeFile.LOCK_EX, out errno))
        {
            return new DataFolderLock(handle);
        }
        handle.Dispose();
        return errno == NativeFile.EAGAIN ? null : throw new IOException($"The lock file {AppEnvironment.Describe(path)} cannot be locked: {NativeFile.Describe(errno)}");
    }

    public void Dispose() => handle.Dispose();
}
