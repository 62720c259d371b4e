/*
 * Feeds the loader damaged files on a worker thread while the test thread watches for progress,
 * then reports the faults that FuzzRun gathered. A second test writes records with one setting
 * stored as a null object and checks the refusal itself.
 */
using Quellin.Engine;
using Xunit.Abstractions;

namespace quellin.Tests;

/// <summary>
/// The user data loader over thousands of damaged and hostile files made from valid ones. QUELLIN_FUZZ_FILES sets
/// how many (README, Long runs).
/// </summary>
public sealed class UserDataFuzzTests : IDisposable
{
    private const int FAST_FILES = 3000;
    private const long MOST_BYTES_PER_LOAD = 4L << 20;
    private static readonly TimeSpan NoProgress = TimeSpan.FromSeconds(10);

    private readonly ITestOutputHelper output;
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();
    private readonly bool echoed = Log.EchoToConsole;

    public UserDataFuzzTests(ITestOutputHelper output)
    {
        this.output = output;
        Log.EchoToConsole = false;
    }

    public void Dispose()
    {
        Log.EchoToConsole = echoed;
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Every_hostile_file_loads_as_a_record_or_a_fresh_one_with_the_warning_within_a_few_megabytes()
    {
        int files = LongRun.Count("QUELLIN_FUZZ_FILES", FAST_FILES);
        // The seed changes from run to run and is printed, so a failing sequence of files can be
        // made again.
        int seed = Environment.TickCount;
        var run = new FuzzRun(new HostileUserDataFiles(seed), folder.File("user-data"), log, MOST_BYTES_PER_LOAD);
        // As this is a background thread, a load that hangs cannot keep the test process alive.
        var worker = new Thread(() => run.Load(files)) { IsBackground = true, Name = "user data fuzz" };

        worker.Start();
        // Starting at -1 lets the first timeout pass, so a load stuck from the start fails at the
        // second one, after about 20 seconds.
        int lastSeen = -1;
        while (!worker.Join(NoProgress))
        {
            Assert.True(run.Done != lastSeen, $"seed {seed}: no progress for {NoProgress.TotalSeconds} s at file {run.Done}: {run.Current}");
            lastSeen = run.Done;
        }

        output.WriteLine($"seed {seed}: {run.Summary}");
        Assert.True(run.Faults.Count == 0, $"seed {seed}: {run.Faults.Count} faults, the first ones:\n{string.Join('\n', run.Faults.Take(5))}");
        Assert.Equal(files, run.Done);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(11)]
    public void A_record_whose_setting_is_a_null_object_is_refused_rather_read_as_zero(int member)
    {
        File.WriteAllBytes(folder.File("user-data"), ValidFiles.WithSettingAsNullObject(member));
        UserData? loaded = null;

        DataIOController.Load<UserData>(folder.File("user-data"), (user, _) => loaded = user);

        Assert.StartsWith(DataIOController.DECODE_WARNING, Assert.Single(log.Warnings), StringComparison.Ordinal);
        // These are the values expected of a fresh record. With member 0 damaged, a null read as
        // zero would give false for IsFirstPlay.
        Assert.Equal((true, 1), (loaded!.IsFirstPlay, loaded.CurrentDifficulty));
    }
}
