/*
 * Runs a settings burst in a separate process, kills it at a random point and checks what is left
 * in the user data file. One folder serves the whole run, so a round starts from the record that
 * the previous kill left behind. The expected records are not stored anywhere: they are computed
 * by replaying the burst's numbered changes on that starting record and compared as text. The
 * replay must therefore make the same changes in the same order as the burst process, or sound
 * files will be reported as broken.
 */
using System.Diagnostics;
using Quellin.Engine;
using quellin;
using Xunit.Abstractions;
using Quellin.Tests.Shared;

namespace Quellin.EndToEnd.Tests;

/// <summary>
/// Kills the real program with SIGKILL at random moments of a burst of settings changes, over and over in one data
/// folder: after every kill the user data file must hold the last or the one-before-last record, whole.
/// QUELLIN_KILLS sets the number of kills (README, Long runs).
/// </summary>
public sealed class SettingsKillTests : IDisposable
{
    private const int FAST_KILLS = 10;
    /// <summary>
    /// Far more changes than the 40 saves waited for at most, so that the burst is still writing
    /// when the kill comes.
    /// </summary>
    private const int BURST_LENGTH = 1_000_000;
    private const int MOST_SAVES_BEFORE_A_KILL = 40;
    private const int MOST_MICROSECONDS_AFTER = 3000;

    private readonly ITestOutputHelper output;
    private readonly TempFolder folder = new();

    public SettingsKillTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    private string UserDataFile => Path.Combine(folder.Path, "user-data");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void After_every_kill_the_file_holds_the_last_or_the_one_before_last_record()
    {
        int kills = LongRun.Count("QUELLIN_KILLS", FAST_KILLS);
        // The seed repeats the chosen waits but not the timing of the processes, so a rerun with
        // it may still kill at another point of a save.
        int seed = Environment.TickCount;
        var random = new Random(seed);
        UserData before = new();
        int midSave = 0, onLast = 0;
        for (int kill = 1; kill <= kills; kill++)
        {
            using var burst = new SettingsBurstProcess(folder.Path, BURST_LENGTH);
            int waitFor = random.Next(1, MOST_SAVES_BEFORE_A_KILL + 1);
            Assert.True(burst.WaitForSaved(waitFor, TimeSpan.FromSeconds(60)), $"kill {kill}: the burst did not reach change {waitFor}\n{burst.Output}");
            // The extra 0 to 3000 microseconds spread the kills over different stages of a save
            // instead of landing just after a report.
            SpinFor(random.Next(MOST_MICROSECONDS_AFTER + 1));
            burst.Kill();

            // Read after the kill, because the burst goes on during the spin: a wait for change 12
            // may end with 14 reported.
            int last = burst.LastSaved;
            midSave += Directory.EnumerateFiles(folder.Path, "user-data" + SafeFile.TempMark + "*").Any() ? 1 : 0;
            (UserData after, string? warning) = Load();
            string context = $"kill {kill} of {kills} (seed {seed}) after change {last} was reported saved";
            Assert.True(warning == null, $"{context}: {warning}");
            string found = Describe(after);
            string lastRecord = Describe(Replay(before, last));
            // A save can be finished on disk before its report arrives, so with 7 reported the
            // record after change 8 is also right.
            string nextRecord = Describe(Replay(before, last + 1));
            Assert.True(found == lastRecord || found == nextRecord, $"{context}: the file holds {found}, not {lastRecord} or {nextRecord}");
            onLast += found == nextRecord ? 1 : 0;
            // Carries on from the record actually found, since either of the two may have been on
            // disk.
            before = after;
        }
        output.WriteLine($"{kills} kills (seed {seed}): {midSave} left a half-written temporary file, {onLast} came after a save that was not yet reported.");
    }

    /// <summary>The record after the given number of the burst's changes, as the program makes them.</summary>
    private static UserData Replay(UserData start, int changes)
    {
        // Works on a clone because the caller replays twice from the same starting record.
        UserData user = UserData.Clone(start);
        for (int sequence = 1; sequence <= changes; sequence++)
        {
            // Numbers start at 1. After 7 changes, music (1, 6) and effects (2, 7) are back where
            // they were, instructions are flipped once, difficulty is one step on and the list is
            // "burst 5".
            switch (sequence % 5)
            {
                case 1:
                    user.IsMusicOn = !user.IsMusicOn;
                    break;
                case 2:
                    user.IsFxOn = !user.IsFxOn;
                    break;
                case 3:
                    user.IsIncludeInstructions = !user.IsIncludeInstructions;
                    break;
                case 4:
                    user.CurrentDifficulty = (user.CurrentDifficulty + 1) % 3;
                    break;
                default:
                    user.ExtraEnemiesCompleted = ["burst " + sequence];
                    break;
            }
        }
        return user;
    }

    /// <summary>
    /// Only the fields written here take part in the comparison, and a null list reads the same as
    /// an empty one.
    /// </summary>
    private static string Describe(UserData user) =>
        $"(music {user.IsMusicOn}, effects {user.IsFxOn}, instructions {user.IsIncludeInstructions}, difficulty {user.CurrentDifficulty}, "
        + $"list [{string.Join(", ", user.ExtraEnemiesCompleted ?? [])}])";

    /// <summary>
    /// Busy-waits because a thread sleep is too coarse for delays of a few microseconds.
    /// </summary>
    private static void SpinFor(int microseconds)
    {
        long end = Stopwatch.GetTimestamp() + (microseconds * Stopwatch.Frequency / 1_000_000);
        while (Stopwatch.GetTimestamp() < end)
        {
            Thread.SpinWait(20);
        }
    }

    private (UserData User, string? Warning) Load()
    {
        string? warning = null;
        // Keeps the first warning only; lines of other levels leave it null.
        void OnLine(LogLevel level, string text) => warning ??= level == LogLevel.Warning ? text : null;
        UserData? loaded = null;
        bool isFirstLoad = false;
        TestLog.LineWritten += OnLine;
        try
        {
            DataIOController.Load<UserData>(UserDataFile, (user, first) => (loaded, isFirstLoad) = (user, first));
        }
        finally
        {
            TestLog.LineWritten -= OnLine;
        }
        // A missing file counts as a failure even without a warning, and its message replaces one
        // that was logged.
        return (loaded!, isFirstLoad ? "there is no user data file" : warning);
    }
}
