using Quellin.Content;
using Quellin.Engine;
using quellin;

namespace Quellin.Autoplay;

/// <summary>
/// What the built-in player does on the menu screens: on the settings it picks the easy difficulty and confirms,
/// on the title it plays, and it closes the ad and the rating request. It never opens a link or buys anything.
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

    public IEnumerable<PointerFrame>? Next(ScreenWatch screens)
    {
        if (screens.Scene is not Scene scene)
        {
            return null;
        }
        return screens.Screen switch
        {
            SceneType.Settings => Settings(scene),
            SceneType.Game => presser.Press(scene, TitleSceneContent.PLAY_BUTTON),
            SceneType.Ad => presser.Press(scene, AdSceneContent.CLOSE_BUTTON),
            SceneType.Rate => presser.Press(scene, RateSceneContent.CLOSE_BUTTON),
            _ => null,
        };
    }

    private IEnumerable<PointerFrame>? Settings(Scene scene)
    {
        if (Singleton<Main>.Instance is { } main && main.Difficulty != CHOSEN_DIFFICULTY)
        {
            return presser.Press(scene, SettingsSceneContent.DifficultyButton(CHOSEN_DIFFICULTY));
        }
        return presser.Press(scene, SettingsSceneContent.CONFIRM_BUTTON);
    }
}
