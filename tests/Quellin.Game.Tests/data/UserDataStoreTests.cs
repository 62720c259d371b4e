/*
 * Checks that UserDataStore never loses a player's record to a damaged file, a locked file or a
 * failed save. A store is loaded once and then saved to; a new store on the same path stands for
 * the next launch. The first save after a clean load keeps the loaded file as the previous copy,
 * and Load falls back on that copy when the main file is damaged. A locked file instead holds
 * saves back until Recover has read it. Notice carries what the player is told.
 */
namespace quellin.Tests;

public sealed class UserDataStoreTests : IDisposable
{
    private static readonly byte[] Damaged = "not a record"u8.ToArray();

    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    private string Url => folder.File("user-data");

    private string[] DamagedCopies => Directory.GetFiles(folder.Path, "user-data" + UserDataStore.DAMAGED_SUFFIX + "*");

    [Fact]
    public void A_damaged_file_is_kept_aside_and_the_last_good_copy_taken()
    {
        DataIOController.Save(Url, new UserData { CurrentLevelIndex = 7 });
        var first = new UserDataStore(Url);
        Assert.Equal(7, first.Load(out _).CurrentLevelIndex);
        // This first save moves the record with index 7 into the previous copy, so 7, not 8, is
        // what comes back after the damage.
        first.Save(new UserData { CurrentLevelIndex = 8 });
        File.WriteAllBytes(Url, Damaged);

        UserData loaded = new UserDataStore(Url).Load(out bool isFirstLoad);

        Assert.False(isFirstLoad);
        Assert.Equal(7, loaded.CurrentLevelIndex);
        Assert.Equal(Damaged, File.ReadAllBytes(Assert.Single(DamagedCopies)));
        // Load also puts the good copy back under the main name, so the progress is there even if
        // the game ends before its next save.
        Assert.Equal(File.ReadAllBytes(Url + UserDataStore.PREVIOUS_SUFFIX), File.ReadAllBytes(Url));
        Assert.Contains(log.Warnings, w => w.StartsWith(DataIOController.DECODE_WARNING, StringComparison.Ordinal));
        Assert.Contains(log.Warnings, w => w.Contains(Assert.Single(DamagedCopies), StringComparison.Ordinal));
        Assert.Contains(log.Warnings, w => w.Contains("last good copy", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_good_copy_a_damaged_file_gives_a_new_record_and_only_the_newest_damaged_files_stay()
    {
        for (int i = 0; i <= UserDataStore.DAMAGED_KEPT; i++)
        {
            // The added byte numbers the files, so the last assertion can tell that the newest one
            // survived.
            File.WriteAllBytes(Url, [.. Damaged, (byte)i]);
            Assert.Equal(0, new UserDataStore(Url).Load(out _).CurrentLevelIndex);
            // The damaged file was moved, not copied, and the new record is not written until a
            // save asks for it.
            Assert.False(File.Exists(Url));
            Thread.Sleep(2);
        }

        string[] kept = DamagedCopies.Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(UserDataStore.DAMAGED_KEPT, kept.Length);
        Assert.Equal((byte)UserDataStore.DAMAGED_KEPT, File.ReadAllBytes(kept[^1])[^1]);
    }

    [Theory]
    [InlineData("20240102T030405006Z 20190101T000000000Z 20231231T235959999Z 20200615T120000000Z")]
    [InlineData("20110101T000000000Z 20120101T000000000Z 20130101T000000000Z 20140101T000000000Z 20150101T000000000Z")]
    [InlineData("20220101T000000000Z 20050101T000000000Z 20250101T000000000Z 20150101T000000000Z")]
    public void Only_the_newest_damaged_files_stay_whatever_order_the_folder_lists_them_in(string planted)
    {
        string[] times = planted.Split(' ');
        foreach (string time in times)
        {
            File.WriteAllBytes(Url + UserDataStore.DAMAGED_SUFFIX + time, Damaged);
        }
        File.WriteAllBytes(Url, Damaged);
        // The times have a fixed width with the year first, so ordinal order is time order. One
        // fewer than the limit is expected, because the file damaged now takes a place itself:
        // with a limit of 3, the first row keeps its 2023 and 2024 copies.
        string[] newest = times.Order(StringComparer.Ordinal).TakeLast(UserDataStore.DAMAGED_KEPT - 1)
            .Select(time => Url + UserDataStore.DAMAGED_SUFFIX + time).ToArray();

        new UserDataStore(Url).Load(out _);

        // Finds the new copy as the one whose name ends in none of the planted times. It is
        // expected last, so the clock must be later than the newest planted time.
        string justKept = Assert.Single(DamagedCopies, copy => !times.Any(copy.EndsWith));
        Assert.Equal([.. newest, justKept], DamagedCopies.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_written_until_it_is_read_and_its_record_taken_up()
    {
        DataIOController.Save(Url, new UserData { CurrentLevelIndex = 5 });
        byte[] saved = File.ReadAllBytes(Url);
        var store = new UserDataStore(Url);
        using (new FileStream(Url, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.Equal(0, store.Load(out bool isFirstLoad).CurrentLevelIndex);
            // A locked file still proves an earlier run, so the blank record handed out must not
            // pass for a first play.
            Assert.False(isFirstLoad);
            Assert.StartsWith(UserDataStore.CANNOT_SAVE, store.Notice, StringComparison.Ordinal);

            Assert.Null(store.Recover());
            // While the file is unread, a save is held back rather than failed: writing index 1
            // here would destroy the progress at index 5.
            SaveResult held = store.Save(new UserData { CurrentLevelIndex = 1 });
            Assert.Equal(SaveResultKind.HeldBack, held.Kind);
            Assert.StartsWith("the saved file can't be read (", held.Reason, StringComparison.Ordinal);
            Assert.False(store.IsSaving);
        }
        Assert.Equal(saved, File.ReadAllBytes(Url));

        // Once the lock is gone, Recover returns the record on disk, and it wins over the one held
        // back. It does not write, and a second call gives null because nothing is left to
        // recover.
        UserData? taken = store.Recover();

        Assert.Equal(5, taken?.CurrentLevelIndex);
        Assert.Equal(UserDataStore.PROGRESS_BACK, store.Notice);
        Assert.Equal(saved, File.ReadAllBytes(Url));
        Assert.Null(store.Recover());
        Assert.Equal(SaveResult.Written, store.Save(new UserData { CurrentLevelIndex = 6 }));
        DataIOController.Load<UserData>(Url, (user, _) => Assert.Equal(6, user.CurrentLevelIndex));
    }

    [Fact]
    public void A_failed_save_tells_the_player_and_the_next_good_one_says_so()
    {
        var store = new UserDataStore(Url);
        store.Load(out _);
        // A directory under the file's name makes the write fail with the system's own message,
        // which goes into both the result and the notice.
        Directory.CreateDirectory(Url);

        Assert.Equal(SaveResult.Failed("Is a directory"), store.Save(new UserData()));
        Assert.Equal(UserDataStore.CANNOT_SAVE + "Is a directory.", store.Notice);
        int notices = store.NoticeCount;
        Directory.Delete(Url);
        store.Save(new UserData());
        store.Save(new UserData());

        Assert.Equal(UserDataStore.SAVED_AGAIN, store.Notice);
        // Two good saves follow the failure but add a single notice: only the change from failing
        // to saving is announced.
        Assert.Equal(notices + 1, store.NoticeCount);
    }

    [Fact]
    public void The_file_that_loaded_cleanly_becomes_the_previous_copy_at_the_first_save()
    {
        DataIOController.Save(Url, new UserData { CurrentLevelIndex = 3 });
        byte[] clean = File.ReadAllBytes(Url);
        File.WriteAllText(Url + SafeFileMark, "leftover");
        var store = new UserDataStore(Url);

        store.Load(out _);
        // Loading clears the leftover temporary file but makes no previous copy yet; that waits
        // for the first save.
        Assert.False(File.Exists(Url + UserDataStore.PREVIOUS_SUFFIX));
        Assert.False(File.Exists(Url + SafeFileMark));
        store.Save(new UserData { CurrentLevelIndex = 4 });
        store.Save(new UserData { CurrentLevelIndex = 5 });

        // The second save must not replace the copy with index 4: it stays the file that loaded
        // cleanly, byte for byte.
        Assert.Equal(clean, File.ReadAllBytes(Url + UserDataStore.PREVIOUS_SUFFIX));
    }

    private static string SafeFileMark => Quellin.Engine.SafeFile.TempMark + "00";
}
