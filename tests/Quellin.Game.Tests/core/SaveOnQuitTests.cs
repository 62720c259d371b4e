/*
 * Makes a save fail by closing the data folder to writing during a win, then presses the quit keys
 * and reads both files back from disk.
 */
using System.Runtime.Versioning;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>Ctrl+Q writes the user record and settings.json before the program ends, from whatever screen.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class SaveOnQuitTests : MenuFixture
{
    [Theory]
    [InlineData(SceneType.Game)]
    [InlineData(SceneType.Settings)]
    public void Ctrl_Q_writes_the_progress_a_failed_save_left_behind_and_the_settings_then_quits(SceneType screen)
    {
        Launch(ReturningUser());
        GoTo(screen);
        FolderFault readOnly = FolderFault.Of(FolderFault.READ_ONLY);
        readOnly.Apply(DataFolder);
        try
        {
            Hub.TriggerLevelCompleted(true);
        }
        finally
        {
            // Runs even if the event throws, because the save at quit needs a writable folder.
            readOnly.Repair(DataFolder);
        }
        // The record on disk still has the old level, so the 1 found later can only come from
        // quitting.
        Assert.Equal(0, SavedUser.CurrentLevelIndex);
        Main.Settings.Settings.WindowWidth = 777;

        Host.Input.SetKey(Key.Control, true);
        Host.PressKey(QuitKey.QUIT_KEY);

        Assert.True(Host.App.IsQuitRequested);
        Assert.Equal(1, SavedUser.CurrentLevelIndex);
        Assert.Equal(777, SettingsFile.Load(DataFolder).Settings.WindowWidth);
    }
}
