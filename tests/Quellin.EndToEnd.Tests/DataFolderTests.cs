/*
 * Runs the real program as a separate process over a data folder that each test first puts into a
 * given state, then judges it by exit code, console output, log and the files left behind. The
 * theory goes through Prepare, Play and Check, which switch on the same case name. Play runs the
 * game to its end, while Start leaves it running for tests that need a live copy to compete with,
 * signal or kill. User records are written and read back with the game's own DataIOController, so
 * a record must be saved before the game starts and loaded after it has ended.
 */
using System.Diagnostics;
using quellin;

namespace Quellin.EndToEnd.Tests;

/// <summary>
/// The real program over data folders as real machines leave them: a file held or replaced by something else, a
/// damaged file, planted links, a huge log, a second copy, a full disk, absurd values. The player's progress is
/// never lost, the game starts and plays, and the console stays quiet.
/// </summary>
public sealed class DataFolderTests : IClassFixture<XvfbDisplay>, IDisposable
{
    /// <summary>
    /// Check compares the copy the game sets aside with these bytes, so the same array must be used
    /// for writing and comparing.
    /// </summary>
    private static readonly byte[] Garbage = "not a saved record"u8.ToArray();

    private readonly XvfbDisplay display;
    private readonly TempFolder folder = new();

    public DataFolderTests(XvfbDisplay display)
    {
        this.display = display;
        Directory.CreateDirectory(Data);
    }

    private string Data => Path.Combine(folder.Path, "data");

    private string UserDataFile => Path.Combine(Data, "user-data");

    /// <summary>
    /// Reads the file again on each use, so polling sees new lines; it throws if the log does not
    /// exist yet, which is why the waits test File.Exists first.
    /// </summary>
    private string LogText => File.ReadAllText(Path.Combine(Data, "log.txt"));

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Prepare and Check match these names as text. The oversized log has no label of its own and
    /// takes the default branch in both, so a new case without its own labels would silently be run
    /// as that one.
    /// </summary>
    public static TheoryData<string> Cases => new()
    {
        "a file locked by another program",
        "a pipe in place of the file",
        "a damaged file",
        "a damaged file and a last good copy",
        "planted links",
        "an oversized log",
    };

    [DisplayTheory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_plays_and_keeps_the_progress(string what)
    {
        int exitCode;
        string output;
        // Whatever Prepare returns stays open while the game runs and is released before Check
        // reads the file. A null is allowed here and disposes nothing.
        using (Prepare(what))
        {
            (exitCode, output) = Play(what);
        }

        Assert.True(exitCode == 0, $"{what}: exit code {exitCode}\n{output}");
        Assert.True(output.Length == 0, $"{what}: the console was not quiet:\n{output}");
        Check(what);
    }

    [DisplayFact]
    public void A_second_copy_on_the_same_folder_is_refused_and_a_killed_copy_blocks_nobody()
    {
        DataIOController.Save(UserDataFile, new UserData { CurrentLevelIndex = 4, IsFirstPlay = false });
        using Process first = Start(["--screenshot", Path.Combine(folder.Path, "first.png"), "--frames", "100000"]);
        try
        {
            // The snapshot below must wait for this log line; taken earlier, it could catch the
            // first copy still changing files as it starts, and the comparison would fail without
            // the second copy's doing.
            Assert.True(SpinUntil(() => File.Exists(Path.Combine(Data, "log.txt")) && LogText.Contains("dataUrl", StringComparison.Ordinal)), "the first copy never started");
            var before = Snapshot();

            (int exitCode, string output) = Play("second");

            Assert.Equal(1, exitCode);
            Assert.Contains($"Quellin is already running with the data folder {Data}", output, StringComparison.Ordinal);
            Assert.Equal(before, Snapshot());
            // A second line of this kind would mean that the refused copy had got as far as
            // writing its own start into the shared log.
            Assert.Single(LogText.Split('\n'), line => line.Contains("dataUrl", StringComparison.Ordinal));
        }
        finally
        {
            first.Kill();
            first.WaitForExit();
        }
        (int nextExit, string nextOutput) = Play("after the kill");
        // The first copy was killed without a chance to tidy up, so a clean start here shows that
        // its hold on the folder ended with the process.
        Assert.True(nextExit == 0, nextOutput);
        Assert.Equal(4, Load().CurrentLevelIndex);
    }

    [XdoFact]
    public void A_second_copy_shows_its_refusal_in_a_small_window_until_it_is_clicked_and_exits_with_code_1()
    {
        DataIOController.Save(UserDataFile, new UserData { IsFirstPlay = false });
        using Process first = Start(["--screenshot", Path.Combine(folder.Path, "first.png"), "--frames", "100000"]);
        try
        {
            Assert.True(SpinUntil(() => File.Exists(Path.Combine(Data, "log.txt")) && LogText.Contains("dataUrl", StringComparison.Ordinal)), "the first copy never started");
            using Process second = Start([]);
            string window = XdoTool.WindowOf(display.Name, second.Id);
            (_, _, int width, int height) = XdoTool.Geometry(display.Name, window);
            Assert.True(width < 800 && height < 400, $"the refusal's window is {width} x {height}");
            Assert.False(second.HasExited, "the refusal's window went at once");

            // The window can be found before it is on screen, where a click goes nowhere: click until it goes, well
            // before its own four seconds are up.
            var shown = Stopwatch.StartNew();
            // Each round clicks once and then waits up to 250 ms, returning early if the process
            // ends.
            while (!second.HasExited && shown.Elapsed < TimeSpan.FromSeconds(2.5))
            {
                XdoTool.Run(display.Name, "mousemove", "--window", window, "40", "40", "click", "1");
                second.WaitForExit(250);
            }

            // An exit later than 3.5 seconds fails too, because near four seconds the window would
            // go by itself and prove nothing about the click.
            Assert.True(second.WaitForExit(1_000) && shown.Elapsed < TimeSpan.FromSeconds(3.5), "a click did not close the refusal's window");
            Assert.Equal(1, second.ExitCode);
        }
        finally
        {
            first.Kill();
            first.WaitForExit();
        }
    }

    [DisplayTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_polite_stop_saves_and_exits_with_code_0(string signal)
    {
        DataIOController.Save(UserDataFile, new UserData { CurrentLevelIndex = 3, IsFirstPlay = false });
        // Taken before the start, so that a later write time proves a save by the game; the
        // unchanged level number alone would look the same if nothing had been written.
        DateTime saved = File.GetLastWriteTimeUtc(UserDataFile);
        using Process game = Start([]);
        // The signal must not be sent before the game is up, or it would test the stop of a
        // half-started process.
        Assert.True(SpinUntil(() => File.Exists(Path.Combine(Data, "log.txt")) && LogText.Contains("MobileAds: initialised", StringComparison.Ordinal)), "the game never started");

        Assert.True(Command("kill", "-s", signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        if (!game.WaitForExit(30_000))
        {
            game.Kill();
            Assert.Fail("the game did not stop");
        }
        Assert.Equal(0, game.ExitCode);
        Assert.True(File.GetLastWriteTimeUtc(UserDataFile) > saved, "nothing was saved");
        Assert.Equal(3, Load().CurrentLevelIndex);
    }

    [FullDiskFact]
    public void On_a_full_disk_the_game_starts_and_plays_and_the_last_good_file_stays_whole()
    {
        DataIOController.Save(UserDataFile, new UserData { CurrentLevelIndex = 6 });
        byte[] saved = File.ReadAllBytes(UserDataFile);
        // Mounting over the folder hides what is in it, so the record is made first, kept outside,
        // and copied in once the mount is there.
        File.Move(UserDataFile, Path.Combine(folder.Path, "user-data"));
        Assert.True(Command("mount", "-t", "tmpfs", "-o", "size=256k", "quellin-full", Data), "the tmpfs could not be mounted");
        try
        {
            File.Copy(Path.Combine(folder.Path, "user-data"), UserDataFile);
            // The filler goes in after the record, so the record is whole and the game then finds
            // no room for anything new.
            Fill(Path.Combine(Data, "filler"));

            (int exitCode, string output) = Play("full disk");

            Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
            string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith($"Quellin: the log file {Data}/log.txt cannot be written: No space left on device", line, StringComparison.Ordinal);
            // A save that wrote straight over the file would have cut it short here; the bytes
            // must be unchanged and no temporary file may remain.
            Assert.Equal(saved, File.ReadAllBytes(UserDataFile));
            Assert.Empty(Directory.GetFiles(Data, "*.tmp*"));
        }
        finally
        {
            // The lazy option detaches the mount even if a file in it is still open, so the folder
            // can be cleared afterwards.
            Command("umount", "-l", Data);
        }
    }

    [DisplayFact]
    public void However_absurd_the_pass_in_the_file_the_level_plays()
    {
        DataIOController.Save(UserDataFile, new UserData { Iteration = 65541, CurrentDifficulty = 2, IsFirstPlay = false, IsIncludeInstructions = false, IsAdFree = true });
        // These arguments replace Play's default screenshot run, so the level is really played for
        // 420 frames instead of the game only being opened for 60.
        string shot = Path.Combine(folder.Path, "level.png");

        (int exitCode, string output) = Play("absurd pass", ["--autoplay", "--screenshot", shot, "--frames", "420"]);

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.Equal(65541, Load().Iteration);
    }

    /// <summary>
    /// Puts the folder into the state the case names. The result is something to hold open during
    /// the run, or null when the files alone make the case.
    /// </summary>
    private IDisposable? Prepare(string what)
    {
        switch (what)
        {
            case "a file locked by another program":
                DataIOController.Save(UserDataFile, new UserData { CurrentLevelIndex = 9 });
                // The record is saved before this, since the lock would also stand in the way of
                // the test's own save. On Linux, .NET turns FileShare.None into an advisory lock
                // that another .NET process meets when it opens the file.
                return new FileStream(UserDataFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            case "a pipe in place of the file":
                // Opening a pipe for reading blocks until a writer comes, and here none does, so a
                // game that simply opened the path would hang until the run's time limit.
                Assert.True(Command("mkfifo", UserDataFile));
                return null;
            case "a damaged file":
                File.WriteAllBytes(UserDataFile, Garbage);
                return null;
            case "a damaged file and a last good copy":
                File.WriteAllBytes(UserDataFile, Garbage);
                DataIOController.Save(UserDataFile + UserDataStore.PREVIOUS_SUFFIX, new UserData { CurrentLevelIndex = 7 });
                return null;
            case "planted links":
                File.WriteAllText(Victim, "mine");
                // If the game wrote through one of these links, the text of the victim file
                // outside the data folder would change, which Check looks for.
                foreach (string name in new[] { "user-data.tmp", "user-data.tmp-0123456789abcdef", "settings.json.tmp-0123456789abcdef" })
                {
                    File.CreateSymbolicLink(Path.Combine(Data, name), Victim);
                }
                return null;
            default:
                using (var log = new FileStream(Path.Combine(Data, "log.txt"), FileMode.CreateNew))
                {
                    // Sets the length without writing 5 GB of data. 5L << 30 is 5368709120, the
                    // number Check expects in the log; the L matters, as the same shift on an int
                    // would overflow.
                    log.SetLength(5L << 30);
                }
                return null;
        }
    }

    private string Victim => Path.Combine(folder.Path, "victim");

    private void Check(string what)
    {
        string log = LogText;
        switch (what)
        {
            case "a file locked by another program":
                Assert.Contains("another program holds a lock on it", log, StringComparison.Ordinal);
                Assert.Equal(9, Load().CurrentLevelIndex);
                break;
            case "a pipe in place of the file":
                Assert.Contains("it is not a regular file", log, StringComparison.Ordinal);
                // A pipe is not a damaged record, so nothing may be set aside under the damaged
                // name.
                Assert.Empty(Directory.GetFiles(Data, "user-data" + UserDataStore.DAMAGED_SUFFIX + "*"));
                break;
            case "a damaged file":
                string kept = Assert.Single(Directory.GetFiles(Data, "user-data" + UserDataStore.DAMAGED_SUFFIX + "*"));
                Assert.Equal(Garbage, File.ReadAllBytes(kept));
                Assert.Contains($"The damaged user data was kept as {kept}.", log, StringComparison.Ordinal);
                // The garbage cannot be loaded, so a record that loads and is past its first play
                // must have been written during this run.
                Assert.False(Load().IsFirstPlay);
                break;
            case "a damaged file and a last good copy":
                Assert.Contains("Play goes on from the last good copy", log, StringComparison.Ordinal);
                Assert.Equal(7, Load().CurrentLevelIndex);
                break;
            case "planted links":
                Assert.Equal("mine", File.ReadAllText(Victim));
                Assert.Empty(Directory.GetFiles(Data, "*.tmp*"));
                break;
            default:
                // Adds up all files directly in the folder, so a huge log that was only renamed
                // would still break the limit.
                long total = Directory.GetFiles(Data).Sum(file => new FileInfo(file).Length);
                Assert.InRange(total, 1, LogFileLimit);
                Assert.Contains("had grown to 5368709120 bytes and was removed", log, StringComparison.Ordinal);
                break;
        }
    }

    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes.
    /// </summary>
    private const long LogFileLimit = 1 << 20;

    /// <summary>
    /// Runs the game to its end at four times the speed, with a limit of 60 seconds. Empty lines
    /// and the sound library's lines are dropped so that callers can demand an empty output; with
    /// exit code -1 the whole output is kept, labelled with the case.
    /// </summary>
    private (int ExitCode, string Output) Play(string what, string[]? args = null)
    {
        string[] run = ["--data-dir", Data, "--game-speed", "4", .. args ?? ["--screenshot", Path.Combine(folder.Path, "shot.png"), "--frames", "60"]];
        (int exitCode, string output) = DesktopProgram.Run(display.Name, run, TimeSpan.FromSeconds(60));
        // The sound library's own complaints about the missing sound card are not the game's.
        string own = string.Join('\n', output.Split('\n').Where(line => line.Length > 0 && !line.StartsWith("ALSA lib", StringComparison.Ordinal)));
        return (exitCode, exitCode == -1 ? $"{what}: {output}" : own);
    }

    /// <summary>
    /// The SigIgn line holds a hexadecimal mask in which signal n is bit n - 1. SIGINT is signal 2,
    /// so its bit has the value 2: a mask ending in 1002 has it set, one ending in 1000 does not.
    /// Without such a line the answer is false.
    /// </summary>
    private static bool IsInterruptIgnored()
    {
        const ulong InterruptBit = 1UL << 1;
        string? mask = File.ReadLines("/proc/self/status").FirstOrDefault(static line => line.StartsWith("SigIgn:", StringComparison.Ordinal));
        return mask != null && (Convert.ToUInt64(mask["SigIgn:".Length..].Trim(), 16) & InterruptBit) != 0;
    }

    private Process Start(string[] args)
    {
        ProcessStartInfo start = DesktopProgram.StartInfo(display.Name, ["--data-dir", Data, .. args]);
        if (IsInterruptIgnored())
        {
            // A test run started in the background ignores SIGINT and the game would inherit that; perl puts the
            // default back before it becomes the game, as a terminal would have it.
            string[] perl = ["-e", "$SIG{INT} = 'DEFAULT'; exec @ARGV or die \"exec: $!\"", start.FileName];
            for (int i = 0; i < perl.Length; i++)
            {
                start.ArgumentList.Insert(i, perl[i]);
            }
            start.FileName = "perl";
        }
        Process process = Process.Start(start)!;
        // Both streams are drained all the time, since a full pipe would block the game. The lines
        // themselves are dropped.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>
    /// The record arrives through the callback, so this relies on the callback having run before
    /// DataIOController.Load returns.
    /// </summary>
    private UserData Load()
    {
        UserData? user = null;
        DataIOController.Load<UserData>(UserDataFile, (loaded, _) => user = loaded);
        return user!;
    }

    // The log is left out: the first copy writes to it.
    private string Snapshot() => string.Join('\n', Directory.GetFiles(Data).Where(file => !file.EndsWith("log.txt", StringComparison.Ordinal)).Order()
        .Select(file => $"{file} {new FileInfo(file).Length} {File.GetLastWriteTimeUtc(file):O}"));

    /// <summary>
    /// Checks about every 50 ms and gives false after 30 seconds, so callers assert on the result.
    /// </summary>
    private static bool SpinUntil(Func<bool> condition) => SpinWait.SpinUntil(() =>
    {
        Thread.Sleep(50);
        return condition();
    }, TimeSpan.FromSeconds(30));

    /// <summary>
    /// Writes until the disk refuses, so it must be used only inside the small mount. With no
    /// buffer, each block goes straight to the file system and the error comes from Write, inside
    /// the try, not from the closing of the stream.
    /// </summary>
    private static void Fill(string path)
    {
        using var filler = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        byte[] block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    private static bool Command(string program, params string[] args)
    {
        using Process process = Process.Start(program, args);
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
