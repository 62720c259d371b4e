using System.Runtime.Versioning;

namespace quellin.Tests;

/// <summary>
/// Damage found in the user data, at start-up or later, over a real data folder and across launches: the player goes
/// on from the last good copy unless the record played on was itself read from a file, and that copy is never
/// replaced by a record that no file held.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class ProgressRecoveryTests : MenuFixture
{
    private const int LEVEL_INDEX = 8;
    private static readonly byte[] Damaged = "not a record"u8.ToArray();

    private string UserDataUrl => DataFolder + Main.DATA_FILE_NAME;

    private string PreviousUrl => UserDataUrl + UserDataStore.PREVIOUS_SUFFIX;

    [Theory]
    [InlineData("damaged")]
    [InlineData("gone")]
    public void A_file_that_could_not_be_read_and_later_turns_up_damaged_or_gone_gives_back_the_last_good_copy(string later)
    {
        SaveEarlierRun();
        using (new FileStream(UserDataUrl, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            LaunchPastSplash();
            Assert.Equal(1, Main.CurrentLevel);
        }
        if (later == "damaged")
        {
            File.WriteAllBytes(UserDataUrl, Damaged);
        }
        else
        {
            File.Delete(UserDataUrl);
        }

        Hub.TriggerLevelCompleted(true);

        Assert.Equal(LEVEL_INDEX + 1, Main.CurrentLevel);
        Assert.Equal(UserDataStore.PROGRESS_BACK, Main.UserDataStore!.Notice);
        NextLaunchPlaysOnAt(LEVEL_INDEX + 1);
    }

    [Fact]
    public void Damage_found_at_start_up_gives_the_last_good_copy_even_when_the_game_ends_before_it_saves()
    {
        SaveEarlierRun();
        File.WriteAllBytes(UserDataUrl, Damaged);

        LaunchPastSplash();
        Assert.Equal(LEVEL_INDEX + 1, Main.CurrentLevel);

        NextLaunchPlaysOnAt(LEVEL_INDEX + 1);
    }

    [Theory]
    [InlineData("at start-up")]
    [InlineData("at a later save")]
    public void Damage_that_cannot_be_moved_aside_gives_the_last_good_copy_and_the_progress_made_on_it_is_kept(string when)
    {
        SaveEarlierRun();
        FolderFault readOnly = FolderFault.Of(FolderFault.READ_ONLY);
        try
        {
            if (when == "at start-up")
            {
                File.WriteAllBytes(UserDataUrl, Damaged);
                readOnly.Apply(DataFolder);
                LaunchPastSplash();
            }
            else
            {
                using (new FileStream(UserDataUrl, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
                {
                    LaunchPastSplash();
                }
                File.WriteAllBytes(UserDataUrl, Damaged);
                readOnly.Apply(DataFolder);
                Hub.TriggerLevelCompleted(true);
            }
        }
        finally
        {
            readOnly.Repair(DataFolder);
        }
        Assert.Equal(LEVEL_INDEX + 1, Main.CurrentLevel);
        Assert.StartsWith(UserDataStore.CANNOT_SAVE + "the saved file can't be read (the damaged file could not be moved aside", Main.UserDataStore!.Notice, StringComparison.Ordinal);

        Hub.TriggerLevelCompleted(true);

        Assert.Equal(LEVEL_INDEX + 2, Main.CurrentLevel);
        Assert.Equal(Damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(DataFolder, "user-data" + UserDataStore.DAMAGED_SUFFIX + "*"))));
        NextLaunchPlaysOnAt(LEVEL_INDEX + 2);
    }

    /// <summary>An earlier run left the record at level 9 and its last good copy beside it.</summary>
    private void SaveEarlierRun()
    {
        Directory.CreateDirectory(DataFolder);
        DataIOController.Save(UserDataUrl, new UserData { IsFirstPlay = false, CurrentLevelIndex = LEVEL_INDEX });
        File.Copy(UserDataUrl, PreviousUrl);
    }

    /// <summary>A launch up to the screen after the splash: the settings on a first play, else the title.</summary>
    private void LaunchPastSplash()
    {
        Launch();
        Assert.True(Host.RunUntil(() => Main.CurrentScene is SceneType.Game or SceneType.Settings && !Main.IsChangingScene, 5f));
    }

    /// <summary>The next launch shows the level, and its first save keeps the file it loaded as the last good copy.</summary>
    private void NextLaunchPlaysOnAt(int level)
    {
        LaunchPastSplash();
        Assert.Equal(level, Main.CurrentLevel);
        Main.IsMusicOn = !Main.IsMusicOn;
        Assert.Equal(level - 1, Read(PreviousUrl).CurrentLevelIndex);
    }

    private static UserData Read(string url)
    {
        RecordRead<UserData> read = DataIOController.Read<UserData>(url);
        Assert.Equal(RecordReadKind.Loaded, read.Kind);
        return read.Value!;
    }
}
