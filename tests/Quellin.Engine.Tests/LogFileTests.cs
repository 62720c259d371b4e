/*
 * Checks the log file on disk: which host owns it, how it rolls over, what happens to a large file
 * found at opening, and that a link is not followed. Each test works in a fresh folder, and reads
 * the files only after the log or host is disposed, when writing has ended.
 */
namespace Quellin.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quellin-log-file-tests", Guid.NewGuid().ToString("N"));

    public LogFileTests() => Directory.CreateDirectory(folder);

    private string LogPath => Path.Combine(folder, "log.txt");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_log_file_stays_with_the_host_that_opened_it_until_that_host_ends()
    {
        using (var logging = new HeadlessHost(new HostOptions { DataFolder = folder, LogToFile = true }))
        {
            // A host that didn't open the file ends here, and this must not close the first host's
            // log.
            new HeadlessHost().Dispose();
            Log.Message("after another host ended");
        }
        Log.Message("after the logging host ended");

        string text = File.ReadAllText(LogPath);
        Assert.Contains("after another host ended", text, StringComparison.Ordinal);
        Assert.DoesNotContain("after the logging host ended", text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_log_rolls_over_at_a_megabyte_and_keeps_three_older_files()
    {
        // With its newline each line takes 1024 bytes, so 1024 lines fill one mebibyte.
        string line = new('x', 1023);
        using (LogFile log = LogFile.Open(LogPath))
        {
            for (int i = 0; i < 5 * 1024; i++)
            {
                log.Write(line);
            }
            // The loop writes five files' worth, so this line opens a sixth. The current file and
            // three older ones remain, and the two oldest are gone.
            log.Write("last");
        }

        Assert.Equal(["log.1.txt", "log.2.txt", "log.3.txt", "log.txt"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.All(Directory.GetFiles(folder), file => Assert.InRange(new FileInfo(file).Length, 1, LogFile.RollBytes));
        Assert.Equal("last\n", File.ReadAllText(LogPath));
    }

    [Theory]
    [InlineData(LogFile.RollBytes + 10, true)]
    [InlineData(LogFile.OversizedBytes + 10, false)]
    public void A_large_log_found_at_start_is_rolled_away_and_an_oversized_one_removed(long size, bool isKept)
    {
        using (var stream = new FileStream(LogPath, FileMode.CreateNew))
        {
            stream.SetLength(size);
        }

        using (LogFile log = LogFile.Open(LogPath))
        {
            log.Write("new");
            // RemovedBytes reports only deleted data: a rolled file counts 0 and an oversized one
            // its full size.
            Assert.Equal(isKept ? 0 : size, log.RemovedBytes);
        }

        Assert.Equal("new\n", File.ReadAllText(LogPath));
        Assert.Equal(isKept, File.Exists(LogFile.OldFile(LogPath, 1)));
    }

    [Fact]
    public void A_link_planted_as_the_log_is_not_written_through()
    {
        string victim = Path.Combine(folder, "victim");
        File.WriteAllText(victim, "mine");
        File.CreateSymbolicLink(LogPath, victim);

        using (LogFile log = LogFile.Open(LogPath))
        {
            log.Write("line");
        }

        // The link's target must keep its text, whatever became of the link itself.
        Assert.Equal("mine", File.ReadAllText(victim));
    }
}
