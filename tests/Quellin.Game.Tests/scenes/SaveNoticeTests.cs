/*
 * Makes saving fail and recover, and checks what the notice strip says, for how long and how it
 * breaks its lines. A save is set off by changing a setting on Main, and it fails while a folder
 * stands where the user data file belongs. The strip changes only as frames run, so a step follows
 * each change before the strip is read.
 */
using Quellin.Content;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>The strip at the top of every screen that tells the player when progress cannot be saved, as it shows.</summary>
public sealed class SaveNoticeTests : MenuFixture
{
    private const string IS_A_DIRECTORY = UserDataStore.CANNOT_SAVE + "Is a directory.";
    private const float FRAME = HeadlessHost.DefaultStep;

    private SaveNotice Notice => Host.Find(MainScene.SaveNoticeObject)!.GetComponent<SaveNotice>()!;

    private bool IsShown => Notice.Panel!.ActiveInHierarchy;

    private string Shown => Notice.Text!.Text;

    private string UserDataUrl => DataFolder + Main.DATA_FILE_NAME;

    [Fact]
    public void A_failed_save_shows_why_for_six_seconds_and_the_next_good_save_says_so()
    {
        StartOnTheTitle();
        // A good save with no failure before it says nothing.
        Main.IsMusicOn = false;
        Host.Step();
        Assert.False(IsShown);

        PutAFolderInTheFilesPlace();
        Main.IsMusicOn = true;
        Host.Step();
        Assert.True(IsShown);
        Assert.Equal(IS_A_DIRECTORY, Shown);
        // Stopping three frames short leaves room for the step already taken and for rounding to
        // whole frames; the next three frames then carry it past the end.
        Host.RunFor(SaveNotice.SHOWN_SECONDS - (3 * FRAME));
        Assert.True(IsShown);
        Host.RunFor(3 * FRAME);
        Assert.False(IsShown);

        Directory.Delete(UserDataUrl);
        // Two settings change within one frame, and the words must still be there after the
        // second.
        Main.IsMusicOn = false;
        Main.IsFxOn = false;
        Host.Step();
        Assert.True(IsShown);
        Assert.Equal(UserDataStore.SAVED_AGAIN, Shown);
        Host.RunFor(SaveNotice.SHOWN_SECONDS);
        Assert.False(IsShown);
    }

    [Fact]
    public void The_same_failure_again_shows_again_for_six_seconds_from_then()
    {
        StartOnTheTitle();
        PutAFolderInTheFilesPlace();
        Main.IsMusicOn = false;
        Host.RunFor(SaveNotice.SHOWN_SECONDS / 2);

        // The second failure comes halfway through the first one's six seconds and starts them
        // anew, so the strip lasts until about second nine, not six.
        Main.IsMusicOn = true;
        Host.RunFor(SaveNotice.SHOWN_SECONDS - (3 * FRAME));
        Assert.True(IsShown);
        Host.RunFor(3 * FRAME);
        Assert.False(IsShown);

        Main.IsMusicOn = false;
        Host.Step();
        Assert.True(IsShown);
        Assert.Equal(IS_A_DIRECTORY, Shown);
    }

    [Fact]
    public void A_long_notice_is_broken_at_spaces_into_full_lines_that_fit_the_strip()
    {
        Directory.CreateDirectory(DataFolder);
        DataIOController.Save(UserDataUrl, ReturningUser());
        // The file is held open exclusively so that the launch cannot read it. Launch gets no
        // saved user here, since writing one would fail on the held file.
        using (new FileStream(UserDataUrl, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Launch();
            Host.Step();
        }
        string notice = Main.UserDataStore!.Notice!;
        Assert.True(notice.Length > SaveNotice.LINE_CHARS, notice);

        Assert.True(IsShown);
        string[] lines = Shown.Split('\n');
        // Joining the lines with spaces gives back the whole notice, so breaks only replace spaces
        // and no word is cut or lost.
        Assert.Equal(notice, string.Join(' ', lines));
        Assert.All(lines, line => Assert.InRange(line.Length, 1, SaveNotice.LINE_CHARS));
        for (int i = 1; i < lines.Length; i++)
        {
            // The next line's first word, with a space before it, must not have fitted on the line
            // above; otherwise that line was broken too early.
            Assert.True(lines[i - 1].Length + 1 + lines[i].Split(' ')[0].Length > SaveNotice.LINE_CHARS, $"line {i} could have taken the next word: {Shown}");
        }
    }

    /// <summary>
    /// The text adds two characters, " b", to the first word: LINE_CHARS - 2 fills the line
    /// exactly, and one more pushes "b" down. A word longer than a line stays whole on its own
    /// line, with no empty line before it.
    /// </summary>
    [Theory]
    [InlineData(SaveNotice.LINE_CHARS - 2, 1)]
    [InlineData(SaveNotice.LINE_CHARS - 1, 2)]
    [InlineData(SaveNotice.LINE_CHARS + 12, 2)]
    public void A_line_breaks_before_the_word_that_would_run_past_the_strip(int firstWord, int lines)
    {
        string notice = new string('a', firstWord) + " b";

        string[] shown = SaveNotice.Wrapped(notice).Split('\n');

        Assert.Equal(lines, shown.Length);
        Assert.Equal(notice, string.Join(' ', shown));
    }

    private void PutAFolderInTheFilesPlace()
    {
        // The file has to go first, because a folder cannot be created under the name of an
        // existing file.
        File.Delete(UserDataUrl);
        Directory.CreateDirectory(UserDataUrl);
    }

    private void StartOnTheTitle()
    {
        Launch(ReturningUser());
        Assert.True(RunUntilShown(SceneType.Game));
        Assert.False(IsShown);
    }
}
