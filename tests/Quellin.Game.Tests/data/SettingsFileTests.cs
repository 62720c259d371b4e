namespace quellin.Tests;

public class SettingsFileTests
{
    [Fact]
    public void Saved_settings_load_back_and_a_missing_file_gives_defaults()
    {
        using var folder = new TempFolder();
        SettingsFile first = SettingsFile.Load(folder.Path);
        Assert.False(first.Settings.ExtraEnemyHintShown);

        first.Settings.ExtraEnemyHintShown = true;
        Assert.True(first.Save());

        Assert.True(SettingsFile.Load(folder.Path).Settings.ExtraEnemyHintShown);
        Assert.Equal([folder.File(SettingsFile.FILE_NAME)], Directory.GetFiles(folder.Path));
    }

    [Theory]
    [InlineData("{ \"reducedMotion\": true, \"extraEnemyHintShown\": tru", true)]
    [InlineData("not json at all", true)]
    [InlineData("{ \"someLaterSetting\": 3, \"reducedMotion\": true, \"extraEnemyHintShown\": true }", false)]
    public void A_damaged_file_is_kept_aside_and_gives_defaults_with_a_warning_and_unknown_keys_are_ignored(string text, bool damaged)
    {
        using var folder = new TempFolder();
        string path = folder.File(SettingsFile.FILE_NAME);
        File.WriteAllText(path, text);
        using var log = new LogCapture();

        SettingsFile file = SettingsFile.Load(folder.Path);

        Assert.Equal((!damaged, !damaged), (file.Settings.ExtraEnemyHintShown, file.Settings.ReducedMotion));
        Assert.Equal(damaged, log.Warnings.Any(w => w.Contains(SettingsFile.FILE_NAME)));
        Assert.True(file.Save());
        string[] kept = Directory.GetFiles(folder.Path, SettingsFile.FILE_NAME + DamagedCopy.SUFFIX + "*");
        Assert.Equal(damaged ? 1 : 0, kept.Length);
        if (damaged)
        {
            Assert.Equal(text, File.ReadAllText(kept[0]));
            Assert.Contains(log.Warnings, w => w.Contains(kept[0], StringComparison.Ordinal));
        }
    }
}
