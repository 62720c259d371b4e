using System.Text.Json;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// progress.json beside the user record: the best stars of each level. It keeps the record's rules: a file that cannot
/// be read now is never written over and is tried again at every save; one that does not decode is kept aside and
/// the last good copy taken instead, or none; values outside what the player has reached are left out with a warning.
/// </summary>
public sealed class ProgressStore
{
    public const string FILE_NAME = "progress.json";
    public const string PREVIOUS_SUFFIX = ".previous";
    public const int MAX_FILE_BYTES = 1 << 20;
    public const int MAX_STARS = 3;

    private readonly string path;
    private readonly LevelPosition reached;
    private readonly int levelCount;
    private readonly Dictionary<(int pass, int index), int> best = [];
    private bool isReadable;
    private readonly CleanCopy clean = new();

    private ProgressStore(string path, LevelPosition reached, int levelCount)
    {
        this.path = path;
        this.reached = reached;
        this.levelCount = levelCount;
    }

    public string Path => path;

    /// <summary>Whether saves write the file: false while a file that could not be read is there.</summary>
    public bool IsSaving => isReadable;

    /// <summary>Reads progress.json in <paramref name="dataFolder"/> for a player standing at <paramref name="reached"/>.</summary>
    public static ProgressStore Load(string dataFolder, LevelPosition reached, int levelCount)
    {
        var store = new ProgressStore(System.IO.Path.Combine(dataFolder, FILE_NAME), reached, levelCount);
        SafeFile.RemoveLeftovers(store.path);
        store.take(SafeFile.ReadAll(store.path, MAX_FILE_BYTES));
        return store;
    }

    /// <summary>
    /// Encodes a scratch record and keys a scratch table as a save does. Their code is made at run time, not taken from
    /// the precompiled image: done before play, the first level won compiles nothing.
    /// </summary>
    public static void WarmUp()
    {
        var scratch = new ProgressStore("", default, 1);
        // A lookup that finds its key, not the first insert, is what makes the table's comparer.
        scratch.best[(0, 0)] = 1;
        _ = scratch.BestStars(0, 0);
        JsonSerializer.Serialize(Stream.Null, scratch.toRecord(), ProgressContext.Default.ProgressRecord);
    }

    /// <summary>The best stars of the level at <paramref name="index"/> of pass <paramref name="pass"/>; 0 when never won.</summary>
    public int BestStars(int pass, int index) => best.GetValueOrDefault((pass, index));

    /// <summary>Keeps <paramref name="stars"/> for <paramref name="level"/> when they beat its best, and saves; returns the best before.</summary>
    public int Record(LevelPosition level, int stars)
    {
        int before = BestStars(level.Pass, level.Index);
        if (stars > before && stars <= MAX_STARS)
        {
            best[(level.Pass, level.Index)] = stars;
            save();
        }
        return before;
    }

    private void save()
    {
        if (!isReadable)
        {
            Dictionary<(int, int), int> mine = new(best);
            take(SafeFile.ReadAll(path, MAX_FILE_BYTES));
            foreach (((int, int) level, int stars) in mine)
            {
                best[level] = Math.Max(stars, BestStars(level.Item1, level.Item2));
            }
            if (!isReadable)
            {
                return;
            }
        }
        try
        {
            clean.KeepOnce(path + PREVIOUS_SUFFIX);
            SafeFile.Write(path, stream => JsonSerializer.Serialize(stream, toRecord(), ProgressContext.Default.ProgressRecord));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The stars could not be saved to {path}: {SafeFile.Reason(e)}");
        }
    }

    private void take(FileRead file)
    {
        switch (file.Kind)
        {
            case FileReadKind.Missing:
                isReadable = true;
                return;
            case FileReadKind.Unreadable:
                isReadable = false;
                Log.Warning($"The stars file {path} cannot be read ({file.Problem}); it is not written until it can be.");
                return;
        }
        string problem = file.Problem;
        if (file.Kind == FileReadKind.Read && decode(file.Bytes, out problem) is ProgressRecord record)
        {
            isReadable = true;
            clean.Remember(file.Bytes);
            fill(record);
            return;
        }
        fromDamaged(problem);
    }

    private static ProgressRecord? decode(byte[] bytes, out string problem)
    {
        problem = "";
        try
        {
            return JsonSerializer.Deserialize(bytes, ProgressContext.Default.ProgressRecord) ?? throw new JsonException("The file holds null.");
        }
        catch (JsonException e)
        {
            problem = $"line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}: {e.Message}";
            return null;
        }
    }

    private void fromDamaged(string problem)
    {
        Log.Warning($"The stars file {path} is damaged ({problem}).");
        try
        {
            Log.Warning($"The damaged stars file was kept as {DamagedCopy.KeepAside(path)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            isReadable = false;
            Log.Warning($"The damaged stars file could not be moved aside ({SafeFile.Reason(e)}); it is not written over.");
            return;
        }
        isReadable = true;
        FileRead previous = SafeFile.ReadAll(path + PREVIOUS_SUFFIX, MAX_FILE_BYTES);
        if (previous.Kind == FileReadKind.Read && decode(previous.Bytes, out _) is ProgressRecord record)
        {
            Log.Warning($"The stars are taken from the last good copy {path + PREVIOUS_SUFFIX}.");
            fill(record);
        }
    }

    private void fill(ProgressRecord record)
    {
        best.Clear();
        int ignored = 0;
        for (int pass = 0; pass < record.Stars.Count; pass++)
        {
            List<int> stars = record.Stars[pass] ?? [];
            for (int index = 0; index < stars.Count; index++)
            {
                bool isReached = index < levelCount && (pass < reached.Pass || (pass == reached.Pass && index < reached.Index));
                if (stars[index] is < 0 or > MAX_STARS || (stars[index] > 0 && !isReached))
                {
                    ignored++;
                }
                else if (stars[index] > 0)
                {
                    best[(pass, index)] = stars[index];
                }
            }
        }
        if (ignored > 0)
        {
            Log.Warning($"The stars file {path} holds {ignored} values outside 0 to {MAX_STARS} or beyond the level reached; they are ignored.");
        }
    }

    private ProgressRecord toRecord()
    {
        var record = new ProgressRecord();
        foreach (((int pass, int index), int stars) in best)
        {
            while (record.Stars.Count <= pass)
            {
                record.Stars.Add([]);
            }
            List<int> row = record.Stars[pass];
            while (row.Count <= index)
            {
                row.Add(0);
            }
            row[index] = stars;
        }
        return record;
    }
}
