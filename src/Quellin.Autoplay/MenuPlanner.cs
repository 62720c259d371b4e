using Quellin.Content;
using Quellin.Engine;
using quellin;

namespace Quellin.Autoplay;

/// <summary>
/// What the built-in player does on the menu screens: on the settings it picks its difficulty and confirms, on the
/// title it plays, or first goes to the settings when the game is at another difficulty than the one asked for, and
/// it closes the ad and the rating request. It never opens a link or buys anything.
/// </summary>
internal sealed class MenuPlanner
{
    /// <summary>The difficulty a first-time player picks.</summary>
    public const int CHOSEN_DIFFICULTY = 0;

    private readonly ButtonPresser presser;

    public MenuPlanner(ButtonPresser presser)
    {
        this.presser = presser;
    }

    /// <summary>The difficulty asked for, or null to keep the game's and pick <see cref="CHOSEN_DIFFICULTY"/> when asked.</summary>
    public int? Difficulty { get; set; }

    public IEnumerable<PointerFrame>? Next(ScreenWatch screens)
    {
        if (screens.Scene is not Scene scene)
        {
            return null;
        }
        return screens.Screen switch
        {
            SceneType.Settings => Settings(scene),
            SceneType.Game => Title(scene),
            SceneType.Ad => presser.Press(scene, AdSceneContent.CLOSE_BUTTON),
            SceneType.Rate => presser.Press(scene, RateSceneContent.CLOSE_BUTTON),
            _ => null,
        };
    }

    private IEnumerable<PointerFrame>? Title(Scene scene)
    {
        bool isOtherDifficulty = Difficulty is int wanted && Singleton<Main>.Instance is { } main && main.Difficulty != wanted;
        return presser.Press(scene, isOtherDifficulty ? TitleSceneContent.SETTINGS_BUTTON : TitleSceneContent.PLAY_BUTTON);
    }

    private IEnumerable<PointerFrame>? Settings(Scene scene)
    {
        int wanted = Difficulty ?? CHOSEN_DIFFICULTY;
        if (Singleton<Main>.Instance is { } main && main.Difficulty != wanted)
        {
            return presser.Press(scene, SettingsSceneContent.DifficultyButton(wanted));
        }
        return presser.Press(scene, SettingsSceneContent.CONFIRM_BUTTON);
    }
}
