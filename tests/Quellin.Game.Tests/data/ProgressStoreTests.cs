/*
 * Checks that ProgressStore keeps the best stars per level on disk and survives damaged, oversized
 * or locked files. Each test works in its own temporary folder, and each call to Load stands for a
 * new launch reading what the earlier store saved. Record takes a rating and saves it, while
 * BestStars reads by pass and then index. The log capture shows whether the store warned about
 * what it dropped.
 */
namespace quellin.Tests;

public sealed class ProgressStoreTests : IDisposable
{
    private const int Levels = 30;
    /// <summary>
    /// Index 5 of the first pass, so ratings for indexes 0 to 4 lie before the level reached and
    /// are accepted at load.
    /// </summary>
    private static readonly LevelPosition Level6 = At(5, 0);

    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    private string FilePath => folder.File(ProgressStore.FILE_NAME);

    private string[] DamagedCopies => Directory.GetFiles(folder.Path, ProgressStore.FILE_NAME + DamagedCopy.SUFFIX + "*");

    /// <summary>
    /// Builds a position whose level number agrees with its index and pass, for example index 2 of
    /// pass 1 is 2 + 30 + 1 = 33.
    /// </summary>
    private static LevelPosition At(int index, int pass) => new(index, pass, index + (pass * Levels) + 1, false, "meadow", index % 5);

    private ProgressStore Load(LevelPosition reached) => ProgressStore.Load(folder.Path, reached, Levels);

    [Fact]
    public void Only_a_better_rating_is_kept_and_it_is_there_at_the_next_launch()
    {
        ProgressStore store = Load(Level6);
        // Record returns the best rating held before the call: 0 for none, then 2, and still 2
        // after the weaker 1 was turned down.
        Assert.Equal(0, store.Record(At(1, 0), 2));
        Assert.Equal(2, store.Record(At(1, 0), 1));
        Assert.Equal(2, store.Record(At(1, 0), 3));
        Assert.Equal(0, store.Record(At(4, 0), 1));

        ProgressStore again = Load(Level6);

        Assert.Equal(3, again.BestStars(0, 1));
        Assert.Equal(1, again.BestStars(0, 4));
        Assert.Equal(0, again.BestStars(0, 0));
        // The first store found no file to load, so its repeated saves leave no previous copy; the
        // second loaded one and keeps it at its first save.
        Assert.False(File.Exists(FilePath + ProgressStore.PREVIOUS_SUFFIX));
        again.Record(At(0, 0), 2);
        Assert.True(File.Exists(FilePath + ProgressStore.PREVIOUS_SUFFIX));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"stars": "three"}""")]
    [InlineData("null")]
    public void A_damaged_file_is_kept_aside_and_play_goes_on_from_the_last_good_copy(string damaged)
    {
        Load(Level6).Record(At(2, 0), 3);
        // A fresh store is needed here: its save sets the first file aside as the last good copy,
        // which therefore holds index 2 but not index 3.
        Load(Level6).Record(At(3, 0), 2);
        File.WriteAllText(FilePath, damaged);

        ProgressStore store = Load(Level6);

        Assert.Equal(3, store.BestStars(0, 2));
        Assert.Equal(0, store.BestStars(0, 3));
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(DamagedCopies)));
        Assert.Contains(log.Warnings, w => w.Contains("damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_good_copy_a_damaged_file_gives_no_stars_and_only_the_three_newest_damaged_files_stay()
    {
        for (int i = 0; i <= DamagedCopy.KEPT; i++)
        {
            File.WriteAllText(FilePath, "{ broken " + i);
            Assert.Equal(0, Load(Level6).BestStars(0, 0));
            // The pause gives each copy a later moment, so that sorting by name puts the last one
            // written at the end.
            Thread.Sleep(2);
        }

        string[] kept = [.. DamagedCopies.Order(StringComparer.Ordinal)];
        Assert.Equal(DamagedCopy.KEPT, kept.Length);
        Assert.EndsWith(DamagedCopy.KEPT.ToString(System.Globalization.CultureInfo.InvariantCulture), File.ReadAllText(kept[^1]), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_over_a_megabyte_is_refused_as_damaged()
    {
        // The spaces sit inside otherwise valid JSON holding 3 stars, so only the size can be the
        // reason for reading 0.
        File.WriteAllText(FilePath, """{"stars":[[3""" + new string(' ', ProgressStore.MAX_FILE_BYTES) + "]]}");

        Assert.Equal(0, Load(Level6).BestStars(0, 0));
        Assert.Single(DamagedCopies);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_written_over_and_is_read_again_at_the_next_save()
    {
        Load(Level6).Record(At(0, 0), 1);
        byte[] saved = File.ReadAllBytes(FilePath);
        ProgressStore store;
        using (new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            store = Load(Level6);
            Assert.Equal(0, store.BestStars(0, 0));
            store.Record(At(1, 0), 2);
            Assert.False(store.IsSaving);
        }
        Assert.Equal(saved, File.ReadAllBytes(FilePath));
        Assert.Empty(DamagedCopies);

        // With the lock gone, this save first reads the file and merges: 1 star from disk, 2 held
        // in memory since the lock, and the new 3.
        store.Record(At(2, 0), 3);

        ProgressStore again = Load(Level6);
        Assert.Equal([1, 2, 3], new[] { again.BestStars(0, 0), again.BestStars(0, 1), again.BestStars(0, 2) });
    }

    [Fact]
    public void Stars_outside_0_to_3_and_levels_beyond_the_one_reached_are_ignored_with_a_warning()
    {
        // The player stands at level 3 of the second pass.
        File.WriteAllText(FilePath, """{"stars":[[3,5,-1,2],[1,2,3,3],[2]]}""");

        ProgressStore store = Load(At(2, 1));

        Assert.Equal([3, 0, 0, 2], Enumerable.Range(0, 4).Select(i => store.BestStars(0, i)));
        // The level the player stands on, index 2, is not yet won, so its 3 is dropped too,
        // although it is a valid rating.
        Assert.Equal([1, 2, 0, 0], Enumerable.Range(0, 4).Select(i => store.BestStars(1, i)));
        Assert.Equal(0, store.BestStars(2, 0));
        Assert.Contains(log.Warnings, w => w.Contains("ignored", StringComparison.Ordinal));
        Assert.Empty(DamagedCopies);
    }
}
