/*
 * Checks reading and writing of files whose path may hold something unexpected, and the lock on a
 * data folder. Each test works in its own new folder, with Target as the path under test. Plant
 * puts one kind of thing there for the read test, which expects a result kind and no exception.
 * The write tests look at the whole folder afterwards, since a write goes through a temporary file
 * that must not remain.
 */
using System.Diagnostics;

namespace Quellin.Engine.Tests;

public sealed class SafeFileTests : IDisposable
{
    /// <summary>
    /// The largest size in bytes the read test allows; the large file is one byte longer.
    /// </summary>
    private const int LIMIT = 64;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "quellin-safe-file-tests", Guid.NewGuid().ToString("N"));

    public SafeFileTests() => Directory.CreateDirectory(folder);

    private string Target => Path.Combine(folder, "record");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each name must match a case in Plant. One that does not, such as "nothing", falls to the
    /// default case and leaves the path empty.
    /// </summary>
    public static TheoryData<string, FileReadKind> Plants => new()
    {
        { "nothing", FileReadKind.Missing },
        { "a small file", FileReadKind.Read },
        { "a large file", FileReadKind.TooLarge },
        { "a folder", FileReadKind.Unreadable },
        { "a pipe", FileReadKind.Unreadable },
        { "a link to a file", FileReadKind.Unreadable },
        { "a file locked by another", FileReadKind.Unreadable },
    };

    [Theory]
    [MemberData(nameof(Plants))]
    public void Only_a_regular_file_is_read_and_nothing_waits(string plant, FileReadKind expected)
    {
        using IDisposable? holder = Plant(plant);

        // The holder stays open until the test ends, so the lock is still in force here. Opening a
        // pipe that has no writer normally blocks, so a read that did not rule it out would hang
        // the test.
        FileRead read = SafeFile.ReadAll(Target, LIMIT);

        Assert.Equal(expected, read.Kind);
        Assert.Equal(expected == FileReadKind.Read ? "hello"u8.ToArray() : [], read.Bytes);
        // Problem is empty exactly when the read succeeded, so a missing file also carries a text.
        Assert.Equal(expected == FileReadKind.Read, read.Problem.Length == 0);
    }

    [Fact]
    public void A_write_replaces_the_file_and_leaves_no_temporary_file()
    {
        File.WriteAllText(Target, "old");

        SafeFile.Write(Target, stream => stream.Write("new"u8));

        Assert.Equal("new", File.ReadAllText(Target));
        Assert.Equal([Target], Directory.GetFiles(folder));
    }

    /// <summary>
    /// The callback fails after writing part of the content. The old text survives because the
    /// target is replaced only once the callback has finished; the exception still reaches the
    /// caller, and the temporary file is removed.
    /// </summary>
    [Fact]
    public void A_write_that_fails_leaves_the_old_file_whole()
    {
        File.WriteAllText(Target, "old");

        Assert.Throws<IOException>(() => SafeFile.Write(Target, stream =>
        {
            stream.Write("half"u8);
            throw new IOException("No space left on device");
        }));

        Assert.Equal("old", File.ReadAllText(Target));
        Assert.Equal([Target], Directory.GetFiles(folder));
    }

    [Fact]
    public void Links_planted_at_the_target_or_as_leftovers_never_reach_their_targets()
    {
        string victim = Path.Combine(folder, "victim");
        File.WriteAllText(victim, "mine");
        File.CreateSymbolicLink(Target, victim);
        File.CreateSymbolicLink(Target + ".tmp", victim);
        // Shaped like a temporary file left by an interrupted write, which is what RemoveLeftovers
        // looks for.
        File.CreateSymbolicLink(Target + SafeFile.TempMark + "0011223344556677", victim);

        SafeFile.RemoveLeftovers(Target);
        SafeFile.Write(Target, stream => stream.Write("new"u8));

        // Writing through any of the links would have changed this text. The target must end up as
        // a regular file in place of the link, and the other two links must be gone.
        Assert.Equal("mine", File.ReadAllText(victim));
        Assert.Null(new FileInfo(Target).LinkTarget);
        Assert.Equal("new", File.ReadAllText(Target));
        Assert.Equal([Target, victim], Directory.GetFiles(folder).Order());
    }

    /// <summary>
    /// A second attempt gives null at once, without waiting or throwing, even in the same process.
    /// Leaving the using block disposes the first lock, and the folder can then be locked again.
    /// </summary>
    [Fact]
    public void The_data_folder_lock_is_held_once_and_freed_with_its_holder()
    {
        using (DataFolderLock? first = DataFolderLock.TryAcquire(folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryAcquire(folder));
        }
        using DataFolderLock? next = DataFolderLock.TryAcquire(folder);
        Assert.NotNull(next);
    }

    /// <summary>
    /// Returns what has to stay open for the plant to have its effect, or null when the file system
    /// entry is enough. The caller disposes it.
    /// </summary>
    private IDisposable? Plant(string plant)
    {
        switch (plant)
        {
            case "a small file":
                File.WriteAllText(Target, "hello");
                return null;
            case "a large file":
                File.WriteAllBytes(Target, new byte[LIMIT + 1]);
                return null;
            case "a folder":
                Directory.CreateDirectory(Target);
                return null;
            case "a pipe":
                // .NET has no call of its own for making a named pipe at a path, so this runs the
                // Unix mkfifo command and waits until the pipe exists.
                using (Process fifo = Process.Start("mkfifo", Target))
                {
                    fifo.WaitForExit();
                }
                return null;
            case "a link to a file":
                File.WriteAllText(Target + "-real", "hello");
                // The linked file is readable and within the limit, so the link itself is the only
                // reason for the read to be refused.
                File.CreateSymbolicLink(Target, Target + "-real");
                return null;
            case "a file locked by another":
                File.WriteAllText(Target, "hello");
                return new FileStream(Target, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            default:
                return null;
        }
    }
}
