/*
 * Checks the passing notice on the menu screens: that a link which fails to open shows and copies
 * its address, that a link which opens stays silent, and that queued words take turns. Each test
 * launches the game for a returning user and reads the panel of the SaveNotice component, which
 * also carries these words. Time passes only as Host runs frames, so the durations are exact to
 * within a frame or so.
 */
using Quellin.Content;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>
/// The game's one notice for what it says in passing: a link that nothing could open, with its address, which goes on
/// the clipboard; words asked for in passing, one after the other.
/// </summary>
public sealed class PassingNoticeTests : MenuFixture
{
    [Theory]
    [InlineData(SceneType.Settings, SettingsSceneContent.CreditsButton)]
    [InlineData(SceneType.Settings, SettingsSceneContent.FeedbackButton)]
    [InlineData(SceneType.Rate, RateSceneContent.RateButton)]
    public void A_link_that_did_not_open_shows_its_address_for_a_while_and_puts_it_on_the_clipboard(SceneType screen, string button)
    {
        Launch(ReturningUser());
        // The host still records the address it was asked for, which is how the test learns what
        // the notice should show.
        Host.OpenedUrls!.OpensNothing = true;
        Assert.True(RunUntilShown(SceneType.Game));
        GoTo(screen);
        SceneObject panel = Host.FindComponent<SaveNotice>()!.Panel!;
        Assert.False(panel.ActiveSelf);

        Host.Tap(button);
        Host.Step();

        string address = Assert.Single(Host.OpenedUrls.Opened).AbsoluteUri;
        Assert.Equal(address, Host.App.Clipboard);
        Assert.True(panel.ActiveSelf);
        string words = panel.Transform.Find("text")!.Owner.GetComponent<UiText>()!.Text;
        Assert.StartsWith("The link did not open. Its address is on the clipboard:\n", words, StringComparison.Ordinal);
        // A long address is broken over several lines to fit. The first line break ends the
        // sentence, and removing the later ones joins the address again.
        Assert.Equal(address, words[(words.IndexOf('\n', StringComparison.Ordinal) + 1)..].Replace("\n", "", StringComparison.Ordinal));
        Host.RunFor(SaveNotice.SHOWN_SECONDS + 0.1f);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void A_link_that_opened_says_nothing()
    {
        Launch(ReturningUser());
        Assert.True(RunUntilShown(SceneType.Game));
        GoTo(SceneType.Settings);

        Host.Tap(SettingsSceneContent.CreditsButton);
        Host.StepFrames(2);

        Assert.Null(Host.App.Clipboard);
        Assert.False(Host.FindComponent<SaveNotice>()!.Panel!.ActiveSelf);
    }

    [Fact]
    public void Words_said_in_passing_show_one_after_the_other_each_for_its_while()
    {
        Launch(ReturningUser());
        Assert.True(RunUntilShown(SceneType.Game));
        SaveNotice notice = Host.FindComponent<SaveNotice>()!;

        // Both are said before a frame runs, so the second must wait rather than replace the
        // first.
        PassingNotices.Of(Host).Say("The playback report is written.");
        PassingNotices.Of(Host).Say("A second thing to say.");
        Host.Step();

        Assert.Equal("The playback report is written.", notice.Text!.Text);
        Host.RunFor(SaveNotice.SHOWN_SECONDS - 0.2f);
        Assert.Equal("The playback report is written.", notice.Text.Text);
        // This brings the total to about 0.2 seconds past the first one's time, so the second has
        // just taken over and still has most of its own time left.
        Host.RunFor(0.4f);
        Assert.Equal("A second thing to say.", notice.Text.Text);
        Assert.True(notice.Panel!.ActiveSelf);
        Host.RunFor(SaveNotice.SHOWN_SECONDS + 0.1f);
        Assert.False(notice.Panel.ActiveSelf);
    }
}
