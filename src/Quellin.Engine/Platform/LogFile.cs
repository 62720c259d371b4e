using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quellin.Engine;

/// <summary>
/// The log file in the data folder: appended to, rolled over at about a megabyte into three older files, so that the
/// folder never holds more than a few megabytes of log. A failed write costs one line on stderr and the game goes on.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const long RollBytes = 1 << 20;
    public const int OldFilesKept = 3;

    /// <summary>A log found this large at start is removed instead of kept among the older files.</summary>
    public const long OversizedBytes = 2 * RollBytes;

    private readonly string path;
    private SafeFileHandle handle = new();
    private long length;
    private bool isFailing;

    private LogFile(string path)
    {
        this.path = path;
    }

    /// <summary>Bytes of an oversized log that were removed when it was opened.</summary>
    public long RemovedBytes { get; private set; }

    /// <summary>Opens the log at <paramref name="path"/>, first rolling away a log that is already too large.</summary>
    public static LogFile Open(string path)
    {
        var file = new LogFile(path);
        file.Reopen();
        if (file.length >= OversizedBytes)
        {
            file.Remove();
        }
        else if (file.length >= RollBytes)
        {
            file.Roll();
        }
        return file;
    }

    /// <summary>The name of the <paramref name="age"/>-th older file: log.txt rolls into log.1.txt, log.2.txt and log.3.txt.</summary>
    public static string OldFile(string path, int age) =>
        Path.Combine(Path.GetDirectoryName(path)!, $"{Path.GetFileNameWithoutExtension(path)}.{age}{Path.GetExtension(path)}");

    public void Write(string line)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
        try
        {
            if (handle.IsInvalid)
            {
                throw new IOException("the file is not open");
            }
            RandomAccess.Write(handle, bytes, length);
            length += bytes.Length;
            isFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"cannot be written: {e.Message}");
            return;
        }
        if (length >= RollBytes)
        {
            Roll();
        }
    }

    public void Dispose() => handle.Dispose();

    private void Roll()
    {
        handle.Dispose();
        try
        {
            File.Delete(OldFile(path, OldFilesKept));
            for (int age = OldFilesKept - 1; age >= 1; age--)
            {
                if (File.Exists(OldFile(path, age)))
                {
                    File.Move(OldFile(path, age), OldFile(path, age + 1));
                }
            }
            File.Move(path, OldFile(path, 1));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"cannot be rolled over: {e.Message}");
        }
        Reopen();
    }

    private void Remove()
    {
        handle.Dispose();
        try
        {
            File.Delete(path);
            RemovedBytes = length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"is too large and cannot be removed: {e.Message}");
        }
        Reopen();
    }

    private void Reopen()
    {
        handle = SafeFile.OpenAppend(path, out string problem);
        if (handle.IsInvalid)
        {
            Fail($"cannot be opened: {problem}");
            length = 0;
            return;
        }
        length = RandomAccess.GetLength(handle);
    }

    // One line on stderr for each run of failures; the next write tries again.
    private void Fail(string problem)
    {
        if (!isFailing)
        {
            isFailing = true;
            Console.Error.WriteLine($"Quellin: the log file {path} {problem}");
        }
    }
}
