/*
 * Builds the settings screen: Register stores a builder under the Settings scene type, and Build
 * makes the SettingsScene controller, then three panels of round keys, the confirm key and the
 * version line. The controller comes first because the keys call its methods, and it is handed the
 * keys it has to change later. Group and IconAt hold the layout the panels share, so a change
 * there moves all three.
 */
using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>
/// The "Settings" sub-scene: three groups of round keys (difficulty; music, effects and instructions; credits,
/// feedback, reduced motion and ad removal), the confirm key, which Escape and Enter press as well, and the credits line
/// with the version.
/// </summary>
public static class SettingsSceneContent
{
    public const string ConfirmButton = "confirm-button";
    public const string RemoveAdsButton = "remove-ads-button";
    public const string CreditsButton = "credits-button";
    public const string FeedbackButton = "feedback-button";
    public const string MusicButton = "music-button";
    public const string FxButton = "fx-button";
    public const string InstructionsButton = "instructions-button";
    public const string DifficultyButtonPrefix = "difficulty-button-";
    public const string MotionButton = "motion-button";
    public const string CreditsLine = "credits-line";

    private const string GroupPanel = "images/ui/panel-blue";
    private const string Controls = "images/controls/";
    private const float IconSize = 150f;
    /// <summary>
    /// Equal to the width of a caption in MenuWidgets, so neighbouring captions touch but do not
    /// overlap.
    /// </summary>
    private const float IconSpacing = 280f;
    private const float IconY = 18f;

    /// <summary>
    /// The panels are centred at 440, 0 and -440, so a height of 400 leaves a gap of 40 between
    /// them.
    /// </summary>
    private static readonly Vector2 GroupSize = new(920f, 400f);

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(nameof(SceneType.Settings), scene => Build(scene, host.Resources));
    }

    /// <summary>The name of the key for a difficulty value.</summary>
    public static string DifficultyButton(int value) => DifficultyButtonPrefix + value;

    private static void Build(Scene scene, ResourceStore resources)
    {
        SceneObject controllerObject = scene.CreateObject(nameof(SceneType.Settings) + Main.SCENE_SUFFIX);
        SettingsScene controller = controllerObject.AddComponent<SettingsScene>();

        SceneObject canvas = MenuWidgets.Canvas(scene, "settings-canvas");
        MenuWidgets.Fill(canvas, "backdrop", MenuWidgets.Backdrop);
        MenuWidgets.Text(canvas, "heading", "Settings", new Vector2(0f, 810f), new Vector2(900f, 150f), 110f, Color.White, outline: true);

        SceneObject difficulty = Group(canvas, "difficulty", "Difficulty", 440f, resources);
        // Indexed by difficulty value, in the order of DIFFICULTY_NAMES, so the place in the
        // array, the key's name and the value passed to the controller agree.
        controller.DifficultyButtons = new UiImage[SettingsScene.DIFFICULTY_NAMES.Length];
        for (int i = 0; i < SettingsScene.DIFFICULTY_NAMES.Length; i++)
        {
            // A copy for the lambda: the loop variable is shared, so without it every key would
            // pass the number of names instead of its own value.
            int value = i;
            // Every difficulty key starts with the off picture; the current choice is not marked
            // here.
            controller.DifficultyButtons[i] = MenuWidgets.IconButton(difficulty, DifficultyButton(i), resources, SettingsScene.OFF_ICON_PATH,
                SettingsScene.DIFFICULTY_NAMES[i], IconAt(i), IconSize, () => controller.OnDifficultyChanged(value));
        }

        SceneObject sound = Group(canvas, "sound", "Sound and help", 0f, resources);
        // The controller keeps the returned image, which is the icon itself, so it can change the
        // picture of these keys.
        controller.MusicButton = MenuWidgets.IconButton(sound, MusicButton, resources, SettingsScene.MUSIC_ICON, "Music", IconAt(0), IconSize, controller.OnMusicButtonClicked);
        controller.FxButton = MenuWidgets.IconButton(sound, FxButton, resources, SettingsScene.FX_ICON, "Sound effects", IconAt(1), IconSize, controller.OnFxButtonClicked);
        controller.InstructionsButton = MenuWidgets.IconButton(sound, InstructionsButton, resources, SettingsScene.INSTRUCTIONS_ICON, "Instructions", IconAt(2), IconSize, controller.OnToggleInstructions);

        SceneObject more = Group(canvas, "more", "More", -440f, resources);
        // Here the controller gets the whole object instead of the image. The caption is its
        // child, so switching the object off hides both.
        controller.CreditsButton = MenuWidgets.IconButton(more, CreditsButton, resources, Controls + "credits", "Credits", IconAt(0), IconSize, controller.OnCreditsButtonClicked).Owner;
        // The controller is given no reference to this key, only its click.
        MenuWidgets.IconButton(more, FeedbackButton, resources, Controls + "feedback", "Feedback", IconAt(1), IconSize, controller.OnFeedbackButtonClicked);
        controller.MotionButton = MenuWidgets.IconButton(more, MotionButton, resources, SettingsScene.OFF_ICON_PATH, "Reduced\nmotion", IconAt(2), IconSize, controller.OnToggleReducedMotion);
        // The desktop never offers the removal of ads, so its key may share the last place.
        controller.RemoveAdsButton = MenuWidgets.IconButton(more, RemoveAdsButton, resources, Controls + "remove-ads", "Remove ads", IconAt(2), IconSize, controller.OnRemoveAdsClicked).Owner;

        UiButton confirm = MenuWidgets.Button(canvas, ConfirmButton, resources, ButtonColour.Green, "OK", new Vector2(0f, -790f), new Vector2(480f, 165f), controller.OnConfirmButtonClicked);
        MenuWidgets.Text(canvas, CreditsLine, "Quellin " + BuildInfo.Describe(), new Vector2(0f, -915f), new Vector2(900f, 60f), 38f, Color.FromHex("#cfc3e8"));
        // Both keys press the same button, so leaving by keyboard runs the same handler as a click
        // on OK.
        DesktopKeys keys = controllerObject.AddComponent<DesktopKeys>();
        keys.Bind(Key.Escape, confirm);
        keys.Bind(Key.Enter, confirm);
    }

    /// <summary>
    /// Returns the panel as the parent for its icons, whose positions are therefore measured from
    /// the panel's centre.
    /// </summary>
    private static SceneObject Group(SceneObject canvas, string name, string title, float y, ResourceStore resources)
    {
        SceneObject group = MenuWidgets.Picture(canvas, name, resources, GroupPanel, new Vector2(0f, y), GroupSize, Color.FromHex("#fff8ec")).Owner;
        MenuWidgets.Text(group, name + "-title", title, new Vector2(0f, 122f), new Vector2(800f, 76f), 56f, MenuWidgets.Ink);
        return group;
    }

    /// <summary>
    /// Puts places 0, 1 and 2 at x = -280, 0 and 280. A place 3 would be at 560, outside the panel,
    /// which reaches only 460 from its centre.
    /// </summary>
    private static Vector2 IconAt(int index) => new((index - 1) * IconSpacing, IconY);
}
