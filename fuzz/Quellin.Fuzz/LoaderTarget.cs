/*
 * Each run copies the input to a file, has DataIOController load it, and checks the callback, the
 * allocation, the warnings and the record in turn; the first failed check throws. The warning
 * counter is fed by a log handler and never reset, so a run compares it before and after its load.
 */
using Quellin.Engine;
using quellin;

namespace Quellin.Fuzz;

/// <summary>
/// Loads one input as the user data file and throws when the load does not end as it must: a record, or a fresh
/// record with the decode warning, within a few megabytes of allocation.
/// </summary>
internal static class LoaderTarget
{
    private const long MostBytesPerLoad = 4L << 20;

    /// <summary>
    /// The process id keeps fuzzers running side by side from overwriting each other's input.
    /// </summary>
    private static readonly string Url = Path.Combine(Path.GetTempPath(), $"quellin-fuzz-{Environment.ProcessId}", "user-data");
    private static readonly string Fresh = Describe(new UserData());
    private static int warnings;

    static LoaderTarget()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Url)!);
        Log.EchoToConsole = false;
        Log.LineWritten += (level, text) => warnings += level == LogLevel.Warning && text.StartsWith(DataIOController.DECODE_WARNING, StringComparison.Ordinal) ? 1 : 0;
    }

    public static void Run(Stream input)
    {
        // The file must be closed before the load, since File.Create shares it with no other
        // reader.
        using (FileStream file = File.Create(Url))
        {
            input.CopyTo(file);
        }
        int warningsBefore = warnings;
        int calls = 0;
        UserData? loaded = null;
        // Counts all bytes this thread allocates, including those already collected.
        long before = GC.GetAllocatedBytesForCurrentThread();
        DataIOController.Load<UserData>(Url, (user, _) => (loaded, calls) = (user, calls + 1));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (calls != 1 || loaded == null)
        {
            throw new LoaderFault($"the callback ran {calls} times");
        }
        if (allocated > MostBytesPerLoad)
        {
            throw new LoaderFault($"the load allocated {allocated} bytes");
        }
        int newWarnings = warnings - warningsBefore;
        // Without a warning any record passes; with one it must match a fresh record; two always
        // fail.
        if (newWarnings > 1 || (newWarnings == 1 && Describe(loaded) != Fresh))
        {
            throw new LoaderFault($"{newWarnings} warnings, and the record {Describe(loaded)}");
        }
        // A null list passes, as do 65,536 entries; 65,537 fail.
        if (loaded.ExtraEnemiesCompleted is { } list && (list.Count > 1 << 16 || list.Contains(null!)))
        {
            throw new LoaderFault("the list holds nulls or too many entries");
        }
    }

    /// <summary>
    /// A null list and an empty one both print as [], so comparing descriptions cannot tell them
    /// apart.
    /// </summary>
    private static string Describe(UserData user) =>
        $"{user.IsFirstPlay} {user.Iteration} {user.CurrentLevelIndex} {user.CurrentDifficulty} {user.IsMusicOn} {user.IsFxOn} "
        + $"{user.IsIncludeInstructions} {user.IsWonMiniGame} {user.IsGameRated} {user.IsAdFree} {user.TimeLastStarted} "
        + $"{user.TimeLastAdStarted} [{string.Join(",", user.ExtraEnemiesCompleted ?? [])}]";
}
