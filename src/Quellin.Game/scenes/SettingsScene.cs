using Quellin.Engine;

namespace quellin;

/// <summary>
/// The settings screen: shows the difficulty and the music, effects, instructions and reduced-motion switches as icons,
/// changes them through Main (which saves at once; reduced motion is kept in settings.json), opens the credits and feedback links, and returns to the title.
/// </summary>
public class SettingsScene : VostrelScene
{
    public const string ON_ICON_PATH = "images/controls/on-icon";
    public const string OFF_ICON_PATH = "images/controls/off-icon";
    public const string FX_ICON = "images/controls/sound";
    public const string MUSIC_ICON = "images/controls/music";
    public const string INSTRUCTIONS_ICON = "images/controls/instructions";
    public const string OFF_SUFFIX = "-off";

    /// <summary>The names of the difficulties, by value.</summary>
    public static readonly string[] DIFFICULTY_NAMES = ["Easy", "Normal", "Hard"];

    /// <summary>One per difficulty; button i stands for difficulty i.</summary>
    public UiImage[] DifficultyButtons = [];

    public UiImage? MusicButton;
    public UiImage? FxButton;
    public UiImage? InstructionsButton;
    public UiImage? MotionButton;
    public SceneObject? RemoveAdsButton;
    public SceneObject? CreditsButton;

    private Main main = null!;
    private EventCenter? eventCenter;

    // The screen can be clicked in the frame it appears, before Main has called Init.
    protected override void OnCreated() => main = Singleton<Main>.Instance!;

    public override void Init()
    {
        base.Init();
        main = Singleton<Main>.Instance ?? throw new InvalidOperationException("The settings screen needs a Main to show.");
        setDifficultyButtonIcons(main.Difficulty);
        setAudioButtonIcons();
        setInstructionsButtonIcon(main.IsIncludeInstructions);
        setMotionButtonIcon();
        setVisibleButtons();
        eventCenter = EventCenter.Instance;
        eventCenter.OnRemoveAds += OnRemoveAds;
    }

    public void OnDifficultyChanged(int value)
    {
        setDifficultyButtonIcons(value);
        main.Difficulty = value;
    }

    public void OnMusicButtonClicked()
    {
        bool isOn = !main.IsMusicOn;
        setButtonIcon(MusicButton, MUSIC_ICON, isOn);
        main.IsMusicOn = isOn;
    }

    public void OnFxButtonClicked()
    {
        bool isOn = !main.IsFxOn;
        setButtonIcon(FxButton, FX_ICON, isOn);
        main.IsFxOn = isOn;
    }

    public void OnToggleInstructions()
    {
        main.IsIncludeInstructions = !main.IsIncludeInstructions;
        setInstructionsButtonIcon(main.IsIncludeInstructions);
    }

    /// <summary>Turns the field's shake and the effects' bursts down or back up; kept in settings.json.</summary>
    public void OnToggleReducedMotion()
    {
        GameSettings settings = main.Settings.Settings;
        settings.ReducedMotion = !settings.ReducedMotion;
        main.Settings.Save();
        setMotionButtonIcon();
    }

    public void OnCreditsButtonClicked() => openUrl(main.Data.Links.credits);

    public void OnFeedbackButtonClicked() => openUrl(main.Data.Links.feedback);

    public void OnRemoveAdsClicked() => main.PurchaseAdFree();

    public void OnConfirmButtonClicked() => GotoScene(SceneType.Game, false);

    public void OnRemoveAds() => setVisibleButtons();

    protected override void OnDestroyed()
    {
        if (eventCenter != null)
        {
            eventCenter.OnRemoveAds -= OnRemoveAds;
        }
    }

    private void setDifficultyButtonIcons(int value)
    {
        for (int i = 0; i < DifficultyButtons.Length; i++)
        {
            setButtonSprite(DifficultyButtons[i], i == value ? ON_ICON_PATH : OFF_ICON_PATH);
        }
    }

    private void setAudioButtonIcons()
    {
        setButtonIcon(MusicButton, MUSIC_ICON, main.IsMusicOn);
        setButtonIcon(FxButton, FX_ICON, main.IsFxOn);
    }

    private void setInstructionsButtonIcon(bool isOn) => setButtonIcon(InstructionsButton, INSTRUCTIONS_ICON, isOn);

    private void setMotionButtonIcon() => setButtonSprite(MotionButton, main.Settings.Settings.ReducedMotion ? ON_ICON_PATH : OFF_ICON_PATH);

    private void setButtonIcon(UiImage? image, string basePath, bool isOn) => setButtonSprite(image, isOn ? basePath : basePath + OFF_SUFFIX);

    private void setButtonSprite(UiImage? image, string path)
    {
        if (image != null)
        {
            image.Sprite = host.Resources.LoadSprite(path);
        }
    }

    private void setVisibleButtons() => RemoveAdsButton?.SetActive(false);

    private void openUrl(string url) => host.App.OpenUrl(url);

    private EngineHost host => Host;
}
