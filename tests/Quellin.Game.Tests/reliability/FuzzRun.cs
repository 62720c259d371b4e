/*
 * Writes each generated file to one path, loads it through the data controller and judges the
 * outcome. Load cycles through the kinds and records progress and faults, while LoadOne returns
 * null for a good load or a description of what went wrong. A file may end in two ways: decoded
 * without a warning, or refused with exactly one decode warning and a fresh record.
 */
namespace quellin.Tests;

/// <summary>Loads hostile files one after another on the calling thread and notes every load that is not as it should be.</summary>
internal sealed class FuzzRun(HostileUserDataFiles files, string url, LogCapture log, long mostBytesPerLoad)
{
    private const int MOST_FAULTS_KEPT = 50;
    /// <summary>
    /// The text form of an untouched record, against which refused loads are compared.
    /// </summary>
    private static readonly string Fresh = Describe(new UserData());

    private readonly int[] decoded = new int[HostileUserDataFiles.Kinds.Length];
    private readonly int[] refused = new int[HostileUserDataFiles.Kinds.Length];
    /// <summary>
    /// Volatile, so that a thread watching for a hang sees progress while Load is still running.
    /// </summary>
    private volatile int done;
    private long mostBytes;

    public int Done => done;

    /// <summary>The kind and the bytes of the file being loaded, for a report of a hang.</summary>
    public string Current { get; private set; } = "";

    public List<string> Faults { get; } = [];

    public string Summary =>
        $"{done} files, largest allocation of one load {mostBytes / 1024} KiB; decoded/refused by kind: "
        + string.Join(", ", HostileUserDataFiles.Kinds.Select((kind, i) => $"{kind} {decoded[i]}/{refused[i]}"));

    public void Load(int count)
    {
        for (int i = 0; i < count; i++)
        {
            int kind = i % HostileUserDataFiles.Kinds.Length;
            byte[] file = files.Next(kind);
            // Set before the write and the load, so that if either hangs, the bytes responsible
            // can already be read.
            Current = $"{HostileUserDataFiles.Kinds[kind]} {Convert.ToBase64String(file)}";
            File.WriteAllBytes(url, file);
            string? fault = LoadOne(kind);
            // Past 50 faults the details are dropped, but loading and counting go on.
            if (fault != null && Faults.Count < MOST_FAULTS_KEPT)
            {
                Faults.Add($"{fault}: {Current}");
            }
            done = i + 1;
        }
    }

    private string? LoadOne(int kind)
    {
        int warningsBefore = log.Warnings.Count;
        UserData? loaded = null;
        int calls = 0;
        bool isFirstLoad = false;
        // Counts this thread's allocations alone, so work elsewhere in the process does not
        // disturb the limit.
        long before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            // The callback adds to a count as well as storing its arguments, which exposes a load
            // that reports twice or not at all.
            DataIOController.Load<UserData>(url, (user, first) => (loaded, isFirstLoad, calls) = (user, first, calls + 1));
        }
        catch (Exception e)
        {
            return $"the load threw {e.GetType().Name}: {e.Message}";
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        mostBytes = Math.Max(mostBytes, allocated);
        if (allocated > mostBytesPerLoad)
        {
            return $"the load allocated {allocated} bytes";
        }
        // The file was written just before, so a load that claims to be the first is wrong even
        // when it supplies a record.
        if (calls != 1 || isFirstLoad || loaded == null)
        {
            return $"the callback ran {calls} times, first load {isFirstLoad}";
        }
        int warnings = log.Warnings.Count - warningsBefore;
        // The absence of a new warning is the sign that the file was decoded. A null list is then
        // acceptable, but an overlong one or one with null entries is not.
        if (warnings == 0)
        {
            decoded[kind]++;
            List<string>? list = loaded.ExtraEnemiesCompleted;
            return list != null && (list.Count > UserDataFormat.MAX_LIST_CAPACITY || list.Contains(null!)) ? "a decoded list holds nulls or too many entries" : null;
        }
        refused[kind]++;
        if (warnings != 1 || !log.Warnings[^1].StartsWith(DataIOController.DECODE_WARNING, StringComparison.Ordinal))
        {
            return $"{warnings} warnings, the last: {log.Warnings[^1]}";
        }
        return Describe(loaded) == Fresh ? null : $"a refused file gave {Describe(loaded)}, not a fresh record";
    }

    /// <summary>
    /// Flattens a record into text so that two can be compared by value; a null list and an empty
    /// one both read as [].
    /// </summary>
    private static string Describe(UserData user) =>
        $"{user.IsFirstPlay} {user.Iteration} {user.CurrentLevelIndex} {user.CurrentDifficulty} {user.IsMusicOn} {user.IsFxOn} "
        + $"{user.IsIncludeInstructions} {user.IsWonMiniGame} {user.IsGameRated} {user.IsAdFree} {user.TimeLastStarted} "
        + $"{user.TimeLastAdStarted} [{string.Join(",", user.ExtraEnemiesCompleted ?? [])}]";
}
