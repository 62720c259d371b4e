/*
 * Checks that player settings survive a save and a load, and that a missing or unreadable file
 * falls back to defaults instead of failing.
 */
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
        // The settings file must be the only one left in the folder, so a save may leave no
        // temporary file behind.
        Assert.Equal([folder.File(SettingsFile.FILE_NAME)], Directory.GetFiles(folder.Path));
    }

    [Theory]
    [InlineData("{ \"extraEnemyHintShown\": tru", true)]
    [InlineData("not json at all", true)]
    [InlineData("{ \"someLaterSetting\": 3, \"extraEnemyHintShown\": true }", false)]
    public void A_damaged_file_gives_defaults_with_a_warning_and_unknown_keys_are_ignored(string text, bool damaged)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(SettingsFile.FILE_NAME), text);
        using var log = new LogCapture();

        GameSettings settings = SettingsFile.Load(folder.Path).Settings;

        // The flag defaults to false and the one readable text sets it to true, so the value tells
        // whether the file was used or replaced by defaults.
        Assert.Equal(!damaged, settings.ExtraEnemyHintShown);
        Assert.Equal(damaged, log.Warnings.Any(w => w.Contains(SettingsFile.FILE_NAME)));
    }
}
