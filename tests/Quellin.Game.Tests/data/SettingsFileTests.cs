/*
 * Checks how SettingsFile loads and saves the player's settings as JSON in a folder. Load gives
 * usable settings in each case tested: a missing, damaged or locked file yields defaults, but only
 * a damaged one is moved aside. Each test uses its own temporary folder and captures the log,
 * since a warning is what tells a damaged or locked file from a missing one.
 */
namespace quellin.Tests;

public class SettingsFileTests
{
    [Fact]
    public void Saved_settings_load_back_and_a_missing_file_gives_defaults()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // Plants the kind of temporary file an interrupted write leaves; by the end of the test it
        // must be gone.
        File.WriteAllText(folder.File(SettingsFile.FILE_NAME + Quellin.Engine.SafeFile.TempMark + "00"), "leftover");
        SettingsFile first = SettingsFile.Load(folder.Path);
        Assert.False(first.Settings.ExtraEnemyHintShown);
        Assert.Empty(log.Warnings);

        first.Settings.ExtraEnemyHintShown = true;
        Assert.True(first.Save());

        Assert.True(SettingsFile.Load(folder.Path).Settings.ExtraEnemyHintShown);
        Assert.Equal([folder.File(SettingsFile.FILE_NAME)], Directory.GetFiles(folder.Path));
    }

    /// <summary>
    /// Each row is a file's text and whether it counts as damaged. The third is valid JSON refused
    /// for its length alone; the fourth has an unknown key, which must not cost the player the
    /// known ones.
    /// </summary>
    public static TheoryData<string, bool> Files => new()
    {
        { "{ \"reducedMotion\": true, \"extraEnemyHintShown\": tru", true },
        { "not json at all", true },
        { "{ \"reducedMotion\": true, \"extraEnemyHintShown\": true }" + new string(' ', 70_000), true },
        { "{ \"someLaterSetting\": 3, \"reducedMotion\": true, \"extraEnemyHintShown\": true }", false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_damaged_file_is_kept_aside_and_gives_defaults_with_a_warning_and_unknown_keys_are_ignored(string text, bool damaged)
    {
        using var folder = new TempFolder();
        string path = folder.File(SettingsFile.FILE_NAME);
        File.WriteAllText(path, text);
        using var log = new LogCapture();

        SettingsFile file = SettingsFile.Load(folder.Path);

        Assert.Equal((!damaged, !damaged), (file.Settings.ExtraEnemyHintShown, file.Settings.ReducedMotion));
        Assert.Equal(damaged, log.Warnings.Any(w => w.Contains(SettingsFile.FILE_NAME)));
        // Saving after damage must work and must leave the copy set aside untouched, so the copies
        // are counted only afterwards.
        Assert.True(file.Save());
        string[] kept = Directory.GetFiles(folder.Path, SettingsFile.FILE_NAME + DamagedCopy.SUFFIX + "*");
        Assert.Equal(damaged ? 1 : 0, kept.Length);
        if (damaged)
        {
            Assert.Equal(text, File.ReadAllText(kept[0]));
            Assert.Contains(log.Warnings, w => w.Contains(kept[0], StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_settings_file_that_cannot_be_read_now_gives_defaults_and_stays_where_it_is()
    {
        using var folder = new TempFolder();
        string path = folder.File(SettingsFile.FILE_NAME);
        File.WriteAllText(path, "{ \"reducedMotion\": true }");
        using var log = new LogCapture();

        SettingsFile file;
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            file = SettingsFile.Load(folder.Path);
        }

        Assert.False(file.Settings.ReducedMotion);
        Assert.Contains(log.Warnings, w => w.Contains(path, StringComparison.Ordinal));
        // No damaged copy and no temporary file: a locked file may be perfectly good, so it is
        // left in place under its own name.
        Assert.Equal([path], Directory.GetFileSystemEntries(folder.Path));
    }
}
