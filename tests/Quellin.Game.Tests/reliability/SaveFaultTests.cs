/*
 * Breaks the game's data folder while settings change, repairs it, and then reads the user data
 * file back. Every kind from FolderFault takes the same path, so each must give the same count of
 * warnings and the same final record.
 */
using System.Runtime.Versioning;

namespace quellin.Tests;

/// <summary>Saves through the application root into a data folder that cannot take them.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class SaveFaultTests : MainFixture
{
    [Theory]
    [MemberData(nameof(FolderFault.Kinds), MemberType = typeof(FolderFault))]
    public void A_failed_save_is_a_warning_the_game_goes_on_and_the_next_save_writes_the_whole_record(string kind)
    {
        Start();
        Main.IsFxOn = false;
        string folder = Host.App.DataFolder;
        FolderFault fault = FolderFault.Of(kind);
        fault.Apply(folder);
        try
        {
            Main.IsMusicOn = false;
            Main.ExtraEnemiesCompleted = ["bat01"];
            GoTo(SceneType.Game);
        }
        finally
        {
            fault.Repair(folder);
        }

        Assert.Equal(2, Lines.Count(static line => line.StartsWith("DataIOController: the user data could not be saved", StringComparison.Ordinal)));
        Assert.Equal(SceneType.Game, Main.CurrentScene);
        // This save comes after the repair; the file must then also hold the music setting and the
        // enemy list, which were set while the folder was broken.
        Main.Difficulty = 2;
        UserData saved = Load(UserDataFile);
        Assert.Equal((false, false, 2, "bat01"), (saved.IsFxOn, saved.IsMusicOn, saved.CurrentDifficulty, Assert.Single(saved.ExtraEnemiesCompleted!)));
    }

    private static UserData Load(string url)
    {
        // The callback must run before Load returns, otherwise null comes back here.
        UserData? loaded = null;
        DataIOController.Load<UserData>(url, (user, _) => loaded = user);
        return loaded!;
    }
}
