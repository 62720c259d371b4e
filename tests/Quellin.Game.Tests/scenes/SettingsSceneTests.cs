/*
 * Drives the settings screen by taps and keys and checks three things together: the icon on the
 * button, the value in the running game and the value written to disk. The fixture registers a
 * sprite named after each icon path, so a sprite's name tells which icon is shown. Most tests
 * launch for a returning user and go to the screen by request; launching without a saved user
 * leads there by itself. Both Setting overloads pick the same setting by audio group, one from the
 * game and one from the saved record.
 */
using Quellin.Content;
using Quellin.Engine;

namespace quellin.Tests;

public sealed class SettingsSceneTests : MenuFixture
{
    /// <summary>
    /// Each row is a button, its icon when on and its audio group. Instructions have no group; the
    /// null selects that setting in Setting and means that no audio event is expected.
    /// </summary>
    public static TheoryData<string, string, AudioGroupType?> Toggles => new()
    {
        { SettingsSceneContent.MusicButton, SettingsScene.MUSIC_ICON, AudioGroupType.Music },
        { SettingsSceneContent.FxButton, SettingsScene.FX_ICON, AudioGroupType.FX },
        { SettingsSceneContent.InstructionsButton, SettingsScene.INSTRUCTIONS_ICON, null },
    };

    [Theory]
    [MemberData(nameof(Toggles))]
    public void A_toggle_pressed_twice_switches_off_and_on_again_saving_each_time(string button, string icon, AudioGroupType? group)
    {
        Launch(ReturningUser());
        GoTo(SceneType.Settings);
        var toggled = new List<(AudioGroupType, bool)>();
        // Subscribed once the screen is up, so the list holds only what the taps cause.
        Hub.OnAudioTypeToggled += (type, isOn) => toggled.Add((type, isOn));
        UiImage image = Host.Find(button)!.GetComponent<UiImage>()!;
        Assert.Equal(icon, image.Sprite?.Name);

        Host.Tap(button);
        Assert.Equal(icon + SettingsScene.OFF_SUFFIX, image.Sprite?.Name);
        Assert.False(Setting(Main, group));
        // SavedUser reads the file again, so this shows that the tap itself saved, without leaving
        // the screen.
        Assert.False(Setting(SavedUser, group));

        Host.Tap(button);
        Assert.Equal(icon, image.Sprite?.Name);
        Assert.True(Setting(Main, group));
        Assert.True(Setting(SavedUser, group));
        // The music and sound toggles announce off and then on; the instructions toggle announces
        // nothing.
        Assert.Equal(group is AudioGroupType type ? [(type, false), (type, true)] : [], toggled);
    }

    [Fact]
    public void The_credits_line_shows_the_release_number_of_the_build_and_its_commit()
    {
        Launch(ReturningUser());
        GoTo(SceneType.Settings);

        string line = Host.Find(SettingsSceneContent.CreditsLine)!.GetComponent<UiText>()!.Text;

        // The number is escaped so that its dots match only dots, and the commit must be exactly
        // twelve lowercase hex digits.
        Assert.Matches($"^Quellin {System.Text.RegularExpressions.Regex.Escape(ReleaseNumber())} \\(commit [0-9a-f]{{12}}\\)$", line);
    }

    /// <summary>The release's number as the repository keeps it, in Directory.Build.props.</summary>
    private static string ReleaseNumber()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test output folder to the one that holds the solution file. Parent is
        // null at the root of the drive, which ends the search with an exception.
        while (!File.Exists(Path.Combine(folder.FullName, "Quellin.slnx")))
        {
            folder = folder.Parent ?? throw new InvalidOperationException("The tests do not run inside the repository.");
        }
        var props = System.Xml.Linq.XDocument.Load(Path.Combine(folder.FullName, "Directory.Build.props"));
        // Single fails when there is no Version element or more than one, so the number is never
        // picked from several.
        return props.Descendants("Version").Single().Value;
    }

    [Fact]
    public void Reduced_motion_is_switched_on_and_off_and_kept_in_the_settings_file()
    {
        Launch(ReturningUser());
        GoTo(SceneType.Settings);
        UiImage image = Host.Find(SettingsSceneContent.MotionButton)!.GetComponent<UiImage>()!;
        Assert.Equal(SettingsScene.OFF_ICON_PATH, image.Sprite?.Name);

        Host.Tap(SettingsSceneContent.MotionButton);
        Assert.Equal(SettingsScene.ON_ICON_PATH, image.Sprite?.Name);
        // This setting is kept in the settings file, apart from the user record that SavedUser
        // reads.
        Assert.True(SettingsFile.Load(Host.App.DataFolder).Settings.ReducedMotion);

        Host.Tap(SettingsSceneContent.MotionButton);
        Assert.Equal(SettingsScene.OFF_ICON_PATH, image.Sprite?.Name);
        Assert.False(SettingsFile.Load(Host.App.DataFolder).Settings.ReducedMotion);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.3f)]
    public void Reduced_motion_turns_the_levels_shake_and_bursts_down(bool isReduced, float strength)
    {
        Launch(ReturningUser(), realLevel: true);
        GoTo(SceneType.Settings);
        if (isReduced)
        {
            Host.Tap(SettingsSceneContent.MotionButton);
        }

        GoTo(SceneType.Level);

        Shake shake = Host.Find("LevelScene/sprite-holder")!.GetComponent<Shake>()!;
        PressFeedback feedback = Host.Find("press-feedback")!.GetComponent<PressFeedback>()!;
        // Reduced motion scales both effects by 0.3: the shake goes from 0.14 to 0.042 and the
        // bursts from 1 to 0.3.
        Assert.Equal(0.14f * strength, shake.amount, 4);
        Assert.Equal(strength, feedback.BurstStrength, 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_difficulty_button_lights_its_own_icon_only_and_saves_the_difficulty(int value)
    {
        // Starts on a difficulty other than the one tapped (1 for button 0, otherwise 0), so the
        // checks cannot pass unless the tap changes something.
        Launch(new UserData { IsFirstPlay = false, CurrentDifficulty = value == 0 ? 1 : 0 });
        GoTo(SceneType.Settings);

        Host.Tap(SettingsSceneContent.DifficultyButton(value));

        string?[] icons = Controller<SettingsScene>(SceneType.Settings).DifficultyButtons.Select(static image => image.Sprite?.Name).ToArray();
        // For value 1 the expected icons are off, on, off: the button lit before must go out.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == value ? SettingsScene.ON_ICON_PATH : SettingsScene.OFF_ICON_PATH), icons);
        Assert.Equal(value, Main.Difficulty);
        Assert.Equal(value, SavedUser.CurrentDifficulty);
    }

    [Fact]
    public void Init_shows_the_saved_settings()
    {
        // Sound is on while music and instructions are off, so a button that showed a neighbour's
        // setting would be noticed.
        Launch(new UserData { IsFirstPlay = false, CurrentDifficulty = 2, IsMusicOn = false, IsFxOn = true, IsIncludeInstructions = false });
        GoTo(SceneType.Settings);
        SettingsScene controller = Controller<SettingsScene>(SceneType.Settings);

        Assert.Equal(SettingsScene.ON_ICON_PATH, controller.DifficultyButtons[2].Sprite?.Name);
        Assert.Equal(SettingsScene.MUSIC_ICON + SettingsScene.OFF_SUFFIX, controller.MusicButton!.Sprite?.Name);
        Assert.Equal(SettingsScene.FX_ICON, controller.FxButton!.Sprite?.Name);
        Assert.Equal(SettingsScene.INSTRUCTIONS_ICON + SettingsScene.OFF_SUFFIX, controller.InstructionsButton!.Sprite?.Name);
    }

    [Fact]
    public void The_remove_ads_button_is_hidden_on_every_initialisation_and_when_ads_are_removed()
    {
        Launch(ReturningUser());
        GoTo(SceneType.Settings);
        Assert.False(Controller<SettingsScene>(SceneType.Settings).RemoveAdsButton!.ActiveSelf);
        // Leaving and returning loads the screen anew, so the button is checked after a second
        // initialisation too.
        GoTo(SceneType.Game);
        GoTo(SceneType.Settings);
        SettingsScene controller = Controller<SettingsScene>(SceneType.Settings);
        Assert.False(controller.RemoveAdsButton!.ActiveSelf);
        // Shown by hand, because the button is already hidden and the event would otherwise have
        // no visible effect.
        controller.RemoveAdsButton.SetActive(true);

        Hub.TriggerRemoveAds();

        Assert.False(controller.RemoveAdsButton.ActiveSelf);
    }

    [Theory]
    [InlineData(SettingsSceneContent.CreditsButton, "https://quellin.example/credits")]
    [InlineData(SettingsSceneContent.FeedbackButton, "mailto:feedback@quellin.example")]
    public void The_link_buttons_open_their_links(string button, string url)
    {
        Launch(ReturningUser());
        GoTo(SceneType.Settings);

        Host.Tap(button);

        Assert.Equal([new Uri(url)], Host.OpenedUrls!.Opened);
    }

    [Theory]
    [InlineData(true, null)]
    [InlineData(false, null)]
    [InlineData(false, Key.Escape)]
    [InlineData(false, Key.Enter)]
    public void Confirm_leads_to_the_title_also_on_the_first_run(bool isFirstRun, Key? key)
    {
        if (isFirstRun)
        {
            // With no saved user the game counts as a first run and opens the settings before the
            // title.
            Launch();
            Assert.True(RunUntilShown(SceneType.Settings));
        }
        else
        {
            Launch(ReturningUser());
            Assert.True(RunUntilShown(SceneType.Game));
            Host.Tap(TitleSceneContent.SettingsButton);
            Assert.True(RunUntilShown(SceneType.Settings));
        }

        // A null key means the confirm button is tapped; Escape and Enter must do the same as that
        // button.
        if (key is Key pressed)
        {
            Host.PressKey(pressed);
        }
        else
        {
            Host.Tap(SettingsSceneContent.ConfirmButton);
        }

        Assert.True(RunUntilShown(SceneType.Game));
    }

    /// <summary>
    /// A null group falls through to the last arm, the instructions setting. A new audio group
    /// would also land there until it gets an arm of its own, here and in the overload below.
    /// </summary>
    private static bool Setting(Main main, AudioGroupType? group) => group switch
    {
        AudioGroupType.Music => main.IsMusicOn,
        AudioGroupType.FX => main.IsFxOn,
        _ => main.IsIncludeInstructions,
    };

    private static bool Setting(UserData user, AudioGroupType? group) => group switch
    {
        AudioGroupType.Music => user.IsMusicOn,
        AudioGroupType.FX => user.IsFxOn,
        _ => user.IsIncludeInstructions,
    };
}
