using BenchmarkDotNet.Attributes;
using quellin;

namespace Quellin.Bench;

/// <summary>One save as the application root makes it (clone, encode, crash-safe write) and one load at start-up.</summary>
[MemoryDiagnoser]
public class UserDataBenchmarks
{
    private readonly UserData live = new()
    {
        IsFirstPlay = false,
        Iteration = 1,
        CurrentLevelIndex = 12,
        ExtraEnemiesCompleted = ["bat01", "bat02"],
    };

    private string folder = "";
    private string url = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "quellin-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        url = Path.Combine(folder, "user-data");
        DataIOController.Save(url, live);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void Save() => DataIOController.Save(url, UserData.Clone(live));

    [Benchmark]
    public UserData Load()
    {
        UserData? loaded = null;
        DataIOController.Load<UserData>(url, (user, _) => loaded = user);
        return loaded!;
    }
}
