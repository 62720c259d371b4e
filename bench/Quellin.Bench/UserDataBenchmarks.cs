using BenchmarkDotNet.Attributes;
using quellin;

namespace Quellin.Bench;

/// <summary>
/// One save as the application root makes it (clone, encode, crash-safe write: a fresh temporary file, flushed,
/// renamed, the folder flushed) against writing and flushing the same bytes to one file, the folder flush on its own,
/// the save's steps but the folder flush done on the encoded bytes (what a fresh file and its rename cost), and one
/// load at start-up against reading the same file's bytes.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class UserDataBenchmarks
{
    private const string SaveCategory = "save";
    private const string LoadCategory = "load";

    private readonly UserData live = new()
    {
        IsFirstPlay = false,
        Iteration = 1,
        CurrentLevelIndex = 12,
        ExtraEnemiesCompleted = ["bat01", "bat02"],
    };

    private UserDataStore store = null!;
    private string folder = "";
    private string url = "";
    private string plainFile = "";
    private byte[] encoded = [];

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "quellin-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        url = Path.Combine(folder, "user-data");
        plainFile = Path.Combine(folder, "plain-bytes");
        DataIOController.Save(url, live);
        encoded = File.ReadAllBytes(url);
        store = new UserDataStore(url);
        store.Load(out _);
        store.Save(UserData.Clone(live));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    [BenchmarkCategory(SaveCategory)]
    public SaveResult Save() => store.Save(UserData.Clone(live));

    [Benchmark]
    [BenchmarkCategory(SaveCategory)]
    public void FlushFolder() => Engine.SafeFile.FlushFolder(folder);

    [Benchmark]
    [BenchmarkCategory(SaveCategory)]
    public void FreshFileRenamed()
    {
        string temp = plainFile + Engine.SafeFile.TempMark;
        using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(encoded);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, plainFile, overwrite: true);
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(SaveCategory)]
    public void WriteSameBytes()
    {
        using var stream = new FileStream(plainFile, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(encoded);
        stream.Flush(flushToDisk: true);
    }

    [Benchmark]
    [BenchmarkCategory(LoadCategory)]
    public UserData Load()
    {
        UserData? loaded = null;
        DataIOController.Load<UserData>(url, (user, _) => loaded = user);
        return loaded!;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(LoadCategory)]
    public byte[] ReadSameBytes() => File.ReadAllBytes(url);
}
